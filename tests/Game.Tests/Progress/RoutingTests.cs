/*
 * Checks how the progress manager decides which scene follows the current one, and what it books
 * and reports on the way. Each test starts a headless game whose scene 0 holds the manager with or
 * without the ad gateway, sets the manager's fields by hand, enters a scene and asks for the next.
 * LoadNextScene books a win in saveIndex and saveLevel, while ToNextScene loads what the booked
 * state asks for, so a win takes both calls in that order. The numbers of levels, story scenes and
 * challenge sets are fixed, and these tables pin them.
 */
using Handful.Game.Core;
using Handful.Game.Core.Saves;
using static Handful.Game.Core.SLManager;

namespace Handful.Game.Tests.Progress;

public class RoutingTests
{
    /// <summary>
    /// The rows sit on the edges of the number ranges: 105 is the last plain level before the
    /// challenges, 124 starts the bonus scenes and 132 the story. From 137 on the answer also
    /// depends on the gateway: 140 is Normal with it and Challenge without.
    /// </summary>
    [Theory]
    [InlineData(0, true, LevelType.Normal)]
    [InlineData(1, true, LevelType.Normal)]
    [InlineData(105, true, LevelType.Normal)]
    [InlineData(106, true, LevelType.Challenge)]
    [InlineData(109, true, LevelType.Challenge)]
    [InlineData(123, true, LevelType.Challenge)]
    [InlineData(124, true, LevelType.Bonus)]
    [InlineData(127, true, LevelType.Bonus)]
    [InlineData(131, true, LevelType.Challenge)]
    [InlineData(132, true, LevelType.Plot)]
    [InlineData(135, true, LevelType.Plot)]
    [InlineData(136, true, LevelType.Plot)]
    [InlineData(137, true, LevelType.Normal)]
    [InlineData(137, false, LevelType.Challenge)]
    [InlineData(140, true, LevelType.Normal)]
    [InlineData(140, false, LevelType.Challenge)]
    [InlineData(155, true, LevelType.Normal)]
    public void Scenes_classify_by_their_number(int scene, bool withGateway, LevelType expected)
    {
        using var game = GameHarness.Start(scene0: withGateway ? GameHarness.Managers : GameHarness.ProgressOnly);
        game.Enter(scene);

        Assert.Equal((int)expected, game.Progress.AnalysisCurrentScene());
    }

    [Fact]
    public void Scene_137_and_the_B_variants_classify_as_challenge_while_the_switch_is_off()
    {
        using var game = GameHarness.Start(scene0: GameHarness.Managers);
        // The gateway is present here, so it is the switch value alone that turns 140 from Normal,
        // as in the table above, into Challenge.
        game.Video.ABcast2 = 0;
        game.Enter(140);

        Assert.Equal((int)LevelType.Challenge, game.Progress.AnalysisCurrentScene());
    }

    /// <summary>
    /// The scene index wraps from 105 to 1, but the level number shown to the player's record keeps
    /// climbing, here from 200 to 201. The two must not be derived from each other.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(50, 51)]
    [InlineData(105, 1)]
    public void Winning_books_the_next_normal_level_and_reports_it(int saved, int expectedIndex)
    {
        using var game = GameHarness.Start(scene0: GameHarness.ProgressOnly);
        var p = game.Progress;
        p.saveIndex = saved;
        p.saveLevel = 200;
        p.sceneAgainCount = 4;

        p.LoadNextScene();

        Assert.Equal((expectedIndex, 201, 0), (p.saveIndex, p.saveLevel, p.sceneAgainCount));
        // The report carries 200, the level just won, so it must use the number from before the
        // increase.
        Assert.Equal(new[] { ("level_completed", 200, (string?)null) }, game.Publisher.Notifications);
        Assert.Equal($"{{\"sceneIndex\":{expectedIndex},\"level\":201}}", game.ReadSave(SaveFile.Level));
    }

