/*
 * Tests what happens when physics components are added, removed, switched or moved after the scene
 * has started. A test lets the scene run to a known state, makes its change, runs on and then
 * checks where the objects ended up. The nested components act from inside physics callbacks, and
 * some report back through a list that the test assigns right after adding them. Heights follow
 * from the shapes: a unit box or a ball of radius 0.5 rests with its centre at 0.5 on the floor.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Engine.Tests.Physics;

/// <summary>Bodies, colliders and flags changed while the game runs.</summary>
public class RuntimeChangeTests
{
    /// <summary>
    /// Without a body the brick is fixed, so its height must be exactly 3 after half a second. With
    /// one it falls about 0.44 in 0.3 seconds, and without it again it must stop in mid-air.
    /// </summary>
    [Fact]
    public void BodyAddedAtRunTimeTakesOverTheStaticColliderAndRemovingItFreezesItAgain()
    {
        GameObject brick = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            brick = b.Object("Brick");
            brick.Transform.Position = new Vector3(0, 3, 0);
            brick.AddComponent<BoxCollider>();
        });
        scene.RunSeconds(0.5);
        Assert.Equal(3f, brick.Transform.Position.Y);

        var body = brick.AddComponent<Rigidbody>();
        scene.RunSeconds(0.3);
        Assert.Same(body, brick.GetComponent<Collider>()!.AttachedRigidbody);
        float falling = brick.Transform.Position.Y;
        Assert.True(falling < 2.9f);

        World.Destroy(body);
        scene.RunSeconds(0.5);
        Assert.Null(brick.GetComponent<Collider>()!.AttachedRigidbody);
        // Leaves up to 0.3 for movement before the removal takes hold. Still falling, the brick
        // would have reached the floor by now.
        Assert.InRange(brick.Transform.Position.Y, falling - 0.3f, falling);
    }

    /// <summary>
    /// The body falls for three steps without a shape, so the collider has to join one that is
    /// already moving.
    /// </summary>
    [Fact]
    public void ColliderAddedToAFallingBodyLandsItOnTheFloor()
    {
        GameObject slice = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            slice = b.Object("Slice");
            slice.Transform.Position = new Vector3(0, 2, 0);
            slice.AddComponent<Rigidbody>();
        });
        scene.RunSteps(3);

        slice.AddComponent<BoxCollider>();
        scene.RunSeconds(2);

        Assert.InRange(slice.Transform.Position.Y, 0.45f, 0.52f);
    }

    /// <summary>
    /// Each change stops the collision in a different way, and the outcome must be the same: the
    /// ball leaves its rest height and drops through the floor.
    /// </summary>
    [Theory]
    [InlineData("collider disabled")]
    [InlineData("detect collisions off")]
    [InlineData("made a trigger")]
    public void BallDropsThroughTheFloorOnceItNoLongerCollides(string change)
    {
        GameObject ball = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            ball = PhysicsScene.Ball(b, "Ball", new Vector3(0, 0.5f, 0));
        });
        scene.RunSeconds(1);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.52f);

        switch (change)
        {
            case "collider disabled":
                ball.GetComponent<Collider>()!.Enabled = false;
                break;
            case "detect collisions off":
                ball.GetComponent<Rigidbody>()!.DetectCollisions = false;
                break;
            default:
                ball.GetComponent<Collider>()!.IsTrigger = true;
                break;
        }

        // After a second at rest the ball may be asleep, and a sleeping body would stay where it
        // is even with nothing under it.
        ball.GetComponent<Rigidbody>()!.WakeUp();
        scene.RunSeconds(1);
        Assert.True(ball.Transform.Position.Y < -1f, $"{change}: ball still at {ball.Transform.Position}");
    }

    /// <summary>
    /// While kinematic the body ignores gravity and stays at exactly 5. Half a second of free fall
    /// then takes it down about 1.2, to roughly 3.8.
    /// </summary>
    [Fact]
    public void KinematicBodyTurnedDynamicFalls()
    {
        Rigidbody body = null!;
        using var scene = new PhysicsScene(b => body = PhysicsScene.Box(b, "Limb", new Vector3(0, 5, 0), kinematic: true).GetComponent<Rigidbody>()!);
        scene.RunSeconds(0.5);
        Assert.Equal(5f, body.Transform.Position.Y);

        body.IsKinematic = false;
        scene.RunSeconds(0.5);

        Assert.True(body.Transform.Position.Y < 4.5f);
    }

    /// <summary>
    /// The body's own object has no collider, so the child's must carry it. The expected height is
    /// 1.25: half the head's thickness, 0.25, plus the offset of 1.
    /// </summary>
    [Fact]
    public void CompoundBodyRestsOnItsChildCollider()
    {
        GameObject tool = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            tool = b.Object("Tool");
            tool.Transform.Position = new Vector3(0, 3, 0);
            tool.AddComponent<Rigidbody>();
            var head = b.Object("Head", tool.Transform);
            head.Transform.LocalPosition = new Vector3(0, -1, 0);
            head.AddComponent<BoxCollider>().Size = new Vector3(2, 0.5f, 2);
        });

        scene.RunSeconds(3);

        // The head's bottom sits on the floor: body origin one unit above the head's centre.
        Assert.InRange(tool.Transform.Position.Y, 1.2f, 1.27f);
    }

    /// <summary>
    /// The belt's top is at 0.5 and the parcel starts a quarter unit above it. The belt ends where
    /// it began, yet the parcel must travel, which shows that the swept move drags a load and the
    /// jump back doesn't.
    /// </summary>
    [Fact]
    public void ConveyorTeleportBackAndSweptMoveForwardCarriesTheLoad()
    {
        GameObject belt = null!, parcel = null!;
        using var scene = new PhysicsScene(b =>
        {
            belt = PhysicsScene.Box(b, "Conveyor", new Vector3(0, 0.25f, 0), new Vector3(10, 0.5f, 2), kinematic: true);
            belt.AddComponent<ConveyorDrive>();
            parcel = PhysicsScene.Box(b, "Parcel", new Vector3(0, 1f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        });

        scene.RunSeconds(2);

        Assert.InRange(belt.Transform.Position.X, -0.01f, 0.01f);
        Assert.True(parcel.Transform.Position.X > 1f, $"parcel at {parcel.Transform.Position}");
    }

    private sealed class ConveyorDrive : Component
    {
        protected internal override void OnPhysicsStep()
        {
            var body = GetComponent<Rigidbody>()!;
            var step = new Vector3(1.5f * Time.DeltaTime, 0, 0);
            // The order matters: the jump back comes first, and the target is worked out from the
            // position after it, so the sweep ends where the step began. With a step of 0.02 the
            // distance is 0.03, a surface speed of 1.5 units a second.
            body.Position -= step;
            body.MovePosition(body.Position + step);
        }
    }

    /// <summary>
    /// The copy starts at another place and height, so falling to its own rest height while the
    /// template stays put shows separate simulation. The last check makes sure that its collider
    /// isn't tied to the template's body.
    /// </summary>
    [Fact]
    public void CopiesOfABodySimulateOnTheirOwn()
    {
        GameObject template = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            template = PhysicsScene.Box(b, "Kibble", new Vector3(0, 0.5f, 0));
        });
        scene.RunSeconds(0.5);

        var copy = World.Instantiate(template, new Vector3(5, 3, 0), Quaternion.Identity);
        scene.RunSeconds(2);

        Assert.Equal("Kibble(Clone)", copy.Name);
        Assert.InRange(copy.Transform.Position.Y, 0.45f, 0.52f);
        Assert.InRange(copy.Transform.Position.X, 4.9f, 5.1f);
        Assert.InRange(template.Transform.Position.X, -0.05f, 0.05f);
        Assert.NotSame(template.GetComponent<Rigidbody>(), copy.GetComponent<Collider>()!.AttachedRigidbody);
    }

    /// <summary>
    /// The reload runs the build callback again. The count of three is the new floor and ball plus
    /// the kept sphere; leftovers from the old scene would raise it. The ignored layer pair must be
    /// cleared as well.
    /// </summary>
    [Fact]
    public void SceneReloadLeavesNothingBehindButWhatIsKept()
    {
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            PhysicsScene.Ball(b, "Ball", new Vector3(0, 2, 0));
        });
        scene.RunSeconds(0.5);
        var kept = new GameObject("Manager");
        kept.AddComponent<SphereCollider>();
        World.KeepAcrossLoads(kept);
        Handful.Engine.Physics.Physics.IgnoreLayerCollision(3, 4);
        Assert.Equal(3, scene.World.ColliderCount);

        Handful.Engine.Scenes.Scenes.Reload();
        scene.RunSeconds(0.5);

        Assert.Equal(3, scene.World.ColliderCount);
        Assert.Equal(1, scene.World.BodyCount);
        Assert.False(Handful.Engine.Physics.Physics.GetIgnoreLayerCollision(3, 4));
    }

    /// <summary>
    /// The expected 0.02 is the step length at 50 steps a second. The list is checked for entries
    /// first, because Assert.All passes on an empty one.
    /// </summary>
    [Fact]
    public void FrameTimeInsideContactCallbacksIsTheStepLength()
    {
        var seen = new List<float>();
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            PhysicsScene.Ball(b, "Ball", new Vector3(0, 1, 0)).AddComponent<DeltaProbe>().Seen = seen;
        });

        scene.RunSeconds(1);

        Assert.NotEmpty(seen);
        Assert.All(seen, d => Assert.Equal(0.02f, d, 5));
    }

    private sealed class DeltaProbe : Component
    {
        public List<float> Seen = null!;

        protected internal override void OnCollisionStay(Collision collision) => Seen.Add(Time.DeltaTime);
    }

    /// <summary>
    /// Runs once with a kinematic body and once with a bare collider, both moved by writing the
    /// transform. The box must be asleep first, or the test wouldn't show that the push wakes it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ColliderMovedByCodeIntoASleepingBodyWakesAndPushesIt(bool kinematic)
    {
        GameObject pusher = null!;
        Rigidbody box = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            box = PhysicsScene.Box(b, "Box", new Vector3(0, 0.5f, 0)).GetComponent<Rigidbody>()!;
            pusher = kinematic
                ? PhysicsScene.Box(b, "Beam", new Vector3(-3, 0.5f, 0), kinematic: true)
                : b.Object("Beam");
            if (!kinematic)
            {
                pusher.Transform.Position = new Vector3(-3, 0.5f, 0);
                pusher.AddComponent<BoxCollider>();
            }
        });
        scene.RunSeconds(3);
        Assert.True(box.IsSleeping);

        // Sixty moves of 0.04 bring the pusher from -3 to -0.6, so its front face ends at -0.1.
        // The box's near face started at -0.5, so the box has to give way by about 0.4.
        for (int i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.04f, 0, 0);
            scene.Host.RunFrame();
        }

        Assert.True(box.Transform.Position.X > 0.3f, $"box at {box.Transform.Position}");
    }

    /// <summary>
    /// The ball lands on a fixed brick, and the callback gives the brick a body and reads the link
    /// back before it returns. A link made later would put null in the list instead of the name.
    /// </summary>
    [Fact]
    public void BodyAddedInsideAContactCallbackIsAttachedAtOnce()
    {
        var seen = new List<string?>();
        using var scene = new PhysicsScene(b =>
        {
            var brick = b.Object("Brick");
            brick.Transform.Position = new Vector3(0, 0.5f, 0);
            brick.AddComponent<BoxCollider>();
            PhysicsScene.Ball(b, "Ball", new Vector3(0, 3, 0), 0.25f).AddComponent<Breaker>().Seen = seen;
        });

        scene.RunSeconds(1.5);

        Assert.Equal(new[] { "Brick" }, seen);
    }

    private sealed class Breaker : Component
    {
        public List<string?> Seen = null!;

        protected internal override void OnCollisionEnter(Collision collision)
        {
            // Once the brick has a body this is false, so further contacts add neither a second
            // body nor a second entry.
            if (collision.Rigidbody == null)
            {
                collision.GameObject.AddComponent<Rigidbody>();
                Seen.Add(collision.Collider.AttachedRigidbody?.GameObject.Name);
            }
        }
    }
}
