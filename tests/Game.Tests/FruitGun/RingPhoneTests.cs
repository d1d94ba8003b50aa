/*
 * Checks the rules of two short scenes: an answer key that a tagged fingertip presses, and a ring
 * that starts on a bottle. The key test builds its own small level and moves the finger by hand.
 * The ring tests run the RingOnTheFinger row, once with no nudge and once played toward a win or a
 * loss, then read the scene's handles for where the ring ended up.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Rings;
using Handful.Game.Scenes.RingPhone;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.FruitGun;

public sealed class RingPhoneTests
{
    [Theory]
    [InlineData("ring", true)]
    [InlineData("RagdollHand", false)]
    public void Only_a_fingertip_tagged_ring_presses_the_answer_key_which_goes_and_wins_three_seconds_later(string tag, bool answers)
    {
        GameObject key = null!;
        GameObject finger = null!;
        using var level = new LevelFixture(b =>
        {
            key = LevelFixture.Volume(b, "AnswerKey", Vector3.Zero, 0.05f);
            key.AddComponent<ClickPhone>();
            finger = LevelFixture.Ball(b, "FingerTip", new Vector3(1f, 0f, 0f), 0.02f, tag);
        });
        // The finger starts 1 unit away, so contact can come only from this move, and the tag is
        // all that differs between the two cases.
        level.MoveTo(finger, Vector3.Zero);

        Assert.Equal(!answers, key.ActiveSelf);
        Assert.Equal(answers, level.Camera.isEnd);
    }

    [Fact]
    public void The_ring_waits_on_the_bottle_until_it_is_nudged()
    {
        using var run = new SceneHand(RingPhoneRows.RingOnTheFinger);
        var h = SceneHandles.Find<RingBottleHandles>()!;
        run.Start();
        run.Host.RunSeconds(5);
        // The ring may rest up to 0.06 above the bottle top, and any fall below the top fails.
        Assert.InRange(h.Ring.Position.Y, h.BottleTop.Y, h.BottleTop.Y + 0.06f);
        Assert.False(run.Won || run.Lost);
    }

    [Theory]
    [InlineData(PlayGoal.Win)]
    [InlineData(PlayGoal.Lose)]
    public void Nudged_toward_her_the_ring_is_seated_on_her_finger_and_the_other_way_it_ends_on_the_floor(PlayGoal goal)
    {
        using var run = new LevelRun(RingPhoneRows.RingOnTheFinger, goal);
        Assert.True(run.PlayToEnd(20));
        var h = SceneHandles.Find<RingBottleHandles>()!;
        Assert.Equal(goal == PlayGoal.Win, h.Seat.IsSeated);
        if (goal == PlayGoal.Lose)
        {
            Assert.True(h.Ring.Position.Y < 0.3f, $"the ring is at {h.Ring.Position}");
        }
    }
}
