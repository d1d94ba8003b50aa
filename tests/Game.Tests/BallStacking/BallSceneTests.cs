/*
 * Plays the ball and cup scenes through a simulated pointer and checks how they end. A test opens
 * a scene with SceneHand, starts it, presses on the hand's screen position and drags, and then
 * runs the host until a result or a limit. Handles are looked up only after the scene is open,
 * since they belong to it. The throwing tests turn on the speed of the drag as well as its length.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.BallStacking;

/// <summary>The ball games played with a mouse's moves, as a first-time player makes them.</summary>
public sealed class BallSceneTests
{
    /// <summary>
    /// Each flick lasts 0.15 seconds, so its length also sets its speed: 180 up is 1200 a second.
    /// Touchdown wins at 160 up and loses at 240, while LongPass wins at 20 across and loses at 60.
    /// </summary>
    [Theory]
    [InlineData(BallStackingRows.ShootAHoop, 20f, 180f, true)]
    [InlineData(BallStackingRows.FreeThrow, 20f, 230f, true)]
    [InlineData(BallStackingRows.Touchdown, 0f, 160f, true)]
    [InlineData(BallStackingRows.LongPass, 20f, 200f, true)]
    [InlineData(BallStackingRows.Touchdown, 0f, 240f, false)]
    [InlineData(BallStackingRows.LongPass, 60f, 200f, false)]
    public void A_quick_flick_up_toward_the_goal_scores_and_one_too_long_or_wide_past_the_defence_loses(int scene, float across, float up, bool scores)
    {
        using var run = new SceneHand(scene);
        run.Start();
        run.Press(run.OnScreen(run.Hand.Position));
        run.Drag(run.Host.Context.Input.PointerPosition + new Vector2(across, up), 0.15f);
        run.Release();
        run.Host.RunUntil(() => run.Won || run.Lost, 60 * 6);

        Assert.True(scores ? run.Won : run.Lost, $"scene {scene}: won {run.Won}, lost {run.Lost}");
    }

    [Fact]
    public void A_throw_that_falls_short_comes_back_to_the_hand_for_another()
    {
        using var run = new SceneHand(BallStackingRows.ShootAHoop);
        run.Start();
        var h = SceneHandles.Find<BasketballHandles>()!;
        run.Press(run.OnScreen(run.Hand.Position));
        run.Drag(run.Host.Context.Input.PointerPosition + new Vector2(0f, 90f), 0.12f);
        run.Release();
        // The ball has to be seen leaving first, or the later wait for isHeld would be met at once
        // by the grip that has not yet opened.
        run.Host.RunUntil(() => !h.Held.isHeld, 30);
        Assert.False(h.Held.isHeld);

        run.Host.RunUntil(() => h.Held.isHeld, 60 * 6);
        Assert.True(h.Held.isHeld, "the ball never came back");
        Assert.False(run.Won || run.Lost);
        Assert.True(Vector3.Distance(h.Held.Body!.Position, h.Held.hand!.Transform.TransformPoint(h.Held.palmPoint)) < 0.05f);
    }

    [Fact]
    public void A_slow_drag_let_go_keeps_the_ball_in_the_hand()
    {
        using var run = new SceneHand(BallStackingRows.ShootAHoop);
        run.Start();
        var h = SceneHandles.Find<BasketballHandles>()!;
        run.Press(run.OnScreen(run.Hand.Position));
        // 120 over 1.5 seconds is 80 a second, against 750 for the throw that falls short.
        run.Drag(run.Host.Context.Input.PointerPosition + new Vector2(0f, 120f), 1.5f);
        run.Release();
        run.Host.RunSeconds(1);

        Assert.True(h.Held.isHeld);
        Assert.Equal(0, h.Held.throws);
    }

    [Fact]
    public void The_cup_waits_behind_the_start_panel_and_drops_two_seconds_into_play_onto_the_counter_in_reach()
    {
        using var run = new SceneHand(BallStackingRows.CatchTheCup);
        var h = SceneHandles.Find<CupCatchHandles>()!;
        var shelf = h.Body.Position;
        // Four seconds outlasts the drop delay, so a timer already running behind the panel would
        // show up here.
        run.Host.RunSeconds(4);
        Assert.Equal(shelf, h.Body.Position);

        run.Start();
        run.Host.RunSeconds(1.5);
        Assert.Equal(shelf, h.Body.Position);
        run.Host.RunSeconds(3);
        var landed = h.Body.Position;
        Assert.InRange(landed.Y, 0.9f, 1.1f);

        // Left to land, it is still there to be picked up: up over the tray's side, then down onto it.
        run.Press(run.OnScreen(run.Hand.Position));
        var grip = run.Host.Context.Input.PointerPosition;
        // Taken at the same moment as grip, so target minus rest is the pointer's move from grip.
        // Both drags below measure from this one pair, though the hand has moved by the second.
        var rest = run.OnScreen(run.Hand.Position);
        run.Drag(grip + (run.OnScreen(landed + new Vector3(0.15f, 0.35f, 0f)) - rest), 0.8f);
        run.Drag(grip + (run.OnScreen(landed + new Vector3(0f, 0.1f, 0f)) - rest), 0.8f);
        run.Host.RunUntil(() => run.Won, 60 * 4);
        Assert.True(run.Won, $"the cup on the counter at {landed} was not reached");
    }
}
