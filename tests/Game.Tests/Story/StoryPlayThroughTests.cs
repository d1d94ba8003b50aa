/*
 * Plays the dinner chapter with individual taps and steering instead of a registered script, once
 * for each answer. The order is fixed by the scene: the answer panel opens and is tapped, the hand
 * is released, the phone is picked up and then carried to the ear. Each wait or steer ends on a
 * condition with a limit, so a stage that never comes fails at its own check.
 */
using Handful.Engine.Core;
using Handful.Engine.Storage;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Scenes.Story;
using Handful.Game.Core.Rows;

namespace Handful.Game.Tests.Story;

/// <summary>Every story scene played from its start panel to its win, along every answer.</summary>
public class StoryPlayThroughTests
{
    /// <summary>
    /// Includes inactive objects, because the answer panel is looked up before it has opened.
    /// </summary>
    private static T Find<T>() where T : Component => World.FindObjectOfType<T>(includeInactive: true)!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Dinner_talk_either_answer_then_the_phone_to_the_ear_wins(int answer)
    {
        using var p = new StoryScenePlay();
        p.Enter(0);
        Assert.Equal(1, Prefs.GetInt("FirstPlot"));
        p.StartStory();
        var panel = Find<AnswerPanel>();
        Assert.True(p.WaitUntil(() => panel.GameObject.ActiveInHierarchy, 6));
        // The hand is locked while the question is open, so the grab further down has to wait
        // until CanMove is true again.
        Assert.False(p.Handle.CanMove);
        p.Tap(answer == 1 ? panel.button1! : panel.button2!);
        Assert.Equal(answer == 1 ? AnswerPanel.SweetReply : AnswerPanel.EatOutReply, panel.womanText!.Value);

        Assert.True(p.WaitUntil(() => p.Handle.CanMove, 8));
        Assert.Equal(SceneRowTable.Game.Row(StoryRows.DinnerTalk)!.Start.Tip, p.Tip);
        var scene = SceneHandles.Find<DinnerTalkHandles>()!;
        var phone = scene.Phone;
        p.Grab();
        Assert.True(p.Steer(() => phone.Position, () => phone.Parent == scene.PhoneSeat, 6), $"the hand picks the phone up: caught {p.Handle.isCatch} hand {p.Hand.Position} handle {p.Handle.Transform.Position} phone {phone.Position}");
        var ear = scene.Ear;
        // The phone's position is passed as the starting point, because it is the phone and not
        // the hand that has to arrive at the ear.
        Assert.True(p.Steer(() => ear.Position, () => p.Won, 6, from: () => phone.Position), $"the phone reaches his ear: phone {phone.Position} ear {ear.Position} hand {p.Hand.Position} handle {p.Handle.Transform.Position} can {p.Handle.CanMove}");
        Assert.True(p.WaitUntil(() => p.CompletePageOpen, 3));
    }
}
