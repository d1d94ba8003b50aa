/*
 * Checks three cooking pieces, each in a scene of its own: the steak that is cut slice by slice,
 * the pancake that wins by how it lies in the pan, and the pan's rim, which is passable at first.
 * Each scene is built inside the LevelFixture callback; references that the cutter and the pancake
 * need are set afterwards, before anything moves. A test then moves a ball or just lets time pass.
 * Results are read from component state, haptics and the win page, after a wait long enough for
 * timed effects to finish.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Engine.UI;
using Handful.Game.Levels.Physics.Cooking;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.Cooking;

/// <summary>The steak cut slice by slice, and what is flipped in the pan.</summary>
public sealed class PanTests
{
    /// <summary>
    /// Well above the cutting volume and the pan, both centred on the origin, so moving here always
    /// leaves them.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 3f, 0f);

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 1, false)]
    [InlineData(6, 5, false)]
    [InlineData(7, 5, true)]
    [InlineData(9, 5, true)]
    public void The_first_stroke_cuts_nothing_the_next_five_drop_a_slice_each_and_the_seventh_ends_the_slicing(int strokes, int dropped, bool ended)
    {
        MeatTrigger holder = null!;
        GameObject knife = null!, shovel = null!, meet = null!, steak = null!, blade = null!;
        Text tip = null!;
        Transform pan = null!;
        using var level = new LevelFixture(b =>
        {
            steak = b.Object("Steak");
            var cut = LevelFixture.Volume(b, "SliceHolder", Vector3.Zero, 0.3f);
            cut.Transform.SetParent(steak.Transform, false);
            for (int i = 0; i < MeatTrigger.Slices; i++)
            {
                var slice = b.Object("Slice " + i);
                slice.Transform.SetParent(cut.Transform, false);
                // Set at z = 2, away from the volume the blade passes through. Slices start
                // without a Rigidbody, so the bodies found under the holder later are the slices
                // that were cut loose.
                slice.Transform.LocalPosition = new Vector3(-0.1f + i * 0.05f, 0f, 2f);
            }

            holder = cut.AddComponent<MeatTrigger>();
            knife = b.Object("Knife");
            shovel = b.Object("Shovel");
            shovel.SetActive(false);
            meet = b.Object("SteakInPan");
            meet.SetActive(false);
            pan = b.Object("PanHolder").Transform;
            tip = b.Object("Tip").AddComponent<Text>();
            tip.Value = "SLICE THE STEAK";
            blade = LevelFixture.Ball(b, "Blade", Away, 0.03f);
        });
        // The fixture's UI can only be reached once its constructor has returned, so the tip is
        // hooked up here and not in the callback.
        level.UI.TipText = tip.GameObject;
        holder.knife = knife;
        holder.shovel = shovel;
        holder.meet = meet;
        holder.pan = pan;

        for (int i = 0; i < strokes; i++)
        {
            level.MoveTo(blade, Vector3.Zero, frames: 2);
            // Leaving the volume completes the stroke; a blade that stayed inside could not enter
            // again for the next one.
            level.MoveTo(blade, Away, frames: 2);
        }

        level.Host.RunSeconds(2.5);
        if (!ended)
        {
            int falling = holder.GetComponentsInChildren<Rigidbody>().Count;
            Assert.Equal(dropped, falling);
            Assert.Equal(Math.Max(0, strokes - 1), level.Haptics.Played.Count(k => k == HapticKind.RigidImpact));
            // The holder shifts 0.02 along x for each slice dropped, so six strokes drop five
            // slices and leave it at 0.1.
            Assert.Equal(0.02f * dropped, holder.Transform.LocalPosition.X, 3);
            Assert.True(knife.ActiveSelf);
            return;
        }

        // The holder is a child of the steak and goes with it, so the ended rows check what
        // replaces the steak instead of counting slices.
        Assert.False(steak.Alive());
        Assert.False(knife.ActiveSelf);
        Assert.True(shovel.ActiveSelf);
        Assert.True(meet.ActiveSelf);
        Assert.Equal(MeatTrigger.FlipTip, tip.Value);
        Assert.Equal(MeatTrigger.PanAtZ, pan.LocalPosition.Z, 3);
    }

    /// <summary>
    /// Cooked side up is a pitch of 90: 82 is 8 degrees off and wins, 75 is 15 off and does not,
    /// and 270 is the opposite side.
    /// </summary>
    [Theory]
    [InlineData(90f, true)]
    [InlineData(82f, true)]
    [InlineData(75f, false)]
    [InlineData(270f, false)]
    [InlineData(0f, false)]
    public void A_pancake_in_the_pan_wins_when_it_lies_within_ten_degrees_of_cooked_side_up(float pitch, bool wins)
    {
        var pages = new ResultPages();
        Pancake cake = null!;
        GameObject smoke = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            LevelFixture.Volume(b, Pancake.PanName, Vector3.Zero, 0.5f);
            var go = LevelFixture.Ball(b, "Pancake", Away, 0.05f);
            // The 30 degree turn about y must make no difference; only the pitch varies between
            // rows.
            go.Transform.Rotation = EulerMath.FromEuler(pitch, 30f, 0f);
            cake = go.AddComponent<Pancake>();
            smoke = b.Object("Smoke");
            smoke.SetActive(false);
        });
        pages.Attach(level);
        cake.smokeEffect = smoke;
        level.MoveTo(cake.GameObject, Vector3.Zero);
        level.Host.RunSeconds(2.5);

        Assert.Equal(wins, pages.Won);
        Assert.Equal(wins, smoke.ActiveSelf);
    }

    [Fact]
    public void The_pan_s_rim_lets_things_through_for_its_first_second_then_is_solid()
    {
        PanCube rim = null!;
        using var level = new LevelFixture(b =>
        {
            var go = b.Object("PanRim");
            go.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.05f, 0.05f);
            rim = go.AddComponent<PanCube>();
        });
        // 0.9 and then 1.1 seconds in total lie on either side of the one-second change.
        level.Host.RunSeconds(0.9);
        Assert.True(rim._collider!.IsTrigger);
        level.Host.RunSeconds(0.2);
        Assert.False(rim._collider.IsTrigger);
    }
}
