using Handful.Engine.Core;
using Handful.Game.Core;

namespace Handful.Game.Modes.Cat;

/// <summary>The cat series' shared rules: where it stands and how it is entered.</summary>
public static class CatSeries
{
    /// <summary>The first position neither locked nor cleared, or -1.</summary>
    public static int FirstOpenPosition(SLManager progress)
    {
        for (int i = 0; i < GameParameter.catLevelNumbers.Length; i++)
        {
            if (!progress.CatLevelIsLockAt(i) && !progress.CatLevelIsClearAt(i))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Switches the router to the series and loads the cat level at a position at once.</summary>
    public static void Enter(EngineContext context, int position)
    {
        if (SLManager.INSTANCE is { } progress)
        {
            progress.currentLevelType = SLManager.LevelType.Challenge;
            progress.currentChanllengeLevels = GameParameter.catLevelNumbers;
        }

        context.Scenes.Load(GameParameter.catLevelNumbers[position]);
    }

    /// <summary>Unlocks up to <paramref name="count"/> locked cat levels in position order; the rest of the count is dropped.</summary>
    public static void UnlockLocked(SLManager progress, int count)
    {
        for (int i = 0; i < GameParameter.catLevelNumbers.Length && count > 0; i++)
        {
            if (progress.CatLevelIsLockAt(i))
            {
                progress.LockCatLevel(i);
                count--;
            }
        }
    }
}
