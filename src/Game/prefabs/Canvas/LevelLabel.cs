/*
 * Writes the title once, at start, from the level type held by SLManager; without a Text on the
 * same object it does nothing.
 */
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;

namespace Handful.Game.Prefabs;

/// <summary>The start panel's title: which level (or chapter) this is.</summary>
public sealed class LevelLabel : Component
{
    protected override void OnStart()
    {
        if (GetComponent<Text>() is not { } text)
        {
            return;
        }

        var progress = SLManager.INSTANCE;
        // The plot index counts from zero, so index 0 reads "CHAPTER 1", while saveLevel is shown
        // unchanged.
        text.Value = progress == null ? "LEVEL" : progress.currentLevelType switch
        {
            SLManager.LevelType.Plot => "CHAPTER " + (progress.plotSceneIndex + 1),
            SLManager.LevelType.Challenge => "CHALLENGE",
            SLManager.LevelType.Bonus => "BONUS LEVEL",
            _ => "LEVEL " + progress.saveLevel,
        };
    }
}
