/*
 * Runs games without a window and checks the frame loop from outside: order of phases, fixed
 * steps, pointer injection, screen size, run helpers and separation of hosts. Probe components and
 * `JournalSystem` write what they see into lists or the shared journal, and the tests compare
 * these with exact expectations. Input and scene requests are made between frames, and running
 * frames then makes them take effect. Most expected numbers follow from 60 frames per second and a
 * 0.02 s physics step.
 */
using System.Collections;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Input;
using Handful.Engine.Tests.Core;

namespace Handful.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    private sealed class JournalSystem : EngineSystem
    {
        /// <summary>
        /// Looked up through the context at each use, so the journal service must be registered
        /// before a callback runs.
        /// </summary>
        private Journal J => Context.GetService<Journal>()!;

        protected internal override void PhysicsStep(float stepLength) => J.Add("system.Step " + stepLength);

        protected internal override void Update() => J.Add("system.Update");

        protected internal override void LateUpdate() => J.Add("system.Late");

        protected internal override void SceneUnloaded() => J.Add("system.SceneUnloaded");

        protected internal override void SceneLoaded(int buildIndex) => J.Add("system.SceneLoaded " + buildIndex);
    }

    private sealed class Sequenced : Recorder
    {
        private IEnumerator EachFrame()
        {
            while (true)
            {
                // Yielding before the note means an entry marks a resume, not the start of the
                // sequence. This one resumes after the updates and before the late updates.
                yield return null;
                Note("seq.Frame");
            }
        }

        private IEnumerator EachStep()
        {
            while (true)
            {
                // Resumes within the physics phase, after the components and systems have stepped.
                yield return Wait.PhysicsStep;
                Note("seq.Step");
            }
        }

        protected internal override void OnStart()
        {
            base.OnStart();
            StartSequence(EachFrame());
            StartSequence(EachStep());
        }
    }

    [Fact]
    public void AFrame_RunsStepsThenUpdatesThenSequencesThenLateThenDestroysThenTheLoad()
    {
        Sequenced? s = null;
        using var game = TestGame.Start(
            b => s = b.Object("S").AddComponent<Sequenced>(),
            install: ctx => ctx.GetSystem<JournalSystem>(),
            seed: 1,
            b => b.Object("Next").AddComponent<Recorder>());
        // The first frame gets creation, start and the sequences' first yields out of the way, so
        // the cleared journal holds one ordinary frame.
        game.RunFrame();
        game.Journal.Clear();
        game.Do(() =>
        {
            // Both requests come before the frame, yet S still steps and updates in it:
            // destruction waits until after the late updates, and the load comes last.
            World.Destroy(s!.GameObject);
            Handful.Engine.Scenes.Scenes.Load(1);
        });
        game.RunFrame();

        Assert.Equal(new[]
        {
            "S.Step", "system.Step 0.02", "S.seq.Step",
            "S.Update", "system.Update", "S.seq.Frame",
            "S.Late", "system.Late",
            "S.Disabled", "S.Destroyed",
            "system.SceneUnloaded", "Next.Create", "Next.Enabled", "system.SceneLoaded 1",
        }, game.Journal.Entries);
    }

    [Fact]
    public void SixHundredFrames_AreTenSecondsAndFiveHundredSteps_WithTheStepLengthAsFrameTimeInsideSteps()
    {
        var stepDeltas = new List<float>();
        var frameDeltas = new List<float>();
        using var game = TestGame.Start(b =>
        {
            var h = b.Object("H").AddComponent<StepProbe>();
            h.Steps = stepDeltas;
            h.Frames = frameDeltas;
        });
        game.RunFrames(600);

        // 600 frames at 1/60 s make 10 s, and 10 / 0.02 = 500 steps.
        Assert.Equal(500, stepDeltas.Count);
        Assert.All(stepDeltas, d => Assert.Equal(0.02f, d));
        Assert.All(frameDeltas, d => Assert.Equal(1f / 60f, d, 1e-6f));
        Assert.Equal(600, game.Host.Frame);
        Assert.Equal(10.0, game.Context.Clock.ScaledTime, 1e-9);
        Assert.Equal(600, game.Host.Stats.Frames);
        Assert.Equal(10.0, game.Host.Stats.SimulatedSeconds, 1e-9);
    }

    private sealed class StepProbe : Component
    {
        public List<float> Steps = new();
        public List<float> Frames = new();

        protected internal override void OnPhysicsStep() => Steps.Add(Time.DeltaTime);

        protected internal override void OnUpdate() => Frames.Add(Time.DeltaTime);
    }

    [Fact]
    public void ASlowFrame_RunsAtMostFiveSteps_AndDropsTheBacklog()
    {
        var steps = new List<float>();
        using var game = TestGame.Start(b => b.Object("H").AddComponent<StepProbe>().Steps = steps);
        // A loop of the test's own over the same context lets it choose the length of a frame.
        var loop = new FrameLoop(game.Context);

        // One second would need 50 steps of 0.02 s, so the cap decides the count.
        loop.RunFrame(1.0);
        Assert.Equal(GameClock.MaxStepsPerFrame, steps.Count);

        loop.RunFrame(1.0 / 60.0);
        // A 1/60 s frame can add one step at most. Had the backlog of about 45 steps been kept,
        // this frame would run several more.
        Assert.InRange(steps.Count, GameClock.MaxStepsPerFrame, GameClock.MaxStepsPerFrame + 1);
    }

    private sealed class PointerProbe : Component
    {
        public List<string> Seen = new();

        protected internal override void OnUpdate()
        {
            if (Pointer.Down || Pointer.Held || Pointer.Up || Pointer.KeyPressed(Key.Escape))
            {
                // An entry reads as frame number, active flags, then position. Frames without
                // pointer or Escape activity add nothing, so gaps show as missing numbers.
                Seen.Add($"{Time.FrameCount}:{(Pointer.Down ? "down " : string.Empty)}{(Pointer.Held ? "held " : string.Empty)}{(Pointer.Up ? "up " : string.Empty)}{(Pointer.KeyPressed(Key.Escape) ? "esc " : string.Empty)}{Pointer.Position.X},{Pointer.Position.Y}");
            }
        }
    }

    [Fact]
    public void InjectedPointer_GivesOneFrameEdgesAndHeldInBetween_OneEventPerFrame()
    {
        PointerProbe? p = null;
        using var game = TestGame.Start(b => p = b.Object("P").AddComponent<PointerProbe>());
        game.Host.PointerDown(new Vector2(10, 20));
        game.Host.PointerMove(new Vector2(30, 40));
        game.Host.PointerUp();
        // Plays the three queued events one per frame, filling frames 1 to 3. The tap then takes
        // frames 4 and 5, Escape shows in frame 4 alone, and the idle frame 6 leaves no entry.
        game.Host.RunPointerQueue();
        game.Host.Tap(new Vector2(5, 6));
        game.Host.PressKey(Key.Escape);
        game.RunFrames(3);

        Assert.Equal(new[]
        {
            "1:down held 10,20",
            "2:held 30,40",
            "3:up 30,40",
            "4:down held esc 5,6",
            "5:up 5,6",
        }, p!.Seen);
    }

    [Fact]
    public void ScreenSize_DefaultsToPortrait1080By1920_AndCanBeSet()
    {
        using var game = TestGame.Start(_ => { });
        game.Do(() => Assert.Equal((1080, 1920), (Screen.Width, Screen.Height)));

        // The second host borrows the first game's folder, so `game` must outlive it; `using`
        // disposes them in reverse order.
        using var host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { ScreenWidth = 720, ScreenHeight = 1280, DataFolder = game.Folder, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new Handful.Engine.Scenes.BuildList().Add(0, "empty", _ => { }),
        });
        Assert.Equal((720, 1280), (host.Context.Screen.Width, host.Context.Screen.Height));
        Assert.False(host.Context.HasWindow);
    }

    [Fact]
    public void RunUntil_StopsWhenTheConditionHolds_OrReportsTheBudgetSpent()
    {
        using var game = TestGame.Start(_ => { });
        Assert.True(game.Host.RunUntil(() => game.Host.Frame == 7, 100));
        Assert.Equal(7, game.Host.Frame);
        // A condition that never holds spends the whole budget: 7 + 10 = 17 frames. Half a second
        // then adds 30, giving 47.
        Assert.False(game.Host.RunUntil(() => false, 10));
        Assert.Equal(17, game.Host.Frame);
        game.Host.RunSeconds(0.5);
        Assert.Equal(47, game.Host.Frame);
    }

    [Fact]
    public void TwoHosts_RunSideBySideOnOneThread_EachWithItsOwnGame()
    {
        using var a = TestGame.Start(b => b.Object("OnlyInA"));
        using var other = TestGame.Start(b => b.Object("OnlyInB"));
        a.RunFrames(3);
        other.RunFrames(5);

        // `World` is static, so the lookup must run inside `Do`, which makes it answer for that
        // game and not the one that ran last.
        a.Do(() => Assert.NotNull(World.Find("OnlyInA")));
        a.Do(() => Assert.Null(World.Find("OnlyInB")));
        Assert.Equal(3, a.Host.Frame);
        Assert.Equal(5, other.Host.Frame);
    }
}
