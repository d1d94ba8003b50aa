/*
 * Checks a hand that chases the player's handle: it waits while nothing is held, closes in with
 * its glove turned toward the held handle, and stays put once the handle is let go. The test adds
 * the thief through KitLevel's extra callback and sets the handle's flags directly instead of
 * using the pointer.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Tests.Kit;

public class ThiefHandTests
{
    [Fact]
    public void A_thief_hand_chases_the_held_handle_and_stops_when_let_go()
    {
        ThiefHandController? thief = null;
        using var level = KitLevel.Enter(extra: (b, _) =>
        {
            var go = b.Object("Thief");
            go.Transform.Position = new Vector3(1f, 1f, 0f);
            // The glove sits off the body's own point; it still aims along the line from that point.
            b.Object("Glove", go.Transform).Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
            thief = go.AddComponent<ThiefHandController>();
        });
        // The scene assigns neither link, so the controller has to find the handle and its glove
        // child by itself.
        Assert.Same(level.Handle, thief!.move);
        Assert.Equal("Glove", thief.hand!.Name);

        var start = thief.Transform.Position;
        level.Frames(10);
        Assert.Equal(start, thief.Transform.Position);

        level.Handle.isCatch = true;
        level.Handle.CanMove = false;
        var target = level.Handle.Transform.Position;
        level.Frames(1);
        var moved = thief.Transform.Position;
        Assert.True(Vector3.Distance(moved, target) < Vector3.Distance(start, target));
        var facing = Vector3.Dot(thief.hand.Forward, Vector3.Normalize(target - thief.Transform.Position));
        // A dot product of 0.99 allows the glove to be about 8 degrees off the line.
        Assert.True(facing > 0.99f, $"facing {facing}");

        level.Frames(60);
        Assert.True(Vector3.Distance(thief.Transform.Position, target) <= 0.051f);

        level.Handle.isCatch = false;
        // Half a unit of distance gives the thief a reason to move, so standing still must come
        // from isCatch being off.
        level.Handle.Transform.Position = target + new Vector3(0.5f, 0f, 0f);
        var parked = thief.Transform.Position;
        level.Frames(10);
        Assert.Equal(parked, thief.Transform.Position);
    }
}
