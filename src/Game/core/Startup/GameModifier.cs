using Handful.Engine.Core;
using Handful.Game.Core;

namespace Handful.Game.Core.Startup;

/// <summary>Development aid: jump to a level with a given coin total. Placed only in development runs.</summary>
public sealed class GameModifier : Component
{
    public int level;
    public int Money;

    protected override void OnStart()
    {
        level = Math.Clamp(level, 0, 90);
        if (Context.Scenes.ActiveIndex != level)
        {
            Context.Scenes.Load(level);
        }

        var progress = SLManager.INSTANCE;
        if (progress != null)
        {
            progress.goldNumber = Money;
            progress.GameSaveJson();
        }
    }
}
