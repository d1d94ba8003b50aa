/*
 * Holds the chosen set number, which EXLevelItemButton writes; the update enables the button from
 * it, and the click records the set as the current progress, then loads its first scene.
 */
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;

namespace Handful.Game.Modes.Challenge;

/// <summary>Starts the challenge set chosen in this scene's list; idle until a set is chosen.</summary>
public sealed class ChanllengeLevelItemStartButton : Component
{
    public const int NoSet = 999;

    [NotCopied] public Button? _button;
    public int currentChanllengeLevelNumber = NoSet;

    protected override void OnStart()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnStartEXButtonClick);
    }

    protected override void OnUpdate()
    {
        if (_button != null)
        {
            // NoSet, 999, is above this limit and keeps the button off; the click checks the exact
            // range itself.
            _button.Interactable = currentChanllengeLevelNumber < 100;
        }
    }

    public void OnStartEXButtonClick()
    {
        int n = currentChanllengeLevelNumber;
        if (n < 0 || n >= GameParameter.chanllengeLevelLists.Count)
        {
            return;
        }

        var set = GameParameter.chanllengeLevelLists[n];
        if (SLManager.INSTANCE is { } progress)
        {
            progress.currentLevelType = SLManager.LevelType.Challenge;
            progress.currentChanllengeLevels = set;
        }

        // Each set needs at least one scene, as the first is taken unchecked.
        Context.Scenes.Load(set[0]);
    }
}