    [Fact]
    public void Skipping_books_the_next_level_without_a_notification()
    {
        using var game = GameHarness.Start(scene0: GameHarness.ProgressOnly);
        var p = game.Progress;
        p.saveIndex = 105;
        p.sceneAgainCount = 2;

        p.SkipToLoadNextScene();

        // saveLevel was not set, so it goes from its default 1 to 2; the index wraps from 105 to 1
        // just as it does on a win.
        Assert.Equal((1, 2, 0), (p.saveIndex, p.saveLevel, p.sceneAgainCount));
        Assert.Empty(game.Publisher.Notifications);
        Assert.Equal("{\"sceneIndex\":1,\"level\":2}", game.ReadSave(SaveFile.Level));
    }

    [Theory]
    [InlineData(LevelType.Normal, true)]
    [InlineData(LevelType.Challenge, false)]
    [InlineData(LevelType.Bonus, false)]
    [InlineData(LevelType.Plot, false)]
    public void A_retry_is_counted_and_reported_only_for_normal_levels(LevelType kind, bool reported)
    {
        using var game = GameHarness.Start(scene0: GameHarness.ProgressOnly);
        var p = game.Progress;
        p.currentLevelType = kind;
        p.saveLevel = 9;

        p.LoadAgainScene();
        p.LoadAgainScene();

        // The counter rises for all four kinds; only the report depends on the kind.
        Assert.Equal(2, p.sceneAgainCount);
        Assert.Equal(reported ? new[] { ("level_failed", 9, (string?)null), ("level_failed", 9, null) } : Array.Empty<(string, int, string?)>(), game.Publisher.Notifications);
    }

    /// <summary>One leave of a scene: where it goes and the kind afterwards.</summary>
    public sealed record Leave(string Case, int Scene, LevelType Kind, int SaveIndex, int[]? Set, int Plot, bool Gateway, int Next, LevelType KindAfter)
    {
        /// <summary>
        /// Gives each row a readable name in test output in place of a dump of its fields.
        /// </summary>
        public override string ToString() => Case;
    }

    private static readonly int[] Set0 = GameParameter.chanllengeLevelNumbers0;
    private static readonly int[] Set4 = GameParameter.chanllengeLevelNumbers4;
    private static readonly int[] Cats = GameParameter.catLevelNumbers;

    /// <summary>
    /// SaveIndex already holds the level to play next, because ToNextScene does not advance it.
    /// With the gateway some booked levels are played as another scene: 12 loads 138, 20 loads 148
    /// and 80 loads 145, while saveIndex keeps the chain number. That is why leaving 138 with 13
    /// booked simply goes to 13. A scene missing from the current set also falls back to the booked
    /// level, but the kind then stays Challenge.
    /// </summary>
    public static readonly TheoryData<Leave> Leaves = new()
    {
        new Leave("normal chain", 7, LevelType.Normal, 8, null, 0, true, 8, LevelType.Normal),
        new Leave("chain wraps to 1", 105, LevelType.Normal, 1, null, 0, true, 1, LevelType.Normal),
        new Leave("saved 0 loads 1", 3, LevelType.Normal, 0, null, 0, false, 1, LevelType.Normal),
        new Leave("A scene swaps to B", 11, LevelType.Normal, 12, null, 0, true, 138, LevelType.Normal),
        new Leave("no swap without the gateway", 11, LevelType.Normal, 12, null, 0, false, 12, LevelType.Normal),
        new Leave("B 20 -> 148", 19, LevelType.Normal, 20, null, 0, true, 148, LevelType.Normal),
        new Leave("B 80 -> 145", 79, LevelType.Normal, 80, null, 0, true, 145, LevelType.Normal),
        new Leave("leaving a B variant", 138, LevelType.Normal, 13, null, 0, true, 13, LevelType.Normal),
        new Leave("story inserted after 4", 4, LevelType.Normal, 5, null, 0, true, 132, LevelType.Plot),
        new Leave("story once only", 4, LevelType.Normal, 5, null, 1, true, 5, LevelType.Normal),
        new Leave("story 132 -> 133", 132, LevelType.Plot, 5, null, 0, true, 133, LevelType.Plot),
        new Leave("story 135 -> 136", 135, LevelType.Plot, 5, null, 3, true, 136, LevelType.Plot),
        new Leave("story ends at 136", 136, LevelType.Plot, 5, null, 4, true, 5, LevelType.Normal),
        new Leave("bonus back to the chain", 125, LevelType.Bonus, 33, null, 0, true, 33, LevelType.Normal),
        new Leave("bonus back to a B variant", 124, LevelType.Bonus, 12, null, 0, true, 138, LevelType.Normal),
        new Leave("challenge 106 -> 107", 106, LevelType.Challenge, 40, Set0, 0, true, 107, LevelType.Challenge),
        new Leave("challenge set 0 ends", 108, LevelType.Challenge, 40, Set0, 0, true, 40, LevelType.Normal),
        new Leave("challenge 123 -> 137", 123, LevelType.Challenge, 40, Set4, 0, true, 137, LevelType.Challenge),
        new Leave("challenge 137 ends the set", 137, LevelType.Challenge, 40, Set4, 0, true, 40, LevelType.Normal),
        new Leave("challenge 137 ends without the gateway", 137, LevelType.Challenge, 40, Set4, 0, false, 40, LevelType.Normal),
        new Leave("scene not in the set", 116, LevelType.Challenge, 40, Set0, 0, true, 40, LevelType.Challenge),
        new Leave("cat series ends", 131, LevelType.Challenge, 40, Cats, 0, true, 40, LevelType.Normal),
    };

