using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Smashing;

/// <summary>Scene 96: lay the blade on the spinning stone and keep it pressed there until it shines.</summary>
public static class GrindPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Grind);

    private static IEnumerable<PointerFrame> Grind(PlayView view)
    {
        var h = view.Handles<GrindHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // A little into the stone's top, so the blade stays pressed on it.
        var onStone = h.Wheel.Transform.Position + new Vector3(0.05f, 0.01f, 0f);
        foreach (var f in view.Carry("grind the blade on the stone", () => onStone, () => PlayView.Ended, () => h.Blade.Position, pixelsPerSecond: 350f, maxSeconds: 8f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
