using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Grooming;

/// <summary>Scene 31: swing the dangling toupee over the bald man's head, then lower it onto his crown.</summary>
public static class ToupeePlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Fit);

    private static IEnumerable<PointerFrame> Fit(PlayView view)
    {
        var h = view.Handles<ToupeeHandles>();
        var toupee = h.Toupee.Transform;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Up first, then across above his head, so the dangling toupee clears his face.
        var start = toupee.Position;
        foreach (var f in view.Steer(() => new Vector3(start.X, h.Crown.Position.Y + 0.35f, start.Z), 400f, 6f, 3f, tool: () => toupee.Position))
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => h.Crown.Position + new Vector3(0f, 0.3f, 0f), 400f, 6f, 4f, tool: () => toupee.Position))
        {
            yield return f;
        }

        foreach (var f in view.Carry("lower the toupee onto his head", () => h.Crown.Position - new Vector3(0f, 0.1f, 0f), () => h.Toupee.IsEnd, () => toupee.Position, pixelsPerSecond: 250f))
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
