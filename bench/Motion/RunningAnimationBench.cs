/*
 * Measures a frame of the animation systems working together: clip players, animators and a
 * director. Setup starts a headless host with an empty scene, adds the objects to it directly and
 * runs 120 warm-up frames. Those frames and the measured ones go through a FrameLoop over the
 * host's context, with the same fixed step. The director's timeline calls back into Receiver,
 * which sends it to the start again so that it does not run out.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Motion;
using Handful.Engine.Scenes;

namespace Handful.Bench.Motion;

/// <summary>
/// One frame with 500 looping clip players, 200 animators switching states on a trigger, and a
/// looping cut-scene director with markers and shots: the steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class RunningAnimationBench
{
    private HeadlessHost host = null!;
    private FrameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "handful-bench-animation");
        Directory.CreateDirectory(folder);
        host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "bench", _ => { }),
        });
        loop = new FrameLoop(host.Context);

        // All three tracks address "Arm", the child that Rig creates. The position ends where it
        // began, while rotation and scale end away from their start and jump back when the clip
        // wraps.
        var swing = new AnimationClip("Swing", ClipWrapMode.Loop)
            .LocalPosition("Arm", (0f, Vector3.Zero), (0.5f, Vector3.UnitY), (1f, Vector3.Zero))
            .LocalRotation("Arm", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 90)))
            .LocalScale("Arm", (0f, Vector3.One), (1f, new Vector3(2)));
        for (int i = 0; i < 500; i++)
        {
            var player = Rig("p" + i).AddComponent<ClipPlayer>();
            player.Add(swing).Play("Swing");
        }

        var controller = new AnimatorController().Parameter("Go", AnimatorParameterKind.Trigger);
        // Both states share the one clip, and all 200 animators share this one controller, so the
        // rigs add objects but no further clips or state graphs.
        controller.AddState("Idle", swing);
        controller.AddState("Run", swing, ClipWrapMode.Loop, 2f);
        controller.AddTransition("Idle", "Run").When("Go").Fade(0.2f);
        controller.AddTransition("Run", "Idle").After(1f).Fade(0.2f);
        for (int i = 0; i < 200; i++)
        {
            Rig("a" + i).AddComponent<Animator>().Controller = controller;
        }

        var receiver = new GameObject("receiver").AddComponent<Receiver>();
        var timeline = new Timeline();
        // The markers sit at 0.0, 0.1 and so on up to 1.9 s, so all twenty come before the loop
        // marker at 2.0 s.
        for (int i = 0; i < 20; i++)
        {
            timeline.Marker(i * 0.1, receiver.GameObject, "Tick");
        }

        // The marker names match Receiver's methods Tick and Loop, so rename them together.
        timeline.Marker(2.0, receiver.GameObject, "Loop");
        var shot = new GameObject("shot").AddComponent<VirtualCamera>();
        timeline.Shots().Add(0.5, 1.5, shot);
        timeline.Duration = 3;
        new GameObject("Main Camera").AddComponent<CameraBrain>();
        var director = new GameObject("director").AddComponent<Director>();
        director.Timeline = timeline;
        // Must be set before a frame reaches the 2.0 s marker, since Loop uses Director without a
        // null check.
        receiver.Director = director;

        for (int i = 0; i < 120; i++)
        {
            loop.RunFrame(HeadlessHost.FrameSeconds);
        }
    }

    /// <summary>
    /// The child's name has to stay equal to the one in the clip's tracks, or the clip would have
    /// no part of the rig to move.
    /// </summary>
    private static GameObject Rig(string name)
    {
        var root = new GameObject(name);
        new GameObject("Arm").Transform.SetParent(root.Transform, false);
        return root;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => loop.RunFrame(HeadlessHost.FrameSeconds);

    private sealed class Receiver : Component
    {
        public Director? Director { get; set; }

        public int Ticks { get; private set; }

        public void Tick() => Ticks++;

        /// <summary>
        /// Rewinds at the 2.0 s marker, so playback starts over before the timeline's 3 s are up.
        /// </summary>
        public void Loop() => Director!.Time = 0;
    }
}
