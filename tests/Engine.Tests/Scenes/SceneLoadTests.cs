/*
 * Pins down what a scene load does to objects, components, sequences and delayed calls. Tests
 * start a game from one or two scene builders, ask for a load or reload, then step frames by hand,
 * because a load takes effect only at the end of the frame. Keeper plays a singleton that outlives
 * loads and finds its rival through the SingletonSlot service, while LevelState counts what
 * happens to things that belong to one scene. Assertions read these counters, the object lookups
 * and the log.
 */
using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Core;
using SceneCalls = Handful.Engine.Scenes.Scenes;

namespace Handful.Engine.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>Where a test keeps the one instance of its singleton (a static would be shared by parallel tests).</summary>
    private sealed class SingletonSlot
    {
        public Keeper? Instance;
        public bool DuplicateActed;
    }

    /// <summary>A manager that survives loads; a second copy removes itself at creation.</summary>
    private sealed class Keeper : Component
    {
        public int Counter;
        /// <summary>
        /// Stays -1 until LoadThenFinish has run to its end.
        /// </summary>
        public long FinishedFrame = -1;
        public bool HadFirstFrame;

        protected internal override void OnCreate()
        {
            var slot = Context.GetService<SingletonSlot>()!;
            // An empty slot means this is the first copy, which claims it. A later copy must
            // return before the lines below, or it would take over the slot and survive loads as
            // well.
            if (slot.Instance != null && slot.Instance != this)
            {
                World.Destroy(GameObject);
                return;
            }

            slot.Instance = this;
            World.KeepAcrossLoads(GameObject);
        }

        protected internal override void OnStart()
        {
            HadFirstFrame = true;
            NoteIfDuplicate();
        }

        protected internal override void OnUpdate() => NoteIfDuplicate();

        private void NoteIfDuplicate()
        {
            // Called from the first frame and from each update, so a copy that runs either one
            // leaves a mark in the slot, which outlives the copy itself.
            var slot = Context.GetService<SingletonSlot>()!;
            if (slot.Instance != this)
            {
                slot.DuplicateActed = true;
            }
        }

        /// <summary>Loads the next scene, then goes on in it: the way a level-end screen finishes after its scene is gone.</summary>
        public IEnumerator LoadThenFinish(int index)
        {
            // The load waits for the end of the frame, so this sequence carries on to its wait in
            // the old scene and wakes up in the new one.
            SceneCalls.Load(index);
            yield return Wait.Seconds(0.5f);
            Counter++;
            yield return null;
            FinishedFrame = Time.FrameCount;
        }
    }

    private sealed class LevelState : Component
    {
        public int Score;
        public int Ticks;
        public int Fired;

        protected internal override void OnUpdate() => Ticks++;

        public IEnumerator Forever()
        {
            // Has no end of its own: Score stops rising only when something outside stops the
            // sequence.
            while (true)
            {
                Score++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Both levels contain a Keeper, so loading either one while the first Keeper lives creates the
    /// duplicate these tests need.
    /// </summary>
    private static void BuildLevel(SceneBuilder b, string levelName)
    {
        var keeper = b.Object("Keeper");
        keeper.AddComponent<Keeper>();
        b.Object(levelName).AddComponent<LevelState>();
    }

    /// <summary>
    /// Level0 gets build index 0 and Level1 index 1. The slot has to be installed before a scene is
    /// built, since Keeper.OnCreate uses it without a null check.
    /// </summary>
    private static TestGame StartTwoLevels() => TestGame.Start(
        b => BuildLevel(b, "Level0"),
        install: ctx => ctx.SetService(new SingletonSlot()),
        seed: 1,
        b => BuildLevel(b, "Level1"));

    [Fact]
    public void Load_TakesEffectAtTheEndOfTheFrame_WhileTheCallersCodeAndTheRestOfTheFrameRunOn()
    {
        // Matches no expected index, so the test fails if the hook never runs.
        int indexAfterCall = -2;
        bool oldSceneThereAfterCall = false;
        int lateUpdatesAfterCall = 0;
        using var game = TestGame.Start(
            b =>
            {
                var caller = b.Object("Caller").AddComponent<Hook>();
                caller.Update = _ =>
                {
                    // Acts in one frame only, the third: two frames are run first, then the one
                    // under test.
                    if (Time.FrameCount == 3)
                    {
                        SceneCalls.Load(1);
                        indexAfterCall = SceneCalls.ActiveIndex;
                        oldSceneThereAfterCall = World.Find("Caller") != null;
                    }
                };
                caller.Late = _ =>
                {
                    if (Time.FrameCount == 3)
                    {
                        lateUpdatesAfterCall++;
                    }
                };
            },
            install: null,
            seed: 1,
            b => b.Object("Next"));
        game.RunFrames(2);
        // Taken before the load, as the lookup could not find the object afterwards; the reference
        // outlives the object, so Alive tells whether it was destroyed.
        var caller = World.Find("Caller");
        game.RunFrame();

        Assert.Equal(0, indexAfterCall);
        Assert.True(oldSceneThereAfterCall);
        Assert.Equal(1, lateUpdatesAfterCall);
        Assert.Equal(1, game.Context.Scenes.ActiveIndex);
        Assert.False(caller.Alive());
        Assert.NotNull(World.Find("Next"));
        // The exact list also proves that each scene was announced once and in this order.
        Assert.Equal(new[] { "SceneLoaded:0", "SceneLoaded:1" }, game.Context.LogSink.Lines.Where(l => l.StartsWith("SceneLoaded:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_scene_loaded_at_the_end_of_a_frame_is_marked_unfit_to_show_until_its_objects_have_had_their_first_frame()
    {
        using var game = StartTwoLevels();
        game.RunFrames(2);
        Assert.False(game.Context.Scenes.LoadedThisFrame, "the start scene had its first frame before it was first drawn");

        SceneCalls.Load(1);
        game.RunFrame();
        var level = World.Find("Level1")!.GetComponent<LevelState>()!;
        // The new scene exists but has had no update yet, as Ticks = 0 confirms; one more frame
        // clears the mark and brings Ticks to 1.
        Assert.True(game.Context.Scenes.LoadedThisFrame);
        Assert.Equal(0, level.Ticks);

        game.RunFrame();
        Assert.False(game.Context.Scenes.LoadedThisFrame);
        Assert.Equal(1, level.Ticks);
    }

    [Fact]
    public void SurvivingObject_KeepsItsComponentsAndSequences_WhileTheOldScenesSequencesAndCallsEnd()
    {
        using var game = StartTwoLevels();
        var keeper = game.Context.GetService<SingletonSlot>()!.Instance!;
        var level0 = World.FindObjectOfType<LevelState>()!;
        Sequence? levelSeq = null;
        game.Do(() =>
        {
            // One below the 42 expected later, so the single increment after the wait shows that
            // both the old value and the sequence survived.
            keeper.Counter = 41;
            levelSeq = level0.StartSequence(level0.Forever());
            // Due after 0.2 s, well after the load in the third frame but within the 40 frames
            // that follow, so Fired would show it if the call outlived its scene.
            level0.Invoke(() => level0.Fired++, 0.2f);
        });
        game.RunFrames(2);

        Sequence? keeperSeq = null;
        game.Do(() => keeperSeq = keeper.StartSequence(keeper.LoadThenFinish(1)));
        game.RunFrame(); // the load happens at the end of this frame
        Assert.Equal(1, game.Context.Scenes.ActiveIndex);
        // Level0 is already gone here; any later rise in Score would mean its sequence still runs.
        int scoreAtLoad = level0.Score;

        game.RunFrames(40);
        Assert.True(keeper.Alive());
        // The new level built its own Keeper too, so this shows that the one left under that name
        // is the old one.
        Assert.Same(keeper, World.Find("Keeper")!.GetComponent<Keeper>());
        Assert.Equal(42, keeper.Counter);
        // At 60 frames a second the wait takes 30 frames: load in frame 3, wake near 33, one more
        // yield makes 34, with a frame of slack on either side.
        Assert.InRange(keeper.FinishedFrame, 33, 35);
        Assert.False(keeperSeq!.IsRunning);

        Assert.False(level0.Alive());
        Assert.False(levelSeq!.IsRunning);
        Assert.Equal(scoreAtLoad, level0.Score);
        Assert.Equal(0, level0.Fired);
        Assert.Equal("Level1", World.FindObjectOfType<LevelState>()!.Name);
    }

    [Fact]
    public void SecondCopyOfASurvivingSingleton_DestroysItselfAtCreation_AndNeverActs()
    {
        using var game = StartTwoLevels();
        var slot = game.Context.GetService<SingletonSlot>()!;
        var original = slot.Instance!;
        game.RunFrames(2);
        game.Do(() => SceneCalls.Load(1));
        game.RunFrames(3);

        // Inactive ones count too, so a copy that was only switched off would still be found.
        var keepers = World.FindObjectsOfType<Keeper>(includeInactive: true);
        Assert.Same(original, Assert.Single(keepers));
        Assert.True(original.HadFirstFrame);
        // Looks at objects rather than components: an empty Keeper object left behind would fail
        // here.
        Assert.Single(game.Context.Objects.All(), o => o.Name == "Keeper");

        // Told to go in its creation call, the copy must get no first frame and no update.
        Assert.False(slot.DuplicateActed);
    }

    /// <summary>Removes itself at creation, as a pool's helper does once its work is handed over.</summary>
    private sealed class SelfRemover : Component
    {
        public bool Acted;

        /// <summary>
        /// Destroys the component alone, unlike Keeper, which destroys its whole object.
        /// </summary>
        protected internal override void OnCreate() => World.Destroy(this);

        protected internal override void OnStart() => Acted = true;

        protected internal override void OnUpdate() => Acted = true;
    }

    [Fact]
    public void AComponentThatRemovesItselfAtSceneCreation_NeverActs_AndItsObjectStays()
    {
        SelfRemover? r = null;
        using var game = TestGame.Start(b => r = b.Object("Pool").AddComponent<SelfRemover>());
        game.RunFrames(3);

        // The field can still be read after the component is destroyed, because the C# object
        // stays reachable through r.
        Assert.False(r!.Acted);
        Assert.False(r.Alive());
        Assert.NotNull(World.Find("Pool"));
    }

    [Fact]
    public void Reload_BuildsTheActiveSceneFresh()
    {
        using var game = StartTwoLevels();
        var first = World.FindObjectOfType<LevelState>()!;
        var handle = SceneCalls.Active;
        // Marks the old state, so a reload that kept it would show 99 instead of 0.
        game.Do(() => first.Score = 99);
        game.RunFrames(3);

        game.Do(() => SceneCalls.Reload());
        game.RunFrame(); // reloads at its end
        game.RunFrame();

        var second = World.FindObjectOfType<LevelState>()!;
        Assert.NotSame(first, second);
        Assert.False(first.Alive());
        Assert.Equal(0, second.Score);
        Assert.Equal(1, second.Ticks); // one frame in the reloaded scene
        Assert.Equal(0, SceneCalls.ActiveIndex);
        Assert.Equal(handle.BuildIndex, SceneCalls.Active.BuildIndex);
        // The build index is the same for both loads, so only the load number tells the reloaded
        // scene from the first.
        Assert.True(SceneCalls.Active.LoadNumber > handle.LoadNumber);
        // One line for the start and one for the reload.
        Assert.Equal(2, game.Context.LogSink.Lines.Count(l => l == "SceneLoaded:0"));

        // The surviving keeper stays the one from the first load.
        Assert.Single(World.FindObjectsOfType<Keeper>());
    }

    [Fact]
    public void LoadingAMissingIndex_LogsAnErrorAndStays()
    {
        using var game = StartTwoLevels();
        // The game has only build indices 0 and 1.
        game.Do(() => SceneCalls.Load(7));
        game.RunFrame();

        Assert.Equal(0, SceneCalls.ActiveIndex);
        Assert.NotNull(World.Find("Level0"));
        Assert.Contains(game.Context.LogSink.Lines, l => l.StartsWith("ERROR No scene at build index 7", StringComparison.Ordinal));
    }

    [Fact]
    public void ChildOfASurvivingRoot_SurvivesWithIt()
    {
        GameObject? child = null;
        using var game = TestGame.Start(
            b =>
            {
                var root = b.Object("Root");
                child = b.Object("Child", root.Transform);
                child.AddComponent<LevelState>();
                // Asked for on the child, not the root: the assertions below expect the whole tree
                // to stay, Root included.
                World.KeepAcrossLoads(child);
            },
            install: null,
            seed: 1,
            b => b.Object("Other"));
        game.Do(() => SceneCalls.Load(1));
        game.RunFrames(2);

        Assert.True(child.Alive());
        Assert.NotNull(World.Find("Root"));
        // The component must have come along and been updated, not merely still exist.
        Assert.True(child!.GetComponent<LevelState>()!.Ticks >= 1);
    }
}
