using System.Numerics;
using Handful.Engine.Core;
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
        var scene = view.Handles<GlassOfWineHandles>();
        foreach (var f in StoryPlay.Answer(view, () => answer == 1 ? scene.Panel.btn1 : scene.Panel.btn2))
        {
            yield return f;
        }

        foreach (var f in StoryPlay.TakeTheHand(view))
        {
            yield return f;
        }

        // Sway the bottle to and fro above the glass: it pours only while the hand moves.
        var glass = scene.Glass;
        var catchBox = glass.Transform.TransformPoint(scene.GlassMouth.Center);
        Vector3 Over() => catchBox + new Vector3(Sway * MathF.Sin(Time.Elapsed * 7f), Above, 0f);
        foreach (var f in view.Carry("pour her glass full", Over, () => glass.isEnd, tool: () => scene.Spout.Position, pixelsPerSecond: 900f, maxSeconds: 30f))
        {
            yield return f;
        }

        // Let go while the bottle is taken away; the fork comes back with the sausage on it.
        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.Step("the fork comes back with the sausage on it", () => scene.ForkTip.isPoint, 8f))
        {
            yield return f;
        }

        foreach (var f in view.Wait(0.2f))
        {
            yield return f;
        }

        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("feed her the sausage", () => scene.Lips.Position, () => scene.Head.isEnd, tool: () => scene.Sausage.Position, pixelsPerSecond: 500f, maxSeconds: 10f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }
}
