using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>The piñata: draw the hand back beside it, then swipe hard through it; again until it bursts.</summary>
public static class PinataPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Smash);

    private static IEnumerable<PointerFrame> Smash(PlayView view)
    {
        var h = view.Handles<PinataHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        for (int swing = 0; swing < 80 && !PlayView.Ended; swing++)
        {
            var back = h.Body.Position + new Vector3(h.Size * 1.1f, -0.05f, 0f);
            // As far back as the swinging piñata lets the hand get in a moment; the swipe does the rest.
            foreach (var f in view.Steer(() => back, pixelsPerSecond: 700f, tolerance: 10f, maxSeconds: 1.5f))
            {
                yield return f;
            }

            // A quick swipe across the piñata and past it, as fast as a flick of the wrist.
            var through = view.ScreenOf(h.Body.Position) - view.ScreenOf(back) + new Vector2(-70f, 0f);
            foreach (var f in view.Move(through, 0.1f))
            {
                yield return f;
            }

            foreach (var f in view.Wait(0.3f))
            {
                yield return f;
            }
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
