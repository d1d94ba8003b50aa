/*
 * Plays the wall scene through SceneHand: settle, press on the hand, drag, and check that the wall
 * burst.
 */
using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.Smashing;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Smashing;

/// <summary>The smashing scenes played with a mouse's moves, as a first-time player makes them.</summary>
public sealed class SmashingSceneTests
{
    [Fact]
    public void The_hammer_s_head_brought_down_into_the_top_row_bursts_the_wall()
    {
        using var run = new SceneHand(SmashingRows.SmashTheWall);
        var h = SceneHandles.Find<WallHandles>()!;
        run.Host.RunSeconds(1);
        var rest = h.HammerHead.Position;
        run.Start();
        var top = h.Wall.Transform.Position + new Vector3(0.1f, 0.08f, 0f);
        run.Press(run.OnScreen(run.Hand.Position));
        // The drag steers the hand, not the hammer. Adding the gap between them on screen brings
        // the head, and not the hand, onto the top row.
        var offset = run.OnScreen(run.Hand.Position) - run.OnScreen(h.HammerHead.Position);
        run.Drag(run.OnScreen(top) + offset, 0.6f);
        run.Host.RunSeconds(0.5);
        Assert.True(h.Wall.IsBurst, $"rest {rest} head {h.HammerHead.Position}, wall {h.Wall.Transform.Position} scale {h.Wall.Transform.LossyScale}");
    }
}
