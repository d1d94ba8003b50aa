/*
 * Runs the proposal on a timeline of 40 built in Enter, where markers call Story5SignalReciver and
 * the DeltaTimes array supplies the jump targets. The story loops at the intro, the question and
 * the play segment until the tap, the answer and GameEnd let it go on. The answer is stored in
 * isAccept and decides the caption, voice, tip, finger pose and ending. The one test follows both
 * answers through the same steps and swaps the expected values.
 */
using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Tests.Story;

/// <summary>The proposal: the answer picks the reply, what the hands do, and which ending plays; both win.</summary>
public class Story5SignalReciverTests
{
    // Story from 3, question 6..9.5, reply from 10, play 14..17, accept ending 20 (its win at 22),
    // a decline's win and jump at 19, decline ending 30.
    private static readonly double[] Times = { 3, 6, 10, 14, 20, 0, 30 };

    /// <summary>
    /// Captions and Clips are parallel arrays: index 0 belongs to accepting and index 1 to
    /// declining.
    /// </summary>
    private sealed class Scene
    {
        public Story5SignalReciver Receiver = null!;
        public Story5AnswerPanel Panel = null!;
        public Story5Hand DateHand = null!;
        public GameObject[] Captions = null!;
        public AudioClip[] Clips = null!;
    }

