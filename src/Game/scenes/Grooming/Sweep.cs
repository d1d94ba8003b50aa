using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Grooming;

/// <summary>How a player covers a surface: strokes back and forth across it, row under row, and round again until it is done.</summary>
internal static class Sweep
{
    public static IEnumerable<PointerFrame> Cover(PlayView view, string name, PaneArea area, Transform tool, Func<bool> done, int rows = 7, float pixelsPerSecond = 650f, float maxSeconds = 40f)
    {
        float end = Time.Elapsed + maxSeconds;
        while (!done() && Time.Elapsed < end)
        {
            for (int row = 0; row < rows && !done(); row++)
            {
                float up = 1f - (row + 0.5f) / rows;
                bool rightward = row % 2 == 0;
                foreach (var f in view.Steer(() => area.At(rightward ? -0.02f : 1.02f, up), pixelsPerSecond, 8f, 3f, tool: () => tool.Position))
                {
                    yield return f;
                }

                foreach (var f in view.Steer(() => area.At(rightward ? 1.02f : -0.02f, up), pixelsPerSecond, 8f, 3f, tool: () => tool.Position))
                {
                    yield return f;
                }
            }
        }

        if (!done())
        {
            throw new PlayStepFailed(name, maxSeconds);
        }
    }

    /// <summary>Waits, as a player does, for the customer to be shown and to stop walking: he stands where he stood a frame ago.</summary>
    public static IEnumerable<PointerFrame> UntilSeated(PlayView view, GameObject customer)
    {
        var root = customer.Transform;
        var lastSeen = new Vector3(float.NaN);
        bool Still()
        {
            bool still = customer.ActiveInHierarchy && Vector3.Distance(root.Position, lastSeen) < 1e-4f;
            lastSeen = root.Position;
            return still;
        }

        return view.Step("the next customer sits down", () => PlayView.Ended || Still(), 12f);
    }
}
