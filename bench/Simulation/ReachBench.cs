/*
 * Times the two-bone solve by itself and a full step of a ReachArm in a headless scene. Setup
 * builds the joint chain, connects it to the arm component and keeps the arm and its target in
 * fields. Both benchmarks advance the same frame counter, which moves the target a little on each
 * call, so successive calls get different input.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Engine.Simulation.Reach;

namespace Handful.Bench.Simulation;

/// <summary>The arm: the bare reach solve, and one whole arm step with its hand body (target: under 0.1 ms).</summary>
[MemoryDiagnoser]
public class ReachBench
{
    private HeadlessHost host = null!;
    private ReachArm arm = null!;
    private Transform handle = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), "handful-bench-reach"), EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "arm", b =>
            {
                var body = b.Object("Body");
                var shoulder = b.Object("Shoulder", body.Transform);
                shoulder.Transform.Position = new Vector3(0.2f, 1.4f, 0);
                var upper = b.Object("UpperArm", shoulder.Transform);
                var fore = b.Object("ForeArm", upper.Transform);
                fore.Transform.LocalPosition = new Vector3(0.3f, 0, 0);
                var hand = b.Object("RightHand", fore.Transform);
                // The bones are 0.3 and 0.28 long, the same lengths that Solve passes, so both
                // benchmarks work on an arm of equal size.
                hand.Transform.LocalPosition = new Vector3(0.28f, 0, 0);
                hand.AddComponent<SphereCollider>().Radius = 0.05f;
                hand.AddComponent<Rigidbody>();
                handle = b.Object("MoveIK").Transform;
                arm = body.AddComponent<ReachArm>();
                arm.shoulder = shoulder.Transform;
                arm.upperArm = upper.Transform;
                arm.forearm = fore.Transform;
                arm.hand = hand.Transform;
                arm.target = handle;
            }),
        });
        host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public LimbPose Solve()
    {
        frame++;
        // The target stays 0.3 to 0.46 from the root, within the 0.58 of the stretched arm.
        var target = new Vector3(0.3f + 0.1f * MathF.Sin(frame * 0.1f), 0.1f, 0.2f);
        return TwoBoneIk.Solve(Vector3.Zero, 0.3f, 0.28f, target, -Vector3.UnitY, 0, 150);
    }

    [Benchmark]
    public void ArmStep()
    {
        frame++;
        // Seen from the shoulder at (0.2, 1.4, 0), this is the same 0.3 to 0.46 distance as in
        // Solve.
        handle.Position = new Vector3(0.5f + 0.1f * MathF.Sin(frame * 0.1f), 1.3f, 0.2f);
        // The two callbacks are called directly, physics step first, so the rest of the host's
        // frame is not in the measured time.
        arm.OnPhysicsStep();
        arm.OnLateUpdate();
    }
}