    private static StoryRig Enter(out Scene s)
    {
        var scene = new Scene();
        var rig = StoryRig.Enter(40, (r, b, t) =>
        {
            var receiver = r.Receiver.AddComponent<Story5SignalReciver>();
            receiver.playableDirector = r.Director;
            // A copy, so nothing the receiver does to its array can reach the static one shared by
            // both cases.
            receiver.DeltaTimes = (double[])Times.Clone();
            receiver.moveIK = r.Hero.Handle;
            receiver.timelineAudioSource = r.Receiver.AddComponent<AudioSource>();
            // The clips differ by reference, which is how the test tells which one was chosen.
            scene.Clips = new[] { AudioClip.Silent("accept", 2f), AudioClip.Silent("decline", 2f) };
            receiver.choiceAudios = scene.Clips;
            var canvas = r.Flow.Canvas.Canvas.Transform;
            scene.Captions = new[] { UIObjects.Create<Text>("Yes caption", canvas).GameObject, UIObjects.Create<Text>("No caption", canvas).GameObject };
            // Both captions start hidden, so one that shows later must have been switched on by
            // the answer.
            scene.Captions[0].SetActive(false);
            scene.Captions[1].SetActive(false);
            receiver.answerTexts = scene.Captions;

            var date = b.Object("DateHand");
            var fingers = new[] { date.AddComponent<Finger>(), date.AddComponent<Finger>() };
            date.AddComponent<HandController>().fingers = fingers;
            scene.DateHand = date.AddComponent<Story5Hand>();
            receiver.hand = scene.DateHand;

            var panelObject = UIObjects.Create<RectTransform>("Story5AnswerPanel", canvas).GameObject;
            var panel = panelObject.AddComponent<Story5AnswerPanel>();
            panel.button1 = UIObjects.Create<Button>("Yes", panelObject.Transform);
            panel.button2 = UIObjects.Create<Button>("No", panelObject.Transform);
            panel.signalReciver = receiver;

            t.Marker(2, r.Receiver, nameof(Story5SignalReciver.CheckTapToStart));
            // Until an answer is given this sends the story from 9.5 back to 6.
            t.Marker(9.5, r.Receiver, nameof(Story5SignalReciver.CheckMakeChoice));
            t.Marker(14.2, r.Receiver, nameof(Story5SignalReciver.GameStart));
            t.Marker(17, r.Receiver, nameof(Story5SignalReciver.CheckGameEnd));
            t.Marker(18, r.Receiver, nameof(Story5SignalReciver.CheckOne));
            // CheckNumber sits on the timeline twice: a decline wins at 19 and jumps to 30, while
            // an accepted proposal wins at 22.
            t.Marker(19, r.Receiver, nameof(Story5SignalReciver.CheckNumber));
            // The two probes lie half a second inside each ending, so their counts show which
            // ending was really played.
            t.Marker(20.5, r.Receiver, nameof(MarkerProbe.Hit), "accept ending");
            t.Marker(22, r.Receiver, nameof(Story5SignalReciver.CheckNumber));
            t.Marker(30.5, r.Receiver, nameof(MarkerProbe.Hit), "decline ending");
            scene.Receiver = receiver;
            scene.Panel = panel;
        });
        s = scene;
        return rig;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_answer_has_its_caption_voice_tip_hands_and_ending_and_both_win(bool accept)
    {
        using var rig = Enter(out var s);
        int shown = accept ? 0 : 1;

        rig.Seconds(5);
        // The intro turns back at 2; the extra 0.01 is a small allowance for overshoot.
        Assert.InRange(rig.T, 0, 2.01);
        rig.StartPlaying();
        rig.Flow.Host.RunFrame();
        Assert.True(s.Receiver.isStart);
        Assert.InRange(rig.T, 3, 3.04);

        // The question holds; nothing may free the hand before the play segment.
        rig.Seconds(10);
        Assert.InRange(rig.T, 6, 9.5);
        // Frees the hand on purpose: the receiver has to take it back within the next frame as
        // long as the play segment has not started.
        s.Receiver.moveIK!.CanMove = true;
        rig.Flow.Host.RunFrame();
        Assert.False(rig.HandFree);

        (accept ? s.Panel.button1 : s.Panel.button2)!.Click();
        (accept ? s.Panel.button2 : s.Panel.button1)!.Click(); // ignored: the first answer holds
        // Both buttons have been clicked by now, so this also proves that the second click changed
        // nothing.
        Assert.Equal(accept, s.Receiver.isAccept);
        Assert.True(s.Receiver.isMakeChoiceOne);
        Assert.Equal(10, rig.T, 3);
        Assert.True(s.Captions[shown].ActiveSelf);
        Assert.False(s.Captions[1 - shown].ActiveSelf);
        Assert.Same(s.Clips[shown], s.Receiver.timelineAudioSource!.Clip);
        Assert.True(s.Receiver.timelineAudioSource.IsPlaying);
        Assert.Equal(accept ? Story5AnswerPanel.AcceptTip : Story5AnswerPanel.DeclineTip, rig.Tip);
        Assert.True(s.Panel.button1!.GameObject.ActiveSelf);
        // Accepting hides the second button; after a decline both remain.
        Assert.Equal(!accept, s.Panel.button2!.GameObject.ActiveSelf);

        rig.RunUntilPast(14.25);
        Assert.True(s.Receiver.isGameStart);
        Assert.True(rig.HandFree);
        Assert.True(rig.HintShown);
        Assert.True(rig.TipShown);
        Assert.False(s.Captions[0].ActiveSelf || s.Captions[1].ActiveSelf);
        var fingers = s.DateHand.handController!.fingers;
        // Declining sets the date's fingers moving towards the open pose; on accepting they stay
        // still with the grip pose as their target.
        Assert.All(fingers, f => Assert.Equal(!accept, f.DoMove));
        Assert.All(fingers, f => Assert.Equal(accept ? f.gripRotations : f.openRotations, f.targetRotations));

        // Eight seconds are more than two rounds of the 3-second loop from 14 to 17, so the
        // segment must have turned back without winning.
        rig.Seconds(8);
        Assert.InRange(rig.T, 14, 17);
        Assert.False(rig.Won);

        // Called directly in place of playing the game: it locks the hand and replays the segment
        // from 14, and the check at 17 then lets the story pass.
        s.Receiver.GameEnd();
        Assert.False(rig.HandFree);
        Assert.Equal(14, rig.T, 3);
        rig.Flow.Host.RunUntil(() => rig.Won, 3600);
        // A decline is already at 30 when the win is seen, because the win and the jump happen at
        // the same marker.
        Assert.InRange(rig.T, accept ? 22 : 30, accept ? 22.05 : 30.05);
        rig.Seconds(3.9);
        // The page is closed 3.9 seconds after the win and open at 4.1, so its delay is about 4
        // seconds. The wait also carries a decline past its probe at 30.5, which is why the
        // endings are counted here and not at the win.
        Assert.False(rig.CompletePageOpen);
        Assert.Equal(accept ? 1 : 0, rig.Probe.Count("accept ending"));
        Assert.Equal(accept ? 0 : 1, rig.Probe.Count("decline ending"));
        rig.Seconds(0.2);
        Assert.True(rig.CompletePageOpen);
    }
}
