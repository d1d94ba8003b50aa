using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>Scene 99: grab the hand and follow the sliding phone with the fingertip until it is on the answer key.</summary>
public static class SlidingPhonePlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<SlidingPhoneHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("press the answer key", () => h.Key.Transform.Position, () => !h.Key.GameObject.ActiveSelf, () => h.FingerTip.Position, pixelsPerSecond: 600f, maxSeconds: 10f))
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }
}
