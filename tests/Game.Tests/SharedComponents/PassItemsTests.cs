/*
 * Checks the hand-over of two items from a helper to the player through PassItems. PassItem1 and
 * PassItem2 show an item, open the trigger zone and play the pass clip; a tagged hand entering the
 * zone swaps the item for its held copy, closes the zone and plays the release clip. The table
 * test plays a list of events and compares the whole visible state as one Outcome. A second test
 * leaves the optional references empty.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Levels.Kit;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.SharedComponents;

public sealed class PassItemsTests
{
    /// <summary>
    /// Well outside the 0.4 zone, so that a later move to the centre counts as entering it.
    /// </summary>
    private static readonly Vector3 Away = new(3f, 3f, 3f);

    /// <summary>What the scene shows after a run of events: the held copies, the offered items, the zone, the helper's clip.</summary>
    public sealed record Outcome(bool Held1, bool Held2, bool Offered1, bool Offered2, bool ZoneOpen, string? Clip, bool Ready1, bool Ready2);

    /// <summary>
    /// Events run in order: "1" and "2" offer an item, "hand" and "other" send a visitor in and
    /// out. With both offered, one visit hands over item 1 and hides both. The expected flags
    /// differ by item: Ready1 is false after its hand-over, while Ready2 is still true after a
    /// visit.
    /// </summary>
    public static TheoryData<string, string[], Outcome> Runs => new()
    {
        { "nothing offered, hand in", new[] { "hand" }, new(false, false, false, false, false, PassItems.ReleaseClip, false, false) },
        { "item 1 offered", new[] { "1" }, new(false, false, true, false, true, PassItems.PassClip, true, false) },
        { "item 2 offered", new[] { "2" }, new(false, false, false, true, true, PassItems.PassClip, false, true) },
        { "item 1 handed over", new[] { "1", "hand" }, new(true, false, false, false, false, PassItems.ReleaseClip, false, false) },
        { "item 2 handed over", new[] { "2", "hand" }, new(false, true, false, false, false, PassItems.ReleaseClip, false, true) },
        { "both offered, the first is handed over", new[] { "1", "2", "hand" }, new(true, false, false, false, false, PassItems.ReleaseClip, false, true) },
        { "one after the other", new[] { "1", "hand", "2", "hand" }, new(true, true, false, false, false, PassItems.ReleaseClip, false, true) },
        { "something else in the zone", new[] { "1", "other" }, new(false, false, true, false, true, PassItems.PassClip, true, false) },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_offered_item_reaches_the_players_hand_in_the_zone(string run, string[] events, Outcome expected)
    {
        PassItems pass = null!;
        GameObject hand = null!, other = null!;
        ClipPlayer helper = null!;
        using var level = new LevelFixture(b =>
        {
            var zone = LevelFixture.Volume(b, "HandOver", Vector3.Zero, 0.4f);
            pass = zone.AddComponent<PassItems>();
            helper = b.Object("HelperHand").AddComponent<ClipPlayer>();
            // The movement in the clips plays no part in the result; only the name of the current
            // clip is read.
            helper.Add(new AnimationClip(PassItems.PassClip).LocalPosition("", (0f, Vector3.Zero), (0.5f, Vector3.UnitY)));
            helper.Add(new AnimationClip(PassItems.ReleaseClip).LocalPosition("", (0f, Vector3.UnitY), (0.5f, Vector3.Zero)));
            pass.Hand = helper.GameObject;
            // Both items are created active, yet the first run expects them hidden, so the hiding
            // is left to PassItems.
            pass.item1 = b.Object("Cherry");
            pass.item2 = b.Object("Candle");
            pass.Handitem1 = b.Object("HeldCherry");
            pass.Handitem2 = b.Object("HeldCandle");
            // PassItems is expected to show a held copy, so both have to start hidden for that to
            // be visible.
            pass.Handitem1.SetActive(false);
            pass.Handitem2.SetActive(false);
            // The tag is what sets the hand apart from the spoon below, which is the same kind of
            // ball without it.
            hand = LevelFixture.Ball(b, "RightHand", Away, tag: GameNames.HandTag);
            other = LevelFixture.Ball(b, "Spoon", Away + Vector3.UnitX);
        });

        foreach (var e in events)
        {
            switch (e)
            {
                case "1":
                    pass.PassItem1();
                    break;
                case "2":
                    pass.PassItem2();
                    break;
                default:
                    var visitor = e == "hand" ? hand : other;
                    var from = visitor.Transform.Position;
                    level.MoveTo(visitor, Vector3.Zero);
                    // The visitor goes back out so that its next visit is a new entry; "1, hand,
                    // 2, hand" needs two of them.
                    level.MoveTo(visitor, from);
                    break;
            }

            // One frame after each event lets its effects settle before the next one.
            level.Host.RunFrame();
        }

        var seen = new Outcome(
            pass.Handitem1!.ActiveSelf,
            pass.Handitem2!.ActiveSelf,
            pass.item1!.ActiveSelf,
            pass.item2!.ActiveSelf,
            pass.GetComponent<BoxCollider>()!.Enabled,
            helper.CurrentClip?.Name,
            pass.item1Ready,
            pass.item2Ready);
        // Records compare by value, so one check covers all eight fields, and the message prints
        // both states in full.
        Assert.True(expected == seen, $"{run}: expected {expected}, saw {seen}");
    }

    [Fact]
    public void A_helper_without_its_hand_or_items_still_opens_and_closes_the_zone()
    {
        PassItems pass = null!;
        GameObject hand = null!;
        using var level = new LevelFixture(b =>
        {
            pass = LevelFixture.Volume(b, "HandOver", Vector3.Zero, 0.4f).AddComponent<PassItems>();
            hand = LevelFixture.Ball(b, "RightHand", Away, tag: GameNames.HandTag);
        });

        // Hand, item2 and Handitem2 are all null here. Offering and taking must get past them and
        // still switch the collider on and then off.
        pass.PassItem2();
        Assert.True(pass.GetComponent<BoxCollider>()!.Enabled);
        level.MoveTo(hand, Vector3.Zero);

        Assert.False(pass.GetComponent<BoxCollider>()!.Enabled);
    }
}
