/*
 * Wins the smile scene as a lazy stream of pointer frames: the strokes follow the scene's marker
 * points, and the counter's end flag decides when to stop.
 */
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Grooming;

/// <summary>Scene 32: trace the pale band round the clown's mouth with the brush, one way and back, until he smiles.</summary>
public static class SmilePlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Paint);

    private static IEnumerable<PointerFrame> Paint(PlayView view)
    {
        var h = view.Handles<SmileHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // The end flag is tested between passes, so a pass once begun visits all its points; six
        // passes is the limit.
        for (int pass = 0; pass < 6 && !h.Smile.isEnd; pass++)
        {
            // Odd passes go backwards from where the last one stopped, so the brush does not cut
            // across the mouth.
            var points = pass % 2 == 0 ? h.Along : h.Along.Reverse();
            foreach (var point in points)
            {
                foreach (var f in view.Steer(() => point.Position, 350f, 3f, 2f, tool: () => h.Brush.Position))
                {
                    yield return f;
                }
            }
        }

        foreach (var f in view.Step("the clown smiles", () => h.Smile.isEnd, 3f))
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