    [Theory]
    [MemberData(nameof(Leaves))]
    public void Leaving_a_scene_routes_to_the_next(Leave c)
    {
        using var game = GameHarness.Start(scene0: c.Gateway ? GameHarness.Managers : GameHarness.ProgressOnly);
        var p = game.Progress;
        p.saveIndex = c.SaveIndex;
        p.plotSceneIndex = c.Plot;
        p.currentLevelType = c.Kind;
        // Without a set the manager keeps its starting array of eight zeros, which the rows of
        // other kinds do not rely on.
        if (c.Set != null)
        {
            p.currentChanllengeLevels = c.Set;
        }

        // The fields are set first and the scene entered next, since the route depends on both the
        // active scene and the booked state. The load runs on the game's frames, so Active is read
        // only after stepping them.
        game.Enter(c.Scene);
        p.ToNextScene(0f);
        game.Host.RunFrames(2);

        Assert.Equal(c.Next, game.Active);
        Assert.Equal(c.KindAfter, p.currentLevelType);
    }

    [Fact]
    public void The_whole_story_is_played_once_between_4_and_5()
    {
        using var game = GameHarness.Start(scene0: GameHarness.Managers);
        var p = game.Progress;
        p.saveIndex = 4;
        game.Enter(4);
        var visited = new List<(int Scene, int Plot, LevelType Kind)>();

        // Books level 5 once. The loop below then only moves between scenes, so saveIndex must
        // still be 5 at the end.
        p.LoadNextScene();
        for (int i = 0; i < 6; i++)
        {
            p.ToNextScene(0f);
            game.Host.RunFrames(2);
            visited.Add((game.Active, p.plotSceneIndex, p.currentLevelType));
        }

        // The plot index rises on leaving a story scene: 132 is seen with 0, 133 with 1, up to 136
        // with 4. Leaving 136 does not raise it further. Since it is no longer 0, the story is not
        // inserted again after level 4.
        Assert.Equal(
            new[]
            {
                (132, 0, LevelType.Plot), (133, 1, LevelType.Plot), (134, 2, LevelType.Plot), (135, 3, LevelType.Plot),
                (136, 4, LevelType.Plot), (5, 4, LevelType.Normal),
            },
            visited);
        Assert.Equal("{\"PlotSceneIndex\":4}", game.ReadSave(SaveFile.PlotScene));
        Assert.Equal(5, p.saveIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_challenge_set_is_played_in_order_and_ends_on_the_chain(int setIndex)
    {
        using var game = GameHarness.Start(scene0: GameHarness.Managers);
        var p = game.Progress;
        var set = GameParameter.chanllengeLevelLists[setIndex];
        p.saveIndex = 60;
        // A new bool array is all false, meaning every cat level is unlocked, so no lock can cut a
        // set short.
        p.catLevelIsLock = new bool[9];
        p.currentLevelType = LevelType.Challenge;
        p.currentChanllengeLevels = set;
        game.Enter(set[0]);
        var visited = new List<int> { game.Active };

        // A set of n scenes needs n leaves: n - 1 steps inside the set and one back to the booked
        // level 60.
        for (int i = 0; i < set.Length; i++)
        {
            p.ToNextScene(0f);
            game.Host.RunFrames(2);
            visited.Add(game.Active);
        }

        Assert.Equal(set.Append(60), visited);
        Assert.Equal(LevelType.Normal, p.currentLevelType);
        // Playing a challenge set leaves the normal chain alone: neither the booked scene nor the
        // level number moves.
        Assert.Equal((60, 1), (p.saveIndex, p.saveLevel));
    }

    /// <summary>
    /// The lock at position k belongs to the k-th entry of the cat list, counted from 0. With
    /// position 3 locked, positions 0 to 2 are played and the last is 111. A first locked position
    /// of 9 lies past the end, so nothing is locked and the series runs through to 131.
    /// </summary>
    [Theory]
    [InlineData(3, 111)]
    [InlineData(5, 113)]
    [InlineData(8, 130)]
    [InlineData(9, 131)]
    public void The_cat_series_stops_at_the_first_locked_cat_level(int firstLocked, int lastPlayed)
    {
        using var game = GameHarness.Start(scene0: GameHarness.Managers);
        var p = game.Progress;
        p.saveIndex = 23;
        p.catLevelIsLock = Enumerable.Range(0, 9).Select(k => k >= firstLocked).ToArray();
        p.currentLevelType = LevelType.Challenge;
        p.currentChanllengeLevels = GameParameter.catLevelNumbers;
        game.Enter(109);
        var visited = new List<int>();

        // Scene 23 is the booked level and marks the exit. The cap of 12 is above the nine cat
        // levels, so a wrong route fails the asserts below and cannot loop forever.
        while (game.Active != 23 && visited.Count < 12)
        {
            visited.Add(game.Active);
            p.ToNextScene(0f);
            game.Host.RunFrames(2);
        }

        Assert.Equal(lastPlayed, visited[^1]);
        // TakeWhile stops before the last played scene, so that scene is appended again to
        // complete the expected list.
        Assert.Equal(GameParameter.catLevelNumbers.TakeWhile(s => s != lastPlayed).Append(lastPlayed), visited);
        Assert.Equal(LevelType.Normal, p.currentLevelType);
    }

    [Fact]
    public void The_next_scene_loads_after_the_wait_in_scaled_time()
    {
        using var game = GameHarness.Start(scene0: GameHarness.Managers);
        var p = game.Progress;
        p.saveIndex = 8;
        game.Enter(7);

        p.ToNextScene(0.5f);
        // The target is logged when the move is requested, long before the scene loads.
        Assert.True(game.LogHas("LoadNextScene:8"));
        // 25 frames must fall short of the half second and 35 must pass it, which holds for steps
        // between 1/70 and 1/50 s, such as 60 frames a second.
        game.Host.RunFrames(25);
        Assert.Equal(7, game.Active);
        // While the time scale is 0 the wait stands still; 60 more frames would have ended it on
        // an unscaled clock.
        game.Context.Clock.TimeScale = 0f;
        game.Host.RunFrames(60);
        Assert.Equal(7, game.Active);
        game.Context.Clock.TimeScale = 1f;
        game.Host.RunFrames(10);
        Assert.Equal(8, game.Active);
    }

    [Fact]
    public void The_story_button_and_the_story_exit()
    {
        using var game = GameHarness.Start(scene0: GameHarness.Managers);
        var p = game.Progress;
        p.saveIndex = 12;
        p.plotSceneIndex = 2;
        game.Enter(30);

        p.LoadPlotScene();
        game.Host.RunFrames(1);
        // The button resumes the story where it stopped: plot index 2 means 132 + 2 = 134.
        Assert.Equal((134, LevelType.Plot), (game.Active, p.currentLevelType));

        p.PlotSceneExit();
        game.Host.RunFrames(1);
        // The exit goes to the booked level 12, not back to scene 30. It loads 12 itself even with
        // the gateway present, whereas ToNextScene would swap it for 138.
        Assert.Equal((12, LevelType.Normal), (game.Active, p.currentLevelType));
    }
}
