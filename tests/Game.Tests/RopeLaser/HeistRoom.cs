using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Engine.Simulation.Rope;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.RopeLaser;

/// <summary>
/// A bare level for this family's components, on its start panel or in play, with the level-end
/// pages to read the result from and small props the tests move by hand.
/// </summary>
internal sealed class HeistRoom : IDisposable
{
    private HeistRoom(FlowHarness flow) => Flow = flow;

    public FlowHarness Flow { get; }

    public Engine.Hosting.HeadlessHost Host => Flow.Host;

    public bool Won => Flow.Active(Flow.UI.CompletePage);

    public bool Lost => Flow.Active(Flow.UI.DefeatPage);

    public static HeistRoom Enter(Action<SceneBuilder> build, bool play = true)
    {
        var flow = FlowHarness.Start(managers: false, devMode: true);
        flow.LevelContent = (b, _) => build(b);
        flow.Enter();
        if (play)
        {
            flow.StartPlaying();
        }

        return new HeistRoom(flow);
    }

    public void Run(double seconds) => Flow.RunSeconds(seconds);

    /// <summary>Puts a prop somewhere and lets the physics see it there.</summary>
    public void MoveTo(GameObject go, Vector3 at)
    {
        go.Transform.Position = at;
        Flow.Host.RunFrames(3);
    }

    /// <summary>A rope alone in its solver, hanging from <paramref name="top"/> by <paramref name="length"/>.</summary>
    public static (RopeSolver Solver, Rope Rope) HangingRope(SceneBuilder b, string name, Vector3 top, float length, int particles = 16, bool pinBothEnds = false)
    {
        var solverObject = b.Object(name + "Solver");
        var solver = solverObject.AddComponent<RopeSolver>();
        var ropeObject = b.Object(name, solverObject.Transform);
        ropeObject.Transform.Position = top;
        var rope = ropeObject.AddComponent<Rope>();
        rope.endPoint = pinBothEnds ? new Vector3(length, 0f, 0f) : new Vector3(0f, -length, 0f);
        rope.particleCount = particles;
        rope.radius = 0.02f;
        rope.pinEnd = pinBothEnds;
        rope.slack = pinBothEnds ? 0.1f : 0f;
        return (solver, rope);
    }

    public void Dispose() => Flow.Dispose();
}
