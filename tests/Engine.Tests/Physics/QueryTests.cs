/*
 * Tests ray casts, overlap and closest-point queries, along with the collider shapes they see.
 * Most scenes hold fixed colliders at round coordinates, so an expected distance is simply the gap
 * to the near surface. Several tests query without a step after a change, which requires queries
 * to pick up pending changes themselves. The PhysicsApi alias is needed because the plain name
 * Physics means the enclosing namespace here.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using PhysicsApi = Handful.Engine.Physics.Physics;

namespace Handful.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Both balls lie on the ray. The first cast proves that the nearer one blocks it, so the
    /// second can reach the other ball only through the mask.
    /// </summary>
    [Fact]
    public void RayMaskSkipsTheColliderInFrontOfTheTarget()
    {
        GameObject front = null!, target = null!;
        using var scene = new PhysicsScene(b =>
        {
            front = PhysicsScene.Ball(b, "Front", new Vector3(0, 0, 3), withBody: false);
            front.Layer = 0;
            target = PhysicsScene.Ball(b, "Handle", new Vector3(0, 0, 6), withBody: false);
            target.Layer = 11;
        });
        scene.RunSteps(1);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(PhysicsApi.Raycast(ray, out var any, 1000f));
        Assert.Equal("Front", any.Collider!.GameObject.Name);

        // The mask has one bit per layer, so this one admits layer 11 alone. The ball's centre is
        // at 6 and its radius is 0.5, which puts the hit at 5.5, with the normal pointing back
        // along the ray.
        Assert.True(PhysicsApi.Raycast(ray, out var hit, 1000f, 1 << 11));
        Assert.Equal("Handle", hit.Collider!.GameObject.Name);
        Assert.Equal(5.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 5.5f), hit.Point);
        Assert.True(hit.Normal.Z < -0.99f);
        Assert.Null(hit.Rigidbody);
        Assert.Same(target.Transform, hit.Transform);
    }

    /// <summary>
    /// The origin is away from zero on purpose: a result left at its default would have a zero
    /// point and fail the check.
    /// </summary>
    [Fact]
    public void MissReportsTheOriginAsItsPoint()
    {
        using var scene = new PhysicsScene(b => PhysicsScene.Ball(b, "Ball", new Vector3(0, 0, 5), withBody: false));
        scene.RunSteps(1);
        var origin = new Vector3(3, 4, 5);

        Assert.False(PhysicsApi.Raycast(origin, Vector3.UnitY, out var hit, 1000f));
        Assert.Equal(origin, hit.Point);
        Assert.Null(hit.Collider);
    }

    /// <summary>
    /// The trigger collider is on a child and the body on its parent, so the hit must name the
    /// child as collider and the parent as body. The cast uses the default arguments, which have to
    /// include triggers.
    /// </summary>
    [Fact]
    public void RaysHitTriggersAndTheBodyOfACompound()
    {
        using var scene = new PhysicsScene(b =>
        {
            var hand = b.Object("Hand");
            hand.Transform.Position = new Vector3(0, 0, 4);
            hand.AddComponent<Rigidbody>().IsKinematic = true;
            var grab = b.Object("Sphere", hand.Transform);
            var sphere = grab.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
        });
        scene.RunSteps(1);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Sphere", hit.Collider!.GameObject.Name);
        Assert.Equal("Hand", hit.Rigidbody!.GameObject.Name);
    }

    /// <summary>
    /// The ray starts at the centre of the first ball, so that ball must be passed over and the one
    /// at z = 5 reported.
    /// </summary>
    [Fact]
    public void RayStartingInsideAColliderIgnoresIt()
    {
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Ball(b, "Gun", Vector3.Zero, withBody: false);
            PhysicsScene.Ball(b, "Target", new Vector3(0, 0, 5), withBody: false);
        });

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Target", hit.Collider!.GameObject.Name);
    }

    /// <summary>
    /// No step runs between the move and the casts. Two rays are needed: one shows that the old
    /// place is empty, the other that the new place is filled.
    /// </summary>
    [Fact]
    public void QueriesSeeObjectsMovedSinceTheLastStep()
    {
        GameObject ball = null!;
        using var scene = new PhysicsScene(b => ball = PhysicsScene.Ball(b, "Ball", new Vector3(0, 0, 5), withBody: false));
        scene.RunSteps(1);

        ball.Transform.Position = new Vector3(10, 0, 5);

        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(PhysicsApi.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, out _));
    }

    /// <summary>
    /// The query sphere reaches to 1. Near spans 0.5 to 1.5 on X and touches it, Far begins at 4.5,
    /// and Masked touches it as well but is on the layer that the inverted mask leaves out.
    /// Comparing the full list also catches a collider reported twice.
    /// </summary>
    [Fact]
    public void OverlapSphereFindsEachTouchingColliderOnceWithinTheMask()
    {
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Ball(b, "Near", new Vector3(1, 0, 0), withBody: false);
            PhysicsScene.Ball(b, "Far", new Vector3(5, 0, 0), withBody: false);
            var hidden = PhysicsScene.Ball(b, "Masked", new Vector3(-1, 0, 0), withBody: false);
            hidden.Layer = 5;
        });

        var found = PhysicsApi.OverlapSphere(Vector3.Zero, 1f, ~(1 << 5));

        Assert.Equal(new[] { "Near" }, found.Select(c => c.GameObject.Name));
    }

    /// <summary>
    /// The default box spans -0.5 to 0.5 on each axis. Outside points land on the nearest face, so
    /// (5, 0, 0) gives (0.5, 0, 0), while the inside point comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, 0.5f, 0f, 0f)]
    [InlineData(0.1f, 0.1f, 0f, 0.1f, 0.1f, 0f)]
    [InlineData(0f, -3f, 0f, 0f, -0.5f, 0f)]
    public void ClosestPointLiesOnTheColliderOrIsThePointItselfInside(float px, float py, float pz, float ex, float ey, float ez)
    {
        Collider box = null!;
        using var scene = new PhysicsScene(b =>
        {
            var go = b.Object("Box");
            box = go.AddComponent<BoxCollider>();
        });

        var p = box.ClosestPoint(new Vector3(px, py, pz));

        Assert.True(Vector3.Distance(p, new Vector3(ex, ey, ez)) < 1e-3f, $"got {p}");
    }

    /// <summary>
    /// The collider gets the mesh while it is still empty, so it has to notice later SetData calls
    /// by itself.
    /// </summary>
    [Fact]
    public void NonConvexMeshCanBeReplacedEveryStep()
    {
        MeshCollider wall = null!;
        var mesh = new Mesh("Wall");
        using var scene = new PhysicsScene(b =>
        {
            var go = b.Object("IceCream");
            wall = go.AddComponent<MeshCollider>();
            wall.Mesh = mesh;
        });
        var vertices = new Vector3[4];
        var indices = new[] { 0, 1, 2, 0, 2, 3 };

        // The same vertex array is refilled with a wall one unit further away each time, so the
        // hit distance must equal z. A shape kept from an earlier pass would report a shorter one.
        for (int z = 1; z <= 5; z++)
        {
            vertices[0] = new Vector3(-1, -1, z);
            vertices[1] = new Vector3(-1, 1, z);
            vertices[2] = new Vector3(1, 1, z);
            vertices[3] = new Vector3(1, -1, z);
            mesh.SetData(vertices, 4, indices, 6);
            scene.RunSteps(1);

            Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
            Assert.Equal(z, hit.Distance, 3);
            Assert.Same(wall, hit.Collider);
        }
    }

    /// <summary>
    /// The mesh holds two separate triangles, and only the last three vertices move, from z = 2 to
    /// z = 4. A ray through each triangle shows that the changed one moved and the other stayed.
    /// </summary>
    [Fact]
    public void ReplacingPartOfAMeshMovesOnlyThatPart()
    {
        var mesh = new Mesh("Wall");
        var vertices = new[]
        {
            new Vector3(-3, -1, 2), new Vector3(-3, 1, 2), new Vector3(-1, 1, 2),
            new Vector3(1, -1, 2), new Vector3(1, 1, 2), new Vector3(3, 1, 2),
        };
        var indices = new[] { 0, 1, 2, 3, 4, 5 };
        mesh.SetData(vertices, 6, indices, 6);
        using var scene = new PhysicsScene(b => b.Object("IceCream").AddComponent<MeshCollider>().Mesh = mesh);
        scene.RunSteps(1);

        for (int i = 3; i < 6; i++)
        {
            vertices[i].Z = 4;
        }

        mesh.SetData(vertices, 6, indices, 6);
        scene.RunSteps(1);

        // At y = 0.5 the left triangle covers x from -3 to -1.5 and the right one from 1 to 2.5,
        // so both rays pass well inside their triangle.
        Assert.True(PhysicsApi.Raycast(new Vector3(-2.5f, 0.5f, 0), Vector3.UnitZ, out var kept));
        Assert.Equal(2f, kept.Distance, 3);
        Assert.True(PhysicsApi.Raycast(new Vector3(1.5f, 0.5f, 0), Vector3.UnitZ, out var moved));
        Assert.Equal(4f, moved.Distance, 3);
    }

    /// <summary>
    /// The eight corners form a slab with its top at 0, but the index list holds one triangle,
    /// which lies in a side face. The ball can therefore be held up only if the convex shape is
    /// built from the vertices. It should rest at its radius, 0.25.
    /// </summary>
    [Fact]
    public void ConvexMeshHoldsUpABall()
    {
        GameObject ball = null!;
        using var scene = new PhysicsScene(b =>
        {
            var slab = b.Object("Slab");
            var mesh = new Mesh("Slab");
            var v = new List<Vector3>();
            foreach (var x in new[] { -2f, 2f })
            {
                foreach (var y in new[] { -0.5f, 0f })
                {
                    foreach (var z in new[] { -2f, 2f })
                    {
                        v.Add(new Vector3(x, y, z));
                    }
                }
            }

            mesh.Vertices = v.ToArray();
            mesh.Triangles = new[] { 0, 1, 2 };
            var collider = slab.AddComponent<MeshCollider>();
            collider.Convex = true;
            collider.Mesh = mesh;
            ball = PhysicsScene.Ball(b, "Ball", new Vector3(0, 1, 0), 0.25f);
        });

        scene.RunSeconds(2);

        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
    }

    /// <summary>
    /// From z = -5 the new radius gives a distance of 5 - 2 = 3, where the old one would give 4.5.
    /// </summary>
    [Fact]
    public void SphereRadiusChangedAtRunTimeTakesEffect()
    {
        SphereCollider sphere = null!;
        using var scene = new PhysicsScene(b => sphere = PhysicsScene.Ball(b, "Ball", Vector3.Zero, 0.5f, withBody: false).GetComponent<SphereCollider>()!);
        scene.RunSteps(1);

        sphere.Radius = 2f;
        scene.RunSteps(1);

        Assert.True(PhysicsApi.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out var hit));
        Assert.Equal(3f, hit.Distance, 3);
    }

    /// <summary>
    /// Scaled by 4 on X, the unit box reaches from -2 to 2, so the ray from -5 travels 3. Without
    /// the scale it would travel 4.5.
    /// </summary>
    [Fact]
    public void ColliderFollowsTheTransformScale()
    {
        GameObject box = null!;
        using var scene = new PhysicsScene(b =>
        {
            box = b.Object("Box");
            box.Transform.LocalScale = new Vector3(4, 1, 1);
            box.AddComponent<BoxCollider>();
        });

        Assert.True(PhysicsApi.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, out var hit));
        Assert.Equal(3f, hit.Distance, 3);
    }

    /// <summary>
    /// Height counts the round ends: a height of 2 reaches 1 from the centre along the axis, giving
    /// 5 - 1 = 4, while across the axis the radius gives 5 - 0.5 = 4.5.
    /// </summary>
    [Theory]
    [InlineData(CapsuleDirection.X, -5f, 0f, 1f, 0f, 4f)]
    [InlineData(CapsuleDirection.X, 0f, -5f, 0f, 1f, 4.5f)]
    [InlineData(CapsuleDirection.Y, 0f, -5f, 0f, 1f, 4f)]
    public void CapsuleLiesAlongItsAxis(CapsuleDirection axis, float ox, float oy, float dx, float dy, float distance)
    {
        using var scene = new PhysicsScene(b =>
        {
            var capsule = b.Object("Arm").AddComponent<CapsuleCollider>();
            capsule.Radius = 0.5f;
            capsule.Height = 2f;
            capsule.Direction = axis;
        });

        Assert.True(PhysicsApi.Raycast(new Vector3(ox, oy, 0), new Vector3(dx, dy, 0), out var hit));
        Assert.Equal(distance, hit.Distance, 2);
    }

    /// <summary>
    /// The first cast proves that the box is hit at its old place. After the change it spans 2.5 to
    /// 3.5 on Y, so the same ray must miss without a step in between.
    /// </summary>
    [Fact]
    public void MovingABoxCentreMovesItsShape()
    {
        BoxCollider box = null!;
        using var scene = new PhysicsScene(b => box = b.Object("Lid").AddComponent<BoxCollider>());
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out _));

        box.Center = new Vector3(0, 3, 0);

        Assert.False(PhysicsApi.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out _));
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 3, -5), Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);
    }
}
