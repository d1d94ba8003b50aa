/*
 * Plays the chest scene to its win as a stream of pointer frames yielded step by step. The lid
 * carry ends when the coin effect turns active, the bar carry when the play has ended. Both
 * targets are lambdas, so positions can be read again as things move.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Smashing;

/// <summary>Scene 126: touch the chest's lid to open it, then reach in and take the gold bar.</summary>
public static class ChestPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Open);

    private static IEnumerable<PointerFrame> Open(PlayView view)
    {
        var h = view.Handles<ChestHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("touch the lid", () => h.Lid.Position + new Vector3(0f, 0.12f, -0.15f), () => h.Chest.CoinFX!.ActiveSelf, pixelsPerSecond: 400f))
        {
            yield return f;
        }

        // The lid takes ChestScene.OpenSeconds, 0.6 s, to swing back, so 0.7 s lets it finish
        // before the hand reaches in.
        foreach (var f in view.Wait(0.7f))
        {
            yield return f;
        }

        foreach (var f in view.Carry("take the gold bar", () => h.Bar.Transform.Position, () => PlayView.Ended, pixelsPerSecond: 300f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
