/*
 * Checks how rigidbodies move: resting, stacking, forces, drag, constraints, sleep, teleports,
 * kinematic motion and drawn poses. Each test passes a build callback to PhysicsScene, and the
 * callback hands the objects it makes to captured locals, which start as null! until it has run.
 * The test then advances the scene by seconds, steps or host frames and asserts on Transform or
 * Rigidbody state. Expected numbers rest on a fixed step of 0.02 s, so changing the step length
 * means reworking them.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Engine.Tests.Physics;

public class BodyBehaviourTests
{
    [Fact]
    public void BoxRestsOnTheFloorForTenSecondsWithoutDrifting()
    {
        GameObject box = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            // A unit cube centred at height 0.5 has its lower face at 0, so it starts on the floor
            // and does not drop onto it.
            box = PhysicsScene.Box(b, "Box", new Vector3(0.3f, 0.5f, -0.2f));
        });

        // The first second lets the contact settle, so drift is measured from the resting pose and
        // a small initial sink does not count against it.
        scene.RunSeconds(1);
        var settled = box.Transform.Position;
        scene.RunSeconds(10);

        var end = box.Transform.Position;
        Assert.InRange(end.Y, 0.45f, 0.51f);
        Assert.True(Vector3.Distance(settled, end) < 0.005f, $"drifted from {settled} to {end}");
        // A box that kept jittering within the tolerances would pass the position checks but could
        // not fall asleep.
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping);
    }

    [Fact]
    public void StackOfTenBoxesStands()
    {
        var boxes = new List<GameObject>();
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            for (int i = 0; i < 10; i++)
            {
                // Unit cubes one metre apart start face to face: box 0 is centred at 0.5, box 9 at
                // 9.5.
                boxes.Add(PhysicsScene.Box(b, "Box" + i, new Vector3(0, 0.5f + i * 1.0f, 0)));
            }
        });

        scene.RunSeconds(6);

        for (int i = 0; i < boxes.Count; i++)
        {
            var p = boxes[i].Transform.Position;
            Assert.True(MathF.Abs(p.X) < 0.1f && MathF.Abs(p.Z) < 0.1f, $"box {i} slid to {p}");
            // The lower bound grows by only 0.99 per box because small contact sink adds up
            // through the stack. Box 9, placed at 9.5, may rest anywhere from 9.31 to 9.55.
            Assert.InRange(p.Y, 0.4f + i * 0.99f, 0.55f + i * 1.0f);
        }
    }

    [Fact]
    public void SmallFastBallDoesNotPassAThinWall()
    {
        GameObject ball = null!;
        using var scene = new PhysicsScene(b =>
        {
            var wall = b.Object("Wall");
            wall.Transform.Position = new Vector3(0, 1, 0);
            wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.1f);
            ball = PhysicsScene.Ball(b, "Ball", new Vector3(0, 1, -3), 0.05f);
            var body = ball.GetComponent<Rigidbody>()!;
            body.UseGravity = false;
            // At 30 m/s the ball covers 0.6 m in a step, while the wall is 0.1 m thick and the
            // ball 0.1 m across. Testing overlap only at step ends could miss the wall entirely.
            body.Velocity = new Vector3(0, 0, 30);
        });

        scene.RunSeconds(1);

        Assert.True(ball.Transform.Position.Z < 0f, $"ball tunnelled to {ball.Transform.Position}");
    }

    [Fact]
    public void ForceModesChangeVelocityByTheirRules()
    {
        Rigidbody body = null!;
        using var scene = new PhysicsScene(b =>
        {
            var go = PhysicsScene.Ball(b, "Ball", new Vector3(0, 10, 0));
            body = go.GetComponent<Rigidbody>()!;
            body.UseGravity = false;
            // A mass other than 1 separates the modes that divide by mass from those that do not.
            body.Mass = 2f;
            body.AngularDrag = 0f;
        });
        scene.RunSteps(1);

        // Impulse and VelocityChange show in Velocity at once, with no step between: 4 / 2 gives
        // 2, then adding 1 regardless of mass gives 3.
        body.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        Assert.Equal(2f, body.Velocity.X, 3);
        body.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        Assert.Equal(3f, body.Velocity.X, 3);
        // Force and Acceleration take effect over the next step: 100 / 2 * 0.02 = 1 on Y and,
        // without the mass, 50 * 0.02 = 1 on Z. X staying at 3 shows that the step does not apply
        // the earlier pushes again.
        body.AddForce(new Vector3(0, 100, 0), ForceMode.Force);
        body.AddForce(new Vector3(0, 0, 50), ForceMode.Acceleration);
        scene.RunSteps(1);

        Assert.Equal(3f, body.Velocity.X, 3);
        Assert.Equal(100f / 2f * 0.02f, body.Velocity.Y, 3);
        Assert.Equal(50f * 0.02f, body.Velocity.Z, 3);
    }

    [Fact]
    public void ExplosionPushesAwayWithFalloffAndNothingBeyondItsRadius()
    {
        Rigidbody near = null!, far = null!, outside = null!;
        using var scene = new PhysicsScene(b =>
        {
            near = PhysicsScene.Ball(b, "Near", new Vector3(1, 0, 0)).GetComponent<Rigidbody>()!;
            far = PhysicsScene.Ball(b, "Far", new Vector3(5, 0, 0)).GetComponent<Rigidbody>()!;
            outside = PhysicsScene.Ball(b, "Outside", new Vector3(20, 0, 0)).GetComponent<Rigidbody>()!;
            foreach (var r in new[] { near, far, outside })
            {
                r.UseGravity = false;
            }
        });
        scene.RunSteps(1);

        foreach (var r in new[] { near, far, outside })
        {
            // The push falls off linearly as 10 * (1 - distance / 10): 9 at distance 1 and 5 at
            // distance 5. The ball at 20 lies past the radius and must keep a velocity of exactly
            // zero.
            r.AddExplosionForce(10f, Vector3.Zero, 10f, 0f, ForceMode.Impulse);
        }

        Assert.Equal(9f, near.Velocity.X, 3);
        Assert.Equal(5f, far.Velocity.X, 3);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void FrozenAxesHoldAndClearingThemLetsGo()
    {
        Rigidbody body = null!;
        using var scene = new PhysicsScene(b =>
        {
            body = PhysicsScene.Ball(b, "Ball", new Vector3(0, 5, 0)).GetComponent<Rigidbody>()!;
            body.Constraints = RigidbodyConstraints.FreezePositionY;
        });

        scene.RunSeconds(0.5);
        // Gravity is still on, so an unfrozen ball would have dropped about 1.2 m by now.
        Assert.Equal(5f, body.Transform.Position.Y, 3);

        // No WakeUp call follows, so clearing the constraint must be enough to let a body fall
        // after it was held still.
        body.Constraints = RigidbodyConstraints.None;
        scene.RunSeconds(0.5);
        Assert.True(body.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void DragSlowsABodyTowardItsTerminalSpeed()
    {
        Rigidbody body = null!;
        using var scene = new PhysicsScene(b =>
        {
            body = PhysicsScene.Ball(b, "Ball", new Vector3(0, 1000, 0)).GetComponent<Rigidbody>()!;
            body.Drag = 2f;
        });

        // With a drag of 2 the speed closes in on its limit with a time constant of about 0.5 s,
        // so five seconds leave no visible remainder.
        scene.RunSeconds(5);

        // Terminal speed g / drag, give or take the discrete damping.
        Assert.InRange(-body.Velocity.Y, 4.5f, 5.2f);
    }

    [Fact]
    public void TransformWriteTeleportsADynamicBody()
    {
        GameObject box = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            box = PhysicsScene.Box(b, "Box", new Vector3(0, 0.5f, 0));
        });
        scene.RunSeconds(0.5);

        // The write happens between steps. The simulation has to adopt it, or the next step would
        // put the box back at its old pose near the origin.
        box.Transform.Position = new Vector3(5, 3, 0);
        scene.RunSteps(1);

        Assert.InRange(box.Transform.Position.X, 4.99f, 5.01f);
        // One step of falling from 3 loses only a few millimetres, and the upper bound rules out
        // any upward kick.
        Assert.InRange(box.Transform.Position.Y, 2.9f, 3f);
    }

    [Fact]
    public void ChildBodySimulatesIndependentlyOfItsMovingParent()
    {
        GameObject parent = null!, child = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            parent = b.Object("Wall");
            child = PhysicsScene.Box(b, "Brick", new Vector3(0, 0.5f, 0), parent: parent.Transform);
        });
        scene.RunSeconds(0.5);

        for (int i = 0; i < 30; i++)
        {
            // Over 30 frames the parent travels 3 m. A child carried along by the hierarchy would
            // end near x = 3, but a simulated one must stay near 0.
            parent.Transform.Position += new Vector3(0.1f, 0, 0);
            scene.Host.RunFrame();
        }

        Assert.InRange(child.Transform.Position.X, -0.05f, 0.05f);
    }

    [Fact]
    public void SleepingBodyWakesWhenAskedOrPushed()
    {
        Rigidbody body = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b);
            body = PhysicsScene.Box(b, "Box", new Vector3(0, 0.5f, 0)).GetComponent<Rigidbody>()!;
        });
        scene.RunSeconds(3);
        Assert.True(body.IsSleeping);

        body.WakeUp();
        // One step after waking, a box at rest must still be awake; its earlier stillness may not
        // put it straight back to sleep.
        scene.RunSteps(1);
        Assert.False(body.IsSleeping);

        // Sleep is reached again so that the impulse below acts on a sleeping body, this time
        // without WakeUp.
        scene.RunSeconds(3);
        Assert.True(body.IsSleeping);
        body.AddForce(new Vector3(0, 5, 0), ForceMode.Impulse);
        scene.RunSteps(1);
        Assert.False(body.IsSleeping);
        Assert.True(body.Velocity.Y > 0f);
    }

    [Fact]
    public void RelativeForceAndAngularImpulseUseTheBodysAxesAndInertia()
    {
        Rigidbody body = null!;
        using var scene = new PhysicsScene(b =>
        {
            var go = PhysicsScene.Box(b, "Gun", new Vector3(0, 10, 0));
            go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            body = go.GetComponent<Rigidbody>()!;
            body.UseGravity = false;
            body.AngularDrag = 0f;
        });
        scene.RunSteps(1);

        // Local forward (+Z) turned a quarter about Y points along world +X.
        body.AddRelativeForce(new Vector3(0, 0, 2), ForceMode.VelocityChange);
        // A quarter turn built from a rounded pi leaves tiny components on the other axes, hence a
        // distance tolerance in place of equality.
        Assert.True(Vector3.Distance(body.Velocity, new Vector3(2, 0, 0)) < 1e-3f, $"velocity {body.Velocity}");

        // A unit cube of mass 1 has inertia 1/6 about each axis.
        body.AddTorque(new Vector3(0, 1, 0), ForceMode.Impulse);
        // An angular impulse of 1 divided by 1/6 gives 6 rad/s, readable without a step.
        Assert.Equal(6f, body.AngularVelocity.Y, 2);
    }

    [Fact]
    public void KinematicBodyGivenAVelocityMovesItsTransform()
    {
        Rigidbody body = null!;
        using var scene = new PhysicsScene(b => body = PhysicsScene.Box(b, "Cloud", Vector3.Zero, kinematic: true).GetComponent<Rigidbody>()!);
        scene.RunSteps(1);

        body.Velocity = new Vector3(1, 0, 0);
        // Fifty steps of 0.02 s at 1 m/s make 1 m, provided the velocity set once persists from
        // step to step.
        scene.RunSteps(50);

        Assert.InRange(body.Transform.Position.X, 0.98f, 1.02f);
    }

    [Fact]
    public void DrawingPosesBetweenStepsDoNotDisturbTheSimulation()
    {
        GameObject smooth = null!, plain = null!;
        // Two scenes with the same ball and frame count, differing only in interpolation, so any
        // difference in the simulated position comes from drawing.
        using var a = new PhysicsScene(b => smooth = PhysicsScene.Ball(b, "Ball", new Vector3(0, 10, 0)));
        using var b2 = new PhysicsScene(b => plain = PhysicsScene.Ball(b, "Ball", new Vector3(0, 10, 0)));
        a.World.Interpolation = true;
        var lastDrawn = float.MaxValue;

        for (int i = 0; i < 30; i++)
        {
            a.Host.RunFrame();
            b2.Host.RunFrame();
            float drawn = smooth.Transform.Position.Y;
            Assert.True(drawn <= lastDrawn, $"frame {i}: drawn pose went up from {lastDrawn} to {drawn}");
            // Frames 0 to 3 need only not rise; strict downward progress is demanded from frame 4
            // on.
            if (i > 3)
            {
                // Every frame shows progress, even the ones without a step.
                Assert.True(drawn < lastDrawn, $"frame {i}: drawn pose stood still at {drawn}");
            }

            lastDrawn = drawn;
        }

        var body = smooth.GetComponent<Rigidbody>()!;
        // Compared exactly: a blended pose fed back into the body would make the two runs diverge.
        Assert.Equal(plain.GetComponent<Rigidbody>()!.Position, body.Position);
        // The drawn pose trails a falling body, so it lies above it, by at most one step of
        // travel. Velocity.Y is negative, so subtracting it raises the bound: at -5 m/s that is
        // 0.1 m.
        Assert.True(smooth.Transform.Position.Y >= body.Position.Y);
        Assert.True(smooth.Transform.Position.Y <= body.Position.Y - body.Velocity.Y * 0.02f + 1e-3f);
    }

    [Fact]
    public void MoveRotationTurnsAKinematicBodyOverOneStep()
    {
        Rigidbody body = null!;
        using var scene = new PhysicsScene(b => body = PhysicsScene.Box(b, "Lid", new Vector3(0, 1, 0), kinematic: true).GetComponent<Rigidbody>()!);
        scene.RunSteps(1);
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);

        body.MoveRotation(target);
        scene.RunSteps(1);

        // A quaternion and its negation describe the same rotation, so the sign of the dot product
        // is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(body.Transform.Rotation, target)) > 0.9999f);
        // The turn must end with its step; leftover spin would carry the body past the target.
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    [Fact]
    public void MovePositionTeleportsADynamicBody()
    {
        Rigidbody body = null!;
        using var scene = new PhysicsScene(b => body = PhysicsScene.Ball(b, "Ball", Vector3.Zero).GetComponent<Rigidbody>()!);
        scene.RunSteps(1);

        body.MovePosition(new Vector3(3, 0, 0));
        scene.RunSteps(1);

        // Gravity stays on and moves the ball along Y, so only X is checked.
        Assert.InRange(body.Transform.Position.X, 2.99f, 3.01f);
    }
}
