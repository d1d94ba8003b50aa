/*
 * Tests ropes that hold, tear and tie bodies together, and the contact reports of their solver.
 * Build hangs a cage from a fixed point on a rope whose object sits under the solver's, and keeps
 * two rope colliders far to either side until a test needs one. The tests step the host and read
 * the cage's body, the rope's particles, or the contacts passed to a handler. The last test makes
 * its own scene, where both rope ends are tied to free bodies.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Rope;

namespace Handful.Engine.Tests.Simulation;

public class RopeComponentTests
{
    private sealed class Scene
    {
        public RopeSolver Solver = null!;
        public Rope Rope = null!;
        public Rigidbody Cage = null!;
        public SphereCollider Blade = null!;
        public BoxCollider Hazard = null!;
    }

    /// <summary>A bird cage of 2 kg hanging on a 2 m rope from a fixed point at y = 3.</summary>
    private static SimHost Build(out Scene scene)
    {
        // Collected in a local because the lambda cannot capture the out parameter; the callback
        // has run by the time Start returns.
        Scene s = new();
        var host = SimHost.Start(b =>
        {
            var solverObject = b.Object("RopeSolver");
            s.Solver = solverObject.AddComponent<RopeSolver>();
            var ropeObject = b.Object("Rope", solverObject.Transform);
            ropeObject.Transform.Position = new Vector3(0, 3, 0);
            var cage = b.Object("Cage");
            // The rope ends at y = 3 - 2 = 1 and is tied 0.15 above the cage's centre, so at 0.85
            // the cage starts at the rope's exact length, neither slack nor stretched.
            cage.Transform.Position = new Vector3(0, 0.85f, 0);
            cage.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
            s.Cage = cage.AddComponent<Rigidbody>();
            s.Cage.Mass = 2f;
            s.Rope = ropeObject.AddComponent<Rope>();
            s.Rope.endPoint = new Vector3(0, -2, 0);
            s.Rope.particleCount = 24;
            s.Rope.pinEnd = true;
            s.Rope.endBody = s.Cage;
            s.Rope.endOffset = new Vector3(0, 0.15f, 0);

            var blade = b.Object("Knife");
            // Blade and hazard stand 5 m off on opposite sides. Their thicknesses have opposite
            // signs (0.1 and -0.1), which lets a contact handler tell them apart.
            blade.Transform.Position = new Vector3(5, 2.2f, 0);
            s.Blade = blade.AddComponent<SphereCollider>();
            s.Blade.Radius = 0.05f;
            blade.AddComponent<RopeCollider>().thickness = 0.1f;

            var hazard = b.Object("Laser");
            hazard.Transform.Position = new Vector3(-5, 2, 0);
            s.Hazard = hazard.AddComponent<BoxCollider>();
            hazard.AddComponent<RopeCollider>().thickness = -0.1f;
        });
        scene = s;
        return host;
    }

    /// <summary>
    /// Distance from the fixed top at y = 3 to the tie point on the cage, not to its centre.
    /// </summary>
    private static float HangLength(Scene s) => 3f - (s.Cage.Position.Y + 0.15f);

    [Fact]
    public void RopeHoldsItsLoadAtItsLength()
    {
        using var host = Build(out var s);
        host.RunSeconds(2);

        Assert.InRange(HangLength(s), 2f * 0.99f, 2f * 1.01f);
        // At rest up to the step's own gravity, which the rope takes back each step.
        Assert.True(s.Cage.Velocity.Length() < 0.25f);
        // 24 particles are joined by 23 elements, and the mesh has eight vertices for each
        // particle.
        Assert.Equal(23, s.Rope.ElementCount);
        Assert.Equal(24 * 8, s.Rope.GetComponent<MeshFilter>()!.Mesh!.VertexCount);
    }

    [Fact]
    public void ReportsNameTheColliderAndItsThickness()
    {
        using var host = Build(out var s);
        var touches = new List<(float Thickness, int Particle, Collider? Collider)>();
        int reports = 0;
        // A contact holds indices, not objects: the collider index is looked up in the solver, and
        // the simplex index goes through Simplices to give the particle.
        void Handler(RopeSolver solver, IReadOnlyList<RopeContact> contacts)
        {
            reports++;
            foreach (var c in contacts)
            {
                // Reports can include pairs that are merely close, so only those under 1 cm count
                // as touches.
                if (c.Distance < 0.01f)
                {
                    touches.Add((solver.ColliderAt(c.ColliderIndex)!.thickness, solver.Simplices[c.SimplexIndex], solver.ColliderComponentAt(c.ColliderIndex)));
                }
            }
        }

        s.Solver.OnCollisionReport += Handler;
        host.RunSeconds(0.5);
        // Half a second is about 30 frames, and reports must keep coming although neither rope
        // collider is near.
        Assert.True(reports >= 20);
        Assert.DoesNotContain(touches, t => t.Thickness != 0f);

        // Push the blade into the rope's side.
        s.Blade.Transform.Position = new Vector3(0.06f, 2.2f, 0);
        host.RunSeconds(0.2);
        // The blade is 0.8 below the top and particles are 2/23 = 0.087 apart, so the contact
        // belongs near particle 9; the bounds leave room around it.
        Assert.Contains(touches, t => t.Thickness == 0.1f && t.Collider == s.Blade && t.Particle is > 5 and < 18);

        s.Solver.OnCollisionReport -= Handler;
        int before = reports;
        host.RunSeconds(0.2);
        Assert.Equal(before, reports);
    }

    [Fact]
    public void TornRopeDropsWhatHangsBelow()
    {
        using var host = Build(out var s);
        host.RunSeconds(1);
        int n = s.Rope.ElementCount;
        s.Rope.stretchCompliance = 0.001f;
        // With n = 23 this tears element 11, between particles 11 and 12. The constraints are
        // rebuilt afterwards, once both the compliance and the tear are in place.
        Assert.True(s.Rope.Tear(n / 2));
        s.Rope.RebuildConstraints();
        float y = s.Cage.Position.Y;
        host.RunSeconds(0.5);

        // Free fall covers about 1.2 m in half a second, so a drop of 0.8 means nothing holds the
        // cage any more.
        Assert.True(s.Cage.Position.Y < y - 0.8f, $"cage only fell to {s.Cage.Position.Y}");
        var points = s.Rope.ParticlePositions;
        // Particle 11 hangs 11 * 0.087 = 0.96 below the top, at about y = 2.04, and must stay
        // there with the upper half.
        Assert.InRange(points[n / 2].Y, 1.85f, 2.1f);
        Assert.True(points[n / 2 + 1].Y < points[n / 2].Y - 0.5f);
        // A torn element still counts, so element indices do not shift.
        Assert.Equal(n, s.Rope.ElementCount);
    }

    [Fact]
    public void LoadPullsAFreeHolderDownThroughTheRope()
    {
        Rigidbody holder = null!, load = null!;
        using var host = SimHost.Start(b =>
        {
            var solver = b.Object("RopeSolver").AddComponent<RopeSolver>();
            var top = b.Object("RopeHolder");
            top.Transform.Position = new Vector3(0, 3, 0);
            top.AddComponent<SphereCollider>().Radius = 0.1f;
            holder = top.AddComponent<Rigidbody>();
            // Without gravity of its own, the holder can only move if the load's pull reaches it
            // through the rope.
            holder.UseGravity = false;
            holder.Mass = 1f;
            var bottom = b.Object("Hand");
            bottom.Transform.Position = new Vector3(0.5f, 1.5f, 0);
            bottom.AddComponent<SphereCollider>().Radius = 0.1f;
            load = bottom.AddComponent<Rigidbody>();
            load.Mass = 3f;
            var rope = b.Object("Rope", solver.Transform).AddComponent<Rope>();
            rope.startBody = holder;
            rope.pinEnd = true;
            rope.endBody = load;
        });
        // The starting distance between the bodies, offset by 0.5 and 1.5, about 1.58. No end
        // point is set on this rope, so this is taken as its length.
        float length = MathF.Sqrt(0.25f + 2.25f);
        host.RunSeconds(1.5);

        // The holder feels the load: it is dragged down and toward it, and the rope never stretches.
        Assert.True(holder.Position.Y < 2.8f, $"holder at {holder.Position}");
        Assert.True(holder.Position.X > 0.01f);
        Assert.True(Vector3.Distance(holder.Position, load.Position) < length * 1.01f);
        Assert.True(load.Velocity.Y < -1f, "the pair falls together");
    }
}
