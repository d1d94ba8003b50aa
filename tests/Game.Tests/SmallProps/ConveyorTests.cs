using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.SmallProps;

/// <summary>The belt: what rests on it is carried by its run or a pull, while the belt itself stays on its table.</summary>
public sealed class ConveyorTests
{
    private static readonly Vector3 BeltAt = new(0f, 0.5f, 0f);

    private static (LevelFixture Level, Conveyor Belt, Rigidbody Box) Build(float dragSpeed)
    {
        Conveyor belt = null!;
        Rigidbody box = null!;
        var level = new LevelFixture(b =>
        {
            var floor = b.Object("Floor");
            floor.Transform.Position = new Vector3(0f, -0.05f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 0.1f, 20f);

            // Forward along +X: its run carries loads along +X, a pull sets it forward and back, so toward −X.
            var beltObject = b.Object("Conveyor");
            beltObject.Transform.Position = BeltAt;
            beltObject.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            var body = beltObject.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            var top = beltObject.AddComponent<BoxCollider>();
            top.Size = new Vector3(0.4f, 0.05f, 3f);
            top.Friction = 1f;
            belt = beltObject.AddComponent<Conveyor>();
            belt.DragSpeed = dragSpeed;

            var load = b.Object("Parcel");
            load.Transform.Position = BeltAt + new Vector3(0f, 0.1f, 0f);
            box = load.AddComponent<Rigidbody>();
            box.Mass = 0.4f;
            var collider = load.AddComponent<BoxCollider>();
            collider.Size = new Vector3(0.14f);
            collider.Friction = 1f;
        });
        level.Host.RunSeconds(0.5);
        return (level, belt, box);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void The_belt_runs_at_its_speed_and_a_still_belt_carries_nothing(float speed, float carriedInASecond)
    {
        var (level, belt, box) = Build(speed);
        using var _ = level;
        float from = box.Position.X;
        level.Host.RunSeconds(1);

        Assert.InRange(box.Position.X - from, carriedInASecond - 0.08f, carriedInASecond + 0.02f);
        Assert.True(Vector3.Distance(BeltAt, belt.Transform.Position) < 0.01f, $"the belt moved to {belt.Transform.Position}");
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.2f, false)]
    public void Pulls_carry_the_load_as_far_as_they_go_and_never_walk_the_belt_off_its_table(float speed, bool carried)
    {
        var (level, belt, box) = Build(speed);
        using var _ = level;
        float from = box.Position.X;
        // A pull of 1 cm every frame for half a second; on a running belt its own run comes later in the step and holds.
        for (int i = 0; i < 30; i++)
        {
            belt.DoDragMove(0.01f);
            level.Host.RunFrame();
        }

        level.Host.RunSeconds(0.5);
        if (carried)
        {
            Assert.True(box.Position.X < from - 0.25f, $"carried only {from - box.Position.X}");
        }

        Assert.True(Vector3.Distance(BeltAt, belt.Transform.Position) < 0.01f, $"the belt crept to {belt.Transform.Position}");
    }
}
