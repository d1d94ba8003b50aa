using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Engine.Tests.Physics;

/// <summary>
/// Levels judge a slap by the hand's speed at contact, so a body driven into another must be
/// reported at every speed, including those where the solver stops it short of the surface.
/// </summary>
public class FastContactTests
{
    private const float ToolRadius = 0.06f;

    /// <summary>
    /// Drives its body at a fixed velocity each step, as the arm drives a slapping hand; with
    /// <see cref="StopOnHit"/> the hand is stopped once it touches something, so it hits only once.
    /// </summary>
    private sealed class Driver : Component
    {
        public Vector3 Velocity;
        public bool StopOnHit = true;
        private bool hit;
        private bool stopped;

        protected internal override void OnPhysicsStep()
        {
            if (!hit)
            {
                GetComponent<Rigidbody>()!.Velocity = Velocity;
            }
            else if (!stopped)
            {
                GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
                stopped = true;
            }
        }

        protected internal override void OnCollisionEnter(Collision collision) => hit = StopOnHit;
    }

    /// <summary>Notes each contact call with the step it came in and the velocities it quoted.</summary>
    private sealed class Meter : Component
    {
        public readonly List<long> EnterSteps = new();
        public readonly List<long> StaySteps = new();
        public Vector3 OtherVelocity;
        public Vector3 OwnVelocity;
        public Vector3 OwnBodyVelocityRead;

        protected internal override void OnCollisionEnter(Collision collision)
        {
            EnterSteps.Add(Context.Clock.StepCount);
            OtherVelocity = collision.Velocity;
            OwnVelocity = collision.ThisVelocity;
            OwnBodyVelocityRead = collision.ThisRigidbody?.Velocity ?? Vector3.Zero;
        }

        protected internal override void OnCollisionStay(Collision collision) => StaySteps.Add(Context.Clock.StepCount);
    }

    public static TheoryData<float, bool> Speeds()
    {
        var data = new TheoryData<float, bool>();
        foreach (float speed in new[] { 0.5f, 2f, 5f, 10f, 30f })
        {
            data.Add(speed, false);
            data.Add(speed, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Speeds))]
    public void DrivenBallHittingABoxIsReportedOnceWithItsSpeedBeforeTheSolver(float speed, bool dynamicBox)
    {
        Meter ballMeter = null!, boxMeter = null!;
        using var scene = new PhysicsScene(b =>
        {
            var box = b.Object("Box");
            box.AddComponent<BoxCollider>().Size = Vector3.One;
            if (dynamicBox)
            {
                box.AddComponent<Rigidbody>().UseGravity = false;
            }

            boxMeter = box.AddComponent<Meter>();

            // About ten steps of travel to the face, off the step grid so the hit lands mid-step.
            float gap = speed * 0.2f + 0.013f;
            var ball = PhysicsScene.Ball(b, "Ball", new Vector3(0.1f, 0.05f, -0.5f - ToolRadius - gap), ToolRadius);
            ball.GetComponent<Rigidbody>()!.UseGravity = false;
            ball.AddComponent<Driver>().Velocity = new Vector3(0, 0, speed);
            ballMeter = ball.AddComponent<Meter>();
        });

        scene.RunSteps(40);

        var drive = new Vector3(0, 0, speed);
        Assert.Single(ballMeter.EnterSteps);
        Assert.Equal(ballMeter.EnterSteps, boxMeter.EnterSteps);
        Assert.True(Vector3.Distance(ballMeter.OwnVelocity, drive) < 1e-3f, $"ball quoted {ballMeter.OwnVelocity}");
        Assert.True(Vector3.Distance(ballMeter.OwnBodyVelocityRead, drive) < 1e-3f, $"ball read {ballMeter.OwnBodyVelocityRead}");
        Assert.True(Vector3.Distance(boxMeter.OtherVelocity, drive) < 1e-3f, $"box was told {boxMeter.OtherVelocity}");
        Assert.True(boxMeter.OwnVelocity.Length() < 1e-3f, $"box quoted its own {boxMeter.OwnVelocity}");
        Assert.True(ballMeter.OtherVelocity.Length() < 1e-3f, $"ball was told {ballMeter.OtherVelocity}");

        // Stay comes at most once a step, and never on the step of the enter.
        foreach (var meter in new[] { ballMeter, boxMeter })
        {
            Assert.Equal(meter.StaySteps.Distinct().Count(), meter.StaySteps.Count);
            Assert.DoesNotContain(meter.EnterSteps[0], meter.StaySteps);
        }
    }

    [Fact]
    public void BallKeptPushingIntoAWallAtSpeedStaysEveryStep()
    {
        Meter ballMeter = null!;
        using var scene = new PhysicsScene(b =>
        {
            var wall = b.Object("Wall");
            wall.AddComponent<BoxCollider>().Size = Vector3.One;
            var ball = PhysicsScene.Ball(b, "Ball", new Vector3(0, 0, -0.5f - ToolRadius - 0.3f), ToolRadius);
            ball.GetComponent<Rigidbody>()!.UseGravity = false;
            var driver = ball.AddComponent<Driver>();
            driver.Velocity = new Vector3(0, 0, 5);
            driver.StopOnHit = false;
            ballMeter = ball.AddComponent<Meter>();
        });

        // Each step a fresh predicted contact stops the ball short of the wall.
        scene.RunSteps(30);

        Assert.Single(ballMeter.EnterSteps);
        long entered = ballMeter.EnterSteps[0];
        long last = scene.Context.Clock.StepCount;
        Assert.Equal(Enumerable.Range(1, (int)(last - entered)).Select(i => entered + i), ballMeter.StaySteps);
    }

    [Theory]
    [InlineData(5f, 0.5f)]
    [InlineData(10f, 0.5f)]
    [InlineData(10f, 0.1f)]
    public void BallBouncingStraightOffIsReportedOnceMovingDown(float speed, float radius)
    {
        Meter meter = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b).GetComponent<BoxCollider>()!.Bounciness = 1f;
            var ball = PhysicsScene.Ball(b, "Ball", new Vector3(0, radius + speed * 0.1f + 0.013f, 0), radius);
            ball.GetComponent<SphereCollider>()!.Bounciness = 1f;
            ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, -speed, 0);
            meter = ball.AddComponent<Meter>();
        });

        // The solver turns the ball round within the step, and it leaves the floor before the step ends.
        scene.RunSteps(25);

        Assert.Single(meter.EnterSteps);
        Assert.True(meter.OwnVelocity.Y < -speed, $"quoted {meter.OwnVelocity}");
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(5f)]
    [InlineData(10f)]
    public void BallRubbedAlongTheFloorAtSpeedStaysEveryStep(float speed)
    {
        Meter meter = null!;
        using var scene = new PhysicsScene(b =>
        {
            PhysicsScene.Floor(b, size: 100f);
            var ball = PhysicsScene.Ball(b, "Ball", new Vector3(-20f, ToolRadius, 0), ToolRadius);
            var driver = ball.AddComponent<Driver>();
            driver.StopOnHit = false;
            driver.Velocity = new Vector3(speed, -1f, 0);
            meter = ball.AddComponent<Meter>();
        });

        // Struck matches: the levels count stays while the hand rubs along a surface fast.
        scene.RunSteps(60);

        Assert.Single(meter.EnterSteps);
        long entered = meter.EnterSteps[0];
        long last = scene.Context.Clock.StepCount;
        Assert.Equal(Enumerable.Range(1, (int)(last - entered)).Select(i => entered + i), meter.StaySteps);
    }
}
