/*
 * Runs small timelines in a StoryRig to check how story panels and the plain receiver control the
 * sequence and the hand. The callback given to Enter builds the panel, its buttons and its tracks
 * before play starts, and stores them in locals that the test reads later. Those locals are null
 * until Enter has run. Each test then plays up to a known time, clicks where needed, and checks
 * the directors, the texts and what is visible.
 */
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.UI;
using Handful.Game.Levels.Character.Story;

namespace Handful.Game.Tests.Story;

/// <summary>The question panels of the first three scenes and the plain hand lock of their receiver.</summary>
public class AnswerPanelTests
{
    [Theory]
    [InlineData(nameof(Story1SignalReciver.HideUI), false)]
    [InlineData(nameof(Story1SignalReciver.ShowUI), true)]
    public void The_plain_receiver_locks_and_frees_the_hand_with_its_hint_and_tip(string marker, bool free)
    {
        using var rig = StoryRig.Enter(4, (r, b, t) =>
        {
            r.Receiver.AddComponent<Story1SignalReciver>().moveIK = r.Hero.Handle;
            // The hand is freed at 1 s in both cases, so the marker at 2 s either locks it again
            // or repeats the release without harm.
            t.Marker(1, r.Receiver, nameof(Story1SignalReciver.ShowUI));
            t.Marker(2, r.Receiver, marker);
        });
        rig.StartPlaying();
        var before = rig.Handle.Transform.Position;
        // Stops just after the second marker, so its effect is the one seen.
        rig.RunUntilPast(2.05);

        Assert.Equal(free, rig.HandFree);
        Assert.Equal(free, rig.HintShown);
        Assert.Equal(free, rig.TipShown);
        Assert.Equal(before, rig.Handle.Transform.Position); // no reset of the handle
    }

    [Theory]
    [InlineData(2, Story2AnswerPanel.ReplyText)]
    [InlineData(3, Story3AnswerPanel.ReplyText)]
    public void Showing_the_question_holds_the_sequence_and_either_answer_lets_it_go_on_with_the_reply(int scene, string reply)
    {
        ReplyAnswerPanel panel = null!;
        Text caption = null!;
        using var rig = StoryRig.Enter(10, (r, b, t) =>
        {
            var canvas = r.Flow.Canvas.Canvas.Transform;
            var go = UIObjects.Create<RectTransform>("AnswerPanel", canvas).GameObject;
            // Turned off until the activation track shows it at 3 s, which is the moment the
            // sequence must stop.
            go.SetActive(false);
            panel = scene == 2 ? go.AddComponent<Story2AnswerPanel>() : go.AddComponent<Story3AnswerPanel>();
            panel.btn1 = UIObjects.Create<Button>("A", go.Transform);
            panel.btn2 = UIObjects.Create<Button>("B", go.Transform);
            panel.playable = r.Director;
            // The caption hangs on the canvas and not on the panel, so hiding the panel does not
            // hide the reply.
            caption = UIObjects.Create<Text>("Caption", canvas);
            panel.text = caption;
            t.Activation(go, (3, 5));
        });
        rig.StartPlaying();
        rig.RunUntilPast(3);
        // If the sequence were not held, these two seconds would carry it from 3 to about 5.
        rig.Seconds(2);
        Assert.Equal(DirectorState.Paused, rig.Director.State);
        Assert.InRange(rig.T, 3, 3.05);

        panel.btn2!.Click();
        Assert.Equal(reply, caption.Value);
        // From about 3 s, another 2.1 s reaches 5.1, past the end of the activation, so the panel
        // is off again.
        rig.Seconds(2.1);
        Assert.True(rig.T > 5);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, AnswerPanel.SweetReply)]
    [InlineData(2, AnswerPanel.EatOutReply)]
    public void The_dinner_answers_play_their_own_reply_and_he_promises_a_meal_either_way(int button, string reply)
    {
        AnswerPanel panel = null!;
        var directors = new Director[3];
        using var rig = StoryRig.Enter(10, (r, b, t) =>
        {
            var canvas = r.Flow.Canvas.Canvas.Transform;
            var go = UIObjects.Create<RectTransform>("AnswerPanel", canvas).GameObject;
            panel = go.AddComponent<AnswerPanel>();
            panel.button1 = UIObjects.Create<Button>("A", go.Transform);
            panel.button2 = UIObjects.Create<Button>("B", go.Transform);
            directors[0] = r.Director;
            // The reply directors do not play on start, so one that is playing afterwards was
            // started by the click.
            for (int i = 1; i < 3; i++)
            {
                directors[i] = b.Object("Reply " + i).AddComponent<Director>();
                directors[i].PlayOnStart = false;
                directors[i].Timeline = new Timeline { Duration = 5 };
            }

            panel.director1 = directors[0];
            panel.director2 = directors[1];
            panel.director3 = directors[2];
            panel.womanText = UIObjects.Create<Text>("Her", canvas);
            panel.manText = UIObjects.Create<Text>("Him", canvas);
        });
        rig.StartPlaying();
        // Lets the main sequence run first, so that finding it stopped is a result of the answer.
        rig.Seconds(1);

        (button == 1 ? panel.button1 : panel.button2)!.Click();

        Assert.Equal(reply, panel.womanText!.Value);
        Assert.Equal(AnswerPanel.ManReply, panel.manText!.Value);
        Assert.Equal(DirectorState.Stopped, directors[0].State);
        // Together these two lines require that the chosen reply plays and the other stays silent.
        Assert.Equal(button == 1, directors[1].IsPlaying);
        Assert.Equal(button == 2, directors[2].IsPlaying);
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
