/*
 * Plays the slap scenes with pointer moves alone and checks what the scene counts. Each test
 * starts a SceneHand run, presses on the hand, drags it to a wind-up point set off from the head,
 * then swings it left by a set distance in a set time. The run must be started before SlapHandles
 * is looked up, and the press must come before the drags.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.Affection;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.FeedingAffection;

/// <summary>The slap scenes played with a mouse's moves: a swing across his face is a slap, a gentle push is not.</summary>
public sealed class SlapSceneTests
{
    /// <summary>
    /// Distance is the same in each pair, so speed alone decides: 260 pixels in 0.09 s is about
    /// 2900 a second and counts, in 0.8 s it is 325 a second and does not.
    /// </summary>
    [Theory]
    [InlineData(AffectionRows.SlapTheRudeGuy, 260f, 0.09f, 1)]
    [InlineData(AffectionRows.SlapTheRudeGuy, 260f, 0.8f, 0)]
    [InlineData(AffectionRows.SlapHisCheek, 260f, 0.09f, 1)]
    [InlineData(AffectionRows.SlapHisCheek, 260f, 0.8f, 0)]
    [InlineData(AffectionRows.CatSlapTheOwner, 260f, 0.09f, 1)]
    [InlineData(AffectionRows.CatSlapTheOwner, 260f, 0.8f, 0)]
    public void A_swing_across_his_face_counts_and_a_slow_push_does_not(int scene, float pixels, float seconds, int counted)
    {
        using var run = new SceneHand(scene);
        run.Start();
        var h = SceneHandles.Find<SlapHandles>()!;
        run.Press(run.OnScreen(run.Hand.Position));
        var head = h.Head.Position;
        var grip = run.Host.Context.Input.PointerPosition;
        var rest = run.OnScreen(run.Hand.Position);
        // Adding the hand's screen offset to the grip point aims the hand itself, not the cursor,
        // at the wind-up.
        run.Drag(grip + (run.OnScreen(head + new Vector3(0f, 0.05f, -h.WindUp)) - rest), 0.8f);
        run.Host.RunFrames(20);
        run.Drag(run.Host.Context.Input.PointerPosition + new Vector2(-pixels, 0f), seconds);
        run.Host.RunFrames(10);

        Assert.Equal(counted, h.Counted());
    }

    [Fact]
    public void Two_slaps_within_a_second_make_him_reel_twice_but_count_once()
    {
        using var run = new SceneHand(AffectionRows.SlapTheRudeGuy);
        run.Start();
        var h = SceneHandles.Find<SlapHandles>()!;
        var slap = World.FindObjectOfType<Game.Levels.Character.Affection.SlapHead>()!;
        run.Press(run.OnScreen(run.Hand.Position));
        var head = h.Head.Position;
        var grip = run.Host.Context.Input.PointerPosition;
        var rest = run.OnScreen(run.Hand.Position);
        var windUp = grip + (run.OnScreen(head + new Vector3(0f, 0.05f, -h.WindUp)) - rest);
        // Both passes reuse one wind-up point; Reactions must reach 2 while EnterCount stays at 1.
        for (int i = 0; i < 2; i++)
        {
            run.Drag(windUp, 0.2f);
            run.Host.RunFrames(4);
            run.Drag(windUp + new Vector2(-SlapPlay.SwingPixels, 0f), SlapPlay.SwingSeconds);
            run.Host.RunFrames(2);
        }

        Assert.Equal(2, slap.Reactions);
        Assert.Equal(1, slap.EnterCount);
    }
}
