/*
 * Tests the rope solver by itself, without a scene or a physics engine. HangingRope builds a
 * vertical rope pinned to a fixed point at the top and to a FallingBody at the bottom, and Run
 * advances both in fixed steps of 0.02 s. In each step the body first moves under gravity, then
 * the rope acts on it through IRopeBody impulses. Tests then read lengths, contacts, torn elements
 * or the tube mesh built from the particles.
 */
using System.Numerics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Rope;

namespace Handful.Engine.Tests.Simulation;

public class RopeSimulationTests
{
    private const float Step = 0.02f;

    /// <summary>A point body that falls under gravity the way the physics step would move it.</summary>
    private sealed class FallingBody : IRopeBody
    {
        public FallingBody(Vector3 position, float mass)
        {
            Position = position;
            Mass = mass;
        }

        public float Mass { get; }
        public Vector3 Position { get; private set; }
        public Vector3 Velocity { get; private set; }
        public Quaternion Rotation => Quaternion.Identity;
        public float InverseMass => 1f / Mass;
        public bool UsesGravity => true;

        /// <summary>
        /// The body never rotates, so each of its points moves at the same velocity; for the same
        /// reason ApplyImpulse ignores where it is applied and only changes the linear velocity.
        /// </summary>
        public Vector3 PointVelocity(Vector3 worldPoint) => Velocity;

        public void ApplyImpulse(Vector3 impulse, Vector3 worldPoint) => Velocity += impulse / Mass;

        public void Integrate(float dt)
        {
            // Velocity is updated before position, so the new speed already counts in this step.
            // One step adds 9.81 x 0.02 = 0.196 m/s.
            Velocity += new Vector3(0, -9.81f, 0) * dt;
            Position += Velocity * dt;
        }
    }

    private static (RopeSimulation Rope, FallingBody Load) HangingRope(int particles = 20, float length = 2f, float loadMass = 5f)
    {
        var rope = new RopeSimulation { StretchCompliance = 0.001f };
        var top = new Vector3(0, 3, 0);
        var bottom = top - new Vector3(0, length, 0);
        rope.Build(top, bottom, particles, totalMass: 0.2f);
        var load = new FallingBody(bottom, loadMass);
        // Without a body the vector is a fixed world position; with one, as in the next line, it
        // is the offset from that body, here zero.
        rope.Pin(0, null, top);
        rope.Pin(particles - 1, load, Vector3.Zero);
        return (rope, load);
    }

