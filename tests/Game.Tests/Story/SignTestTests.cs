/*
 * Runs SignTest on a small timeline built in Enter, whose markers call its methods by name as the
 * story passes them. Each check marker sends the time back until its condition is met: the tap at
 * 5, the answer at 11.9, the finished game at 26.5. MarkerProbe markers count how often a moment
 * is played over, which tells a jump to a time apart from playing through it. The tests act
 * between loops and read the time, flags and interface from the rig.
 */
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Levels.Character.Story;

namespace Handful.Game.Tests.Story;

/// <summary>The fourth scene's loops: intro until the tap, question until an answer, ring segment until the ring is on.</summary>
public class SignTestTests
{
    /// <summary>
    /// Carries the objects made inside the rig's build callback out to the test; the fields are
    /// null until that callback has run.
    /// </summary>
    private sealed class Scene
    {
        public SignTest Sign = null!;
        public Story4AnswerPanel Panel = null!;
    }

    private static StoryRig Enter(out Scene s)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local and s is
        // assigned afterwards.
        var scene = new Scene();
        // The sequence is 30 long, which is also where a jump past its end lands.
        var rig = StoryRig.Enter(30, (r, b, t) =>
        {
            var sign = r.Receiver.AddComponent<SignTest>();
            sign.playableDirector = r.Director;
            sign.moveIK = r.Hero.Handle;
            var panelObject = UIObjects.Create<RectTransform>("Story4AnswerPanel", r.Flow.Canvas.Canvas.Transform).GameObject;
            var panel = panelObject.AddComponent<Story4AnswerPanel>();
            panel.button1 = UIObjects.Create<Button>("Yes", panelObject.Transform);
            panel.button2 = UIObjects.Create<Button>("No", panelObject.Transform);
            panel.sign = sign;
            t.Marker(5, r.Receiver, nameof(SignTest.CheckStart));
            t.Marker(8, r.Receiver, nameof(MarkerProbe.Hit), "8");
            t.Marker(10, r.Receiver, nameof(MarkerProbe.Hit), "10");
            t.Marker(11.9, r.Receiver, nameof(SignTest.CheckChoice));
            t.Marker(23.33, r.Receiver, nameof(MarkerProbe.Hit), "23.33");
            t.Marker(23.5, r.Receiver, nameof(SignTest.StartGame));
            t.Marker(26.5, r.Receiver, nameof(SignTest.CheckGame));
            // While the game is unfinished the marker at 26.5 turns the story back first, so this
            // one is reached just after MakeGameEnd.
            t.Marker(26.9, r.Receiver, nameof(SignTest.CheckEnd));
            t.Marker(27, r.Receiver, nameof(MarkerProbe.Hit), "27");
            scene.Sign = sign;
            scene.Panel = panel;
        });
        s = scene;
        return rig;
    }

    [Fact]
    public void The_story_holds_at_each_loop_until_the_player_acts_and_then_wins_on_the_closing_shot()
    {
        using var rig = Enter(out var s);
        Assert.False(rig.HandFree);
        Assert.False(rig.HintShown);

        // A late tap: the intro keeps looping.
        rig.Seconds(12);
        Assert.InRange(rig.T, 0, 5.01);
        Assert.False(s.Sign.isStart);

        rig.StartPlaying();
        rig.Flow.Host.RunFrame();
        Assert.True(s.Sign.isStart);
        // The tap jumps the story to 6.3 instead of playing on from the intro; the margin covers
        // the one frame just run.
        Assert.InRange(rig.T, 6.3, 6.34);
        Assert.False(rig.HandFree);
        Assert.False(rig.HintShown);
        Assert.False(rig.TipShown);

        // The question loops from 8; the marker at the jump's target is not fired again by the jump.
        rig.Seconds(4 * 4 + 2);
        Assert.InRange(rig.T, 8, 11.9);
        Assert.Equal(1, rig.Probe.Count("8"));
        Assert.True(rig.Probe.Count("10") >= 4);

        s.Panel.button1!.Click();
        // No frame runs between the click and this check, so the click itself must make the jump.
        Assert.Equal(12, rig.T, 3);
        Assert.True(s.Sign.isChoice);
        Assert.False(s.Panel.GameObject.ActiveSelf);
        s.Panel.button2!.Click(); // the first answer holds
        Assert.Equal(12, rig.T, 3);

        rig.RunUntilPast(23.5);
        Assert.True(rig.HandFree);
        Assert.True(rig.HintShown);
        Assert.True(rig.TipShown);

        // The play segment loops until the ring is on.
        rig.Seconds(10);
        Assert.InRange(rig.T, 23.33, 26.5);
        Assert.False(rig.Won);
        int segmentStarts = rig.Probe.Count("23.33");
        // Ten seconds cover about three loops of 3.17, yet the probe at the loop's start counts
        // just the first pass, since the returns land on it by jumping.
        Assert.Equal(1, segmentStarts);

        s.Sign.MakeGameEnd();
        Assert.True(s.Sign.isEndGame);
        Assert.False(rig.HandFree);
        // Finishing restarts the segment from its beginning; this time the check at 26.5 lets it
        // through to the closing jump at 26.9.
        Assert.Equal(23.33, rig.T, 3);

        rig.RunUntilPast(26.95);
        Assert.True(rig.Won);
        Assert.InRange(rig.T, 27, 27.1);
        Assert.Equal(0, rig.Probe.Count("27")); // reached by the jump, not by playing over it
        rig.Seconds(1.1);
        Assert.True(rig.CompletePageOpen);
    }

    /// <summary>
    /// Each row gives the requested time, where it lands and the line logged: 40 stops at the
    /// length of 30, -2 stops at 0, and 12 is within range, so it is kept and logged as it is.
    /// </summary>
    [Theory]
    [InlineData(40.0, 30.0, SignBasic.TooLongMessage)]
    [InlineData(-2.0, 0.0, SignBasic.TooShortMessage)]
    [InlineData(12.0, 12.0, "isReturn12")]
    public void A_jump_outside_the_sequence_is_clamped_and_logged(double target, double landed, string message)
    {
        using var rig = Enter(out var s);
        s.Sign.ReturnToTime(target, rig.Director);
        Assert.Equal(landed, rig.T, 6);
        Assert.Contains(message, rig.Flow.Context.LogSink.Lines);
    }
}
