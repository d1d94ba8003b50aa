/*
 * Checks two kit builders by the behaviour scenes rely on: a table holds up what falls on it, and
 * a feeding head eats only what is held at the lips. Each test builds its pieces in a LevelFixture
 * callback, keeps references in captured locals, and runs simulated seconds before it asserts. The
 * locals are null until the callback has run.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Kit;

/// <summary>The kit's pieces doing what the scenes build them for.</summary>
public sealed class PropKitTests
{
    /// <summary>
    /// A parking place well clear of the head, so the sausage touches nothing until the test moves
    /// it.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    [Theory]
    [InlineData("cloth", 0.68f)]
    [InlineData("bare", 0.765f)]
    public void Whatever_is_dropped_on_a_table_comes_to_rest_on_its_top(string look, float height)
    {
        Rigidbody ball = null!;
        const float radius = 0.04f;
        using var level = new LevelFixture(b =>
        {
            var dressed = look == "cloth" ? TableLook.Cloth() : TableLook.Bare(Color.FromHex("#C98B5B"));
            Table.Build(b, new Vector3(0f, 0f, 0f), new Vector2(0.7f, 0.45f), height, dressed);
            var go = b.Object("Ball");
            go.Transform.Position = new Vector3(0.1f, height + 0.3f, 0.05f);
            ball = go.AddComponent<Rigidbody>();
            go.AddComponent<SphereCollider>().Radius = radius;
        });

        level.Host.RunSeconds(2f);

        // A ball at rest has its centre one radius above the surface. For the cloth table that is
        // 0.68 + 0.04 = 0.72, with 0.01 either way for the solver. A collider that doesn't match
        // the visible top would show here.
        Assert.InRange(ball.Transform.Position.Y, height + radius - 0.01f, height + radius + 0.01f);
    }

    /// <summary>
    /// Offsets from the mouth in the head's own space, so they follow the head's turn. The far rows
    /// lie in front, above, behind and to the side, which catches an eating volume that is too
    /// large in any of these directions.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Holds => new()
    {
        { "at the lips", Vector3.Zero, true },
        { "before the face", new Vector3(0f, 0f, -0.15f), false },
        { "over the head", new Vector3(0f, 0.38f, 0.2f), false },
        { "behind the head", new Vector3(0f, 0.05f, 0.5f), false },
        { "at the ear", new Vector3(0.3f, 0.1f, 0.25f), false },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_sausage_held_at_the_lips_is_eaten_and_one_held_anywhere_else_about_the_head_is_not(string where, Vector3 offset, bool eaten)
    {
        HeadCol head = null!;
        Transform mouth = null!;
        GameObject sausage = null!, plate = null!;
        using var level = new LevelFixture(b =>
        {
            // A scaled and turned character, so a mouth position that is right only for an upright
            // head of size 1 facing forward would fail.
            var her = CharacterBuilder.Build(b, CharacterOptions.Date() with { Player = false, Scale = 1.3f, Yaw = 40f });
            plate = b.Object("Plate");
            plate.Transform.Position = new Vector3(1f, 0.8f, 0f);
            (head, mouth) = FeedingHead.Build("Head", her, plate.Transform);
            sausage = Sausage.Build("Sausage", Away, 0.07f, Color.FromHex("#C8553D"));
            var body = sausage.GetComponent<Rigidbody>()!;
            // Kinematic and without gravity, so the sausage stays where it is put for the whole
            // wait instead of falling away from the lips.
            body.IsKinematic = true;
            body.UseGravity = false;
        });

        Assert.Equal(head.Transform.TransformPoint(FeedingHead.MouthInHead), mouth.Position);
        level.MoveTo(sausage, head.Transform.TransformPoint(FeedingHead.MouthInHead + offset), 0);
        // Waits 0.2 s longer than eating takes, so the negative rows have had time enough to fail.
        level.Host.RunSeconds(HeadCol.EatSeconds + 0.2f);

        Assert.True(eaten == head.isEnd, $"held {where}: eaten {head.isEnd}");
    }
}
