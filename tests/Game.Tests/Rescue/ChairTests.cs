/*
 * Covers two contacts that attach one object to another, each tried on the body layer and on layer
 * 0. The seat ties a sitter to the chair with a new joint, frees the chair and wins; the hat
 * becomes a child of the head and changes the face. Both tests build the level, move one object
 * into contact and compare the outcome with the row's flag.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Levels.Kit;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.Rescue;

/// <summary>The chair that takes a sitter, and the hat that lands on a head.</summary>
public sealed class ChairTests
{
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    [Theory]
    [InlineData(GameLayers.Body, true)]
    [InlineData(0, false)]
    public void Only_a_body_part_reaching_the_seat_is_tied_to_the_chair_which_is_let_go_and_wins(int layer, bool seats)
    {
        var pages = new ResultPages();
        ChairTrigger seat = null!;
        Rigidbody chair = null!;
        ConfigurableJoint hold = null!;
        GameObject sitter = null!;
        Transform hand = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            var chairObject = b.Object("Chair");
            chair = chairObject.AddComponent<Rigidbody>();
            // Held kinematic at first, so that a later false shows the seat let the chair go.
            chair.IsKinematic = true;
            hold = chairObject.AddComponent<ConfigurableJoint>();
            var volume = LevelFixture.Volume(b, "SeatVolume", Vector3.Zero, 0.3f);
            volume.Transform.SetParent(chairObject.Transform, false);
            seat = volume.AddComponent<ChairTrigger>();
            seat.configurableJoint = hold;
            hand = b.Object("Hand").Transform;
            seat.Hand = hand;
            sitter = LevelFixture.Ball(b, "Grandpa", Away);
            sitter.Layer = layer;
        });
        pages.Attach(level);
        // The test never sets seat.chair, so the trigger has to find the body by itself; its
        // volume hangs under the chair object.
        Assert.Same(chair, seat.chair);

        // In, out and in again: the second entry must add no second joint and play no second
        // impact.
        level.MoveTo(sitter, Vector3.Zero);
        level.MoveTo(sitter, Away);
        level.MoveTo(sitter, Vector3.Zero);
        level.Host.RunSeconds(3.2);

        Assert.Equal(seats, pages.Won);
        Assert.Equal(seats ? 1 : 0, sitter.GetComponents<ConfigurableJoint>().Count);
        Assert.Equal(!seats, chair.IsKinematic);
        Assert.Equal(seats, hold.IsDestroyed);
        Assert.Equal(!seats, seat.Enabled);
        Assert.Equal(seats ? ChairTrigger.HandZ : 0f, hand.Position.Z, 0.01f);
        Assert.Equal(seats ? 1 : 0, level.Haptics.Played.Count(k => k == HapticKind.RigidImpact));
        if (seats)
        {
            // The joint sits on the sitter and points at the chair, not the other way round.
            Assert.Same(chair, sitter.GetComponent<ConfigurableJoint>()!.ConnectedBody);
        }
    }

    [Theory]
    [InlineData(GameLayers.Body, true)]
    [InlineData(0, false)]
    public void A_hat_landing_on_a_head_stays_on_it_and_saddens_the_face(int layer, bool lands)
    {
        PersonHeadTrigger hat = null!;
        GameObject head = null!;
        FaceController face = null!;
        using var level = new LevelFixture(b =>
        {
            face = b.Object("Face").AddComponent<FaceController>();
            head = LevelFixture.Ball(b, "Head", Vector3.Zero, 0.1f);
            head.Layer = layer;
            hat = LevelFixture.Ball(b, "Hat", Away, 0.08f, trigger: true).AddComponent<PersonHeadTrigger>();
            hat.head = head.GetComponent<SphereCollider>();
        });

        // The centres end 0.12 apart, less than the 0.1 and 0.08 given as the two balls' sizes
        // added together.
        level.MoveTo(hat.GameObject, new Vector3(0f, 0.12f, 0f));

        Assert.Equal(lands, hat.Transform.Parent == head.Transform);
        // Landing switches the hat's own collider off, so it no longer takes part in contacts
        // while it rides on the head.
        Assert.Equal(!lands, hat.GetComponent<SphereCollider>()!.Enabled);
        Assert.Equal(lands ? 1 : 0, level.Haptics.Played.Count(k => k == HapticKind.MediumImpact));
        // Compared by reference, so that one line can expect either the sad face or any other.
        Assert.Equal(lands, ReferenceEquals(face.face_current_target, face.face_sad));
    }
}
