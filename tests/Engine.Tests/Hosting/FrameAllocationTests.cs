using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Tests.Core;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Hosting;

/// <summary>
/// The frame loop must not allocate once a scene is running (the benchmark shows the speed; this
/// guards the zero). Built like a small level: per-frame components, a waiting sequence, a
/// repeating call, systems untouched.
/// </summary>
public class FrameAllocationTests
{
    private sealed class Busy : Component
    {
        public int Ticks;

        public System.Collections.IEnumerator EveryFrame()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        protected internal override void OnPhysicsStep() => Ticks++;

        protected internal override void OnUpdate() => Transform.Position += new Vector3(0, 0.001f, 0);

        protected internal override void OnLateUpdate() => Transform.Rotate(Vector3.UnitY, 1f);
    }

    [Fact]
    public void SteadyStateFrames_AllocateNothing()
    {
        using var game = TestGame.Start(b =>
        {
            for (int i = 0; i < 200; i++)
            {
                var go = b.Object("O" + i);
                go.AddComponent<Busy>();
                go.AddComponent<Busy>();
            }
        });
        var busy = World.FindObjectOfType<Busy>()!;
        Action tick = () => busy.Ticks++;
        game.Do(() =>
        {
            busy.InvokeRepeating(tick, 0.1f, 0.1f);
            busy.StartSequence(busy.EveryFrame());
        });
        game.RunFrames(120);

        long allocated = SteadyAllocation.LeastOver(3, () => game.RunFrames(600));

        Assert.Equal(0, allocated);
    }
}