    private static void Run(RopeSimulation rope, FallingBody? load, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            // The load must move before the rope steps, so that the rope answers the speed gravity
            // has just added.
            load?.Integrate(Step);
            rope.Step(Step);
        }
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(50f)]
    public void LoadedRopeKeepsItsLength(float loadMass)
    {
        var (rope, load) = HangingRope(loadMass: loadMass);
        Run(rope, load, 150);

        float hang = 3f - load.Position.Y;
        Assert.InRange(hang, 2f * 0.99f, 2f * 1.01f);
        // 0.3 m/s leaves room for the 0.196 m/s that gravity adds in a single step.
        Assert.True(load.Velocity.Length() < 0.3f, $"load still moving at {load.Velocity}");
        // Adds up the segments as well, since the load could hang at the right height while the
        // rope itself is stretched or folded.
        float along = 0;
        for (int i = 0; i + 1 < rope.ParticleCount; i++)
        {
            along += Vector3.Distance(rope.Positions[i], rope.Positions[i + 1]);
        }

        Assert.InRange(along, 2f * 0.99f, 2f * 1.01f);
    }

    [Fact]
    public void RopeSwingsItsLoadBackUnderThePin()
    {
        var (rope, load) = HangingRope();
        // An impulse of 15 on 5 kg kicks the load sideways at 3 m/s.
        load.ApplyImpulse(new Vector3(5f * 3f, 0, 0), load.Position);
        Run(rope, load, 20);
        Assert.True(3f - load.Position.Y < 2.02f, "the kicked load must stay on the rope's radius");
        // The load starts at the lowest point of its 2 m circle, y = 1, so a rope that holds can't
        // let it go lower. In free fall it would drop about 0.8 m in these 20 steps.
        Assert.True(load.Position.Y > 1f - 0.001f);
    }

    [Fact]
    public void ContactsCarryTheirCollidersAndMarkers()
    {
        var (rope, load) = HangingRope();
        // The sphere's near side is at x = 0.04, just beside the rope's line at x = 0.
        var cutter = new SphereShape { Center = new Vector3(0.14f, 2f, 0), Radius = 0.1f };
        var far = new BoxShape { Center = new Vector3(5, 2, 0), HalfExtents = new Vector3(0.5f) };
        int farIndex = rope.Colliders.Add(new RopeColliderEntry(far, -0.1f, null));
        int cutterIndex = rope.Colliders.Add(new RopeColliderEntry(cutter, 0.1f, null));
        Run(rope, load, 30);

        var touching = rope.Contacts.Where(c => c.IsTouching).ToList();
        Assert.NotEmpty(touching);
        Assert.All(touching, c => Assert.Equal(cutterIndex, c.ColliderIndex));
        Assert.All(touching, c => Assert.Equal(0.1f, rope.Colliders[c.ColliderIndex]!.thickness));
        // The far box must be absent from the contacts altogether, not merely listed as not
        // touching.
        Assert.DoesNotContain(rope.Contacts, c => c.ColliderIndex == farIndex);
        // The rope rests on the sphere's surface rather than passing through it.
        Assert.All(touching, c => Assert.InRange(c.Distance, -0.02f, 0.01f));
        Assert.All(touching, c => Assert.Equal(c.SimplexIndex, rope.Simplices[c.SimplexIndex]));
    }

    [Fact]
    public void TornRopeFallsApartAndDropsItsLoad()
    {
        var (rope, load) = HangingRope();
        Run(rope, load, 50);
        int n = rope.ElementCount;

        Assert.True(rope.Tear(n / 2));
        // Tearing the same element again reports false, so a caller can tell a new tear from an
        // old one.
        Assert.False(rope.Tear(n / 2));
        rope.RebuildConstraints();
        Run(rope, load, 25);

        Assert.Equal(n, rope.ElementCount);
        Assert.True(rope.Elements[n / 2].Torn);
        // Half a second of free fall drops the load by about g t^2 / 2 = 1.2 m.
        Assert.True(load.Position.Y < 1f - 0.8f, $"load at {load.Position.Y}");
        Assert.True(load.Velocity.Y < -3f);
        // The upper half still hangs from the pin, the lower half went down with the load.
        Assert.InRange(rope.Positions[n / 2].Y, 1.9f, 2.1f);
        // Element 9 joins particles 9 and 10, which started about 0.1 m apart near y = 2; a gap
        // this wide shows that nothing links them any more.
        Assert.True(rope.Positions[n / 2 + 1].Y < 1.4f);
    }

    [Fact]
    public void TubeBreaksWhereTheRopeIsTorn()
    {
        var (rope, load) = HangingRope(particles: 10);
        var tube = new RopeTubeMesh { Sides = 6 };
        var mesh = new Mesh("rope");
        tube.Update(mesh, rope.Positions, rope.Elements, 0.05f);
        Assert.Equal(10 * 6, mesh.VertexCount);
        // Nine elements with six sides each, and two triangles (6 indices) per side.
        Assert.Equal(9 * 6 * 6, mesh.IndexCount);

        rope.Tear(4);
        rope.RebuildConstraints();
        Run(rope, load, 2);
        tube.Update(mesh, rope.Positions, rope.Elements, 0.05f);
        // The torn element loses its 36 indices, which leaves a gap in the tube.
        Assert.Equal(8 * 6 * 6, mesh.IndexCount);
        Assert.All(mesh.NormalSpan.ToArray(), n => Assert.InRange(n.Length(), 0.99f, 1.01f));
    }

    [Fact]
    public void SlackRopeBetweenTwoPinsSags()
    {
        var rope = new RopeSimulation();
        rope.Build(new Vector3(-1, 2, 0), new Vector3(1, 2, 0), 21, 0.2f, slack: 0.2f);
        rope.Pin(0, null, new Vector3(-1, 2, 0));
        rope.Pin(20, null, new Vector3(1, 2, 0));
        Run(rope, null, 150);

        // The pins are 2 m apart and a slack of 0.2 adds a fifth, which gives 2.4 m.
        Assert.Equal(2.4f, rope.RestLength(), 3);
        // Two straight halves of 1.2 m could hang at most 0.66 m below the pins, so 0.4 m is a
        // clear sag within what the length allows.
        Assert.True(rope.Positions[10].Y < 1.6f, $"middle at {rope.Positions[10].Y}");
        Assert.Equal(new Vector3(1, 2, 0), rope.Positions[20]);
    }
}
