using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Story;

/// <summary>Story 2: answer, pour the wine while swaying the bottle over her glass, then hold the sausage on the fork to her mouth.</summary>
public static class WinePlay
{
    /// <summary>How high above the glass's catch box the spout rides, and how far it sways each way.</summary>
    public const float Above = 0.3f, Sway = 0.15f;

    public static readonly PlayThrough Win = With(1);

    public static PlayThrough With(int answer) => new ScriptedPlay(view => Play(view, answer));

    private static IEnumerable<PointerFrame> Play(PlayView view, int answer)
    {
        var panel = StoryPlay.Find<Story2AnswerPanel>();
        var glass = StoryPlay.Find<WineTrigger>();
        var head = StoryPlay.Find<HeadCol>();
        var tip = StoryPlay.Find<ForkPoint>();
        var spout = view.Find(Scenes.Story.GlassOfWineScene.SpoutName)?.Transform;
        if (panel == null || glass == null || head == null || tip == null || spout == null)
        {
            yield break;
        }

        foreach (var f in StoryPlay.Answer(view, () => answer == 1 ? panel.btn1 : panel.btn2))
        {
            yield return f;
        }

        foreach (var f in StoryPlay.TakeTheHand(view))
        {
            yield return f;
        }

        // Sway the bottle to and fro above the glass: it pours only while the hand moves.
        var catchBox = glass.Transform.TransformPoint(glass.GetComponent<Engine.Physics.BoxCollider>()!.Center);
        Vector3 Over() => catchBox + new Vector3(Sway * MathF.Sin(Time.Elapsed * 7f), Above, 0f);
        foreach (var f in view.Steer(Over, 900f, maxSeconds: 30f, done: () => glass.isEnd, tool: () => spout.Position))
        {
            yield return f;
        }

        // Let go while the bottle is taken away; the fork comes back with the sausage on it.
        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.WaitUntil(() => tip.isPoint, 8f))
        {
            yield return f;
        }

        foreach (var f in view.Wait(0.2f))
        {
            yield return f;
        }

        var sausage = view.Find(Scenes.Story.GlassOfWineScene.SausageName)?.Transform;
        if (sausage == null)
        {
            yield break;
        }

        foreach (var f in view.Grab())
        {
            yield return f;
        }

        var mouth = head.Transform;
        Vector3 Mouth() => mouth.TransformPoint(Prefabs.Kit.FeedingHead.MouthInHead);
        foreach (var f in view.Steer(Mouth, 500f, maxSeconds: 10f, done: () => head.isEnd || StoryPlay.Won, tool: () => sausage.Position))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
