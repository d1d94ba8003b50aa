/*
 * Plays whole game scenes through simulated pointer input and checks them from the player's side.
 * SceneHand loads a scene, gets it past the start panel and turns world points into screen points
 * for Press, Drag and Release. Each test starts the scene first, because the clock and the hand
 * are held until then and, for the hand, through the camera's opening too.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Bomb;
using Handful.Game.Scenes.RopeLaser;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.RopeLaser;

/// <summary>The rope, bomb and heist scenes played with a mouse's moves, as a first-time player makes them.</summary>
public sealed class RopeLaserSceneTests
{
    [Theory]
    [InlineData(RopeLaserRows.DefuseTheBomb, "30")]
    [InlineData(RopeLaserRows.FinalCountdown, "15")]
    [InlineData(RopeLaserRows.ChainedBomb, "20")]
    public void The_clock_reads_on_the_bomb_and_waits_for_the_start_panel_to_go(int scene, string full)
    {
        using var run = new SceneHand(scene);
        var bomb = World.FindObjectOfType<BombLineManager>()!;
        run.Host.RunSeconds(3);
        Assert.Equal(full, bomb.text!.Value);

        run.Start();
        // Past the final countdown's opening, with the camera at rest.
        run.Host.RunSeconds(3.1);
        // The expected reading is the full time less four: 30 becomes 26, 15 becomes 11 and 20
        // becomes 16.
        Assert.Equal((int.Parse(full) - 4).ToString(), bomb.text.Value);
        // Drawn over the clock on the casing, not somewhere on the canvas.
        var clock = World.Find("Clock")!.Transform.Position;
        var label = bomb.text.GetComponent<RectTransform>()!.ScreenRect.Center;
        Assert.True(Vector2.Distance(label, run.OnScreen(clock)) < 6f, $"label at {label}, clock at {run.OnScreen(clock)}");
    }

    [Theory]
    [InlineData(RopeLaserRows.ThiefOnARope)]
    [InlineData(RopeLaserRows.LongDrop)]
    public void The_thiefs_hand_stays_put_through_the_opening_and_follows_the_mouse_after(int scene)
    {
        using var run = new SceneHand(scene);
        run.Start();
        var hand = run.Hand;
        var start = hand.Position;
        run.Press(run.OnScreen(start));
        run.Drag(run.Host.Context.Input.PointerPosition + new Vector2(60f, -80f), 0.8f);
        Assert.True(Vector3.Distance(start, hand.Position) < 0.01f, $"moved to {hand.Position} during the opening");
        // Letting go ends the grip made during the opening, so the second drag begins with a new
        // press on the hand.
        run.Release();

        run.Host.RunSeconds(2.5);
        run.Press(run.OnScreen(hand.Position));
        run.Drag(run.Host.Context.Input.PointerPosition + new Vector2(60f, -80f), 0.8f);
        run.Host.RunFrames(20);
        // The drag went 60 right and 80 down on the screen, so the hand must have gone right and
        // down in the world as well.
        Assert.True(hand.Position.Y < start.Y - 0.1f && hand.Position.X > start.X + 0.05f, $"did not follow: {hand.Position}");
    }

    [Fact]
    public void A_slow_push_of_the_pinata_knocks_nothing_out_and_a_quick_swipe_does()
    {
        using var run = new SceneHand(RopeLaserRows.BreakThePinata);
        run.Start();
        var h = SceneHandles.Find<PinataHandles>()!;
        var beside = run.OnScreen(h.Body.Position + new Vector3(h.Size * 1.1f, -0.05f, 0f));
        run.Press(run.OnScreen(run.Hand.Position));
        // Keeps the offset between pointer and hand, so that adding it to a target brings the hand
        // there and not just the pointer.
        var grip = run.Host.Context.Input.PointerPosition - run.OnScreen(run.Hand.Position);
        run.Drag(beside + grip, 0.8f);
        run.Host.RunSeconds(0.5);

        // Covers 140 pixels in 1.5 seconds, about 93 a second. The later swipe covers 160 in 0.1,
        // about 1600 a second, so speed is the main difference between the two pushes.
        run.Drag(run.Host.Context.Input.PointerPosition + new Vector2(-140f, 0f), 1.5f);
        run.Host.RunSeconds(0.5);
        Assert.Equal(h.Pinata.count, new PinataSettings().Count);

        // Goes back to the same starting side and waits a second, so the swipe is not mixed with
        // movement left from the slow push.
        run.Drag(beside + grip, 0.8f);
        run.Host.RunSeconds(1);
        run.Drag(run.Host.Context.Input.PointerPosition + new Vector2(-160f, 0f), 0.1f);
        run.Host.RunSeconds(0.5);
        Assert.Equal(new PinataSettings().Count - 1f, h.Pinata.count);
    }
}
