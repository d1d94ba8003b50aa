using Handful.Game.Autoplay.Levels;
using Handful.Game.Autoplay.Story;

namespace Handful.Game.Autoplay;

/// <summary>The play-throughs of the built levels, by build index: one that wins, and one that loses where a level can be lost.</summary>
public static class PlayThroughs
{
    private static readonly Dictionary<int, (PlayThrough Win, PlayThrough? Lose)> Levels = new()
    {
        [1] = (HeartPlay.Win, null),
        [2] = (SausagePlay.Win, SausagePlay.Lose),
        [3] = (RingPlay.Win, null),
        [4] = (HoldHandsPlay.Win, HoldHandsPlay.Lose),
        [5] = (GlassPlay.Win, null),
        [132] = (DinnerTalkPlay.Win, null),
        [133] = (WinePlay.Win, null),
        [134] = (MakeAWishPlay.Win, null),
        [135] = (TheQuestionPlay.Win, null),
        [136] = (YesOrNoPlay.Accept, null),
    };

    public static IEnumerable<int> BuiltLevels => Levels.Keys;

    /// <summary>The play-through of a level for a goal, or null when the level has none (a placeholder, or a level that cannot be lost).</summary>
    public static PlayThrough? For(int buildIndex, PlayGoal goal)
    {
        if (!Levels.TryGetValue(buildIndex, out var plays))
        {
            return null;
        }

        return goal == PlayGoal.Win ? plays.Win : plays.Lose;
    }
}
