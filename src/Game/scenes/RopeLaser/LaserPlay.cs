using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>The laser heists: round the pads to a spot beside the beams, wait for a gap, and dart in for the prize; or reach into a beam.</summary>
public static class LaserPlay
{
    /// <summary>How far a beam must stay above the prize while the hand darts in: the hand's half-height and a margin.</summary>
    public const float ClearAbove = 0.2f;

    /// <summary>Below, the forearm hangs lower than the hand as it reaches in.</summary>
    public const float ClearBelow = 0.3f;

    /// <summary>How long the dart in takes, for judging where the beams will be by then.</summary>
    public const float DartSeconds = 0.5f;

    public static readonly PlayThrough Win = new ScriptedPlay(Steal);
    public static readonly PlayThrough Lose = new ScriptedPlay(Trip);

    private static IEnumerable<PointerFrame> Steal(PlayView view)
    {
        var h = view.Handles<LaserHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in Approach(view, h))
        {
            yield return f;
        }

        foreach (var f in view.Step("a gap in the beams", h.GuardBeam is { } guard ? SweptAside(h, guard) : Gap(h), 12f))
        {
            yield return f;
        }

        foreach (var f in view.Carry("take the prize", () => h.PrizeAt, () => h.Taken, tool: () => h.HandMiddle.Position, pixelsPerSecond: 1400f, maxSeconds: 2f))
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

    private static IEnumerable<PointerFrame> Approach(PlayView view, LaserHandles h)
    {
        foreach (var point in h.Detour)
        {
            var at = point;
            foreach (var f in view.Carry("round the pads", () => at, () => Vector2.Distance(view.ScreenOf(h.HandMiddle.Position), view.ScreenOf(at)) < 8f, tool: () => h.HandMiddle.Position, pixelsPerSecond: 500f))
            {
                yield return f;
            }
        }

        foreach (var f in view.Carry("wait beside the beams", () => h.WaitAt, () => Vector2.Distance(view.ScreenOf(h.HandMiddle.Position), view.ScreenOf(h.WaitAt)) < 6f, tool: () => h.HandMiddle.Position, pixelsPerSecond: 400f))
        {
            yield return f;
        }
    }

    private static IEnumerable<PointerFrame> Trip(PlayView view)
    {
        var h = view.Handles<LaserHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in Approach(view, h))
        {
            yield return f;
        }

        if (h.GuardBeam is { } swinging)
        {
            // Into the guard's beam on the hand's side of the stand, away from the prize.
            foreach (var f in view.Step("the beam swings toward the hand", () => Along(swinging, h, 0.9f).X > h.PrizeAt.X + 0.12f, 8f))
            {
                yield return f;
            }
        }

        Func<Vector3> beam = h.GuardBeam is { } guard
            ? () => Along(guard, h, 0.9f)
            : () => h.Beams[0].Position;
        foreach (var f in view.Carry("reach into a beam", beam, () => h.Group.isEnd, tool: () => h.HandMiddle.Position, pixelsPerSecond: 600f, maxSeconds: 8f))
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

    /// <summary>Every beam well above or below the prize now, and still on that side by the time the hand is in.</summary>
    private static Func<bool> Gap(LaserHandles h)
    {
        var last = new float[h.Beams.Length];
        bool seen = false;
        return () =>
        {
            bool clear = seen;
            for (int i = 0; i < h.Beams.Length; i++)
            {
                float y = h.Beams[i].Position.Y;
                float off = y - h.PrizeAt.Y;
                float speed = (y - last[i]) / MathF.Max(Engine.Core.Time.DeltaTime, 1e-4f);
                float soon = off + speed * DartSeconds;
                last[i] = y;
                if (Near(off) || Near(soon) || off * soon < 0f)
                {
                    clear = false;
                }
            }

            seen = true;
            return clear && h.Group.isStart;
        };
    }

    /// <summary>A point that share of the way along the guard's beam.</summary>
    private static Vector3 Along(Engine.Core.Transform beam, LaserHandles h, float share) =>
        beam.Position + Vector3.Transform(-Vector3.UnitZ, beam.Rotation) * (h.GuardReach * share);

    /// <summary>The guard's beam swung out to the far side of the prize and still swinging away, or well out there.</summary>
    private static Func<bool> SweptAside(LaserHandles h, Engine.Core.Transform beam)
    {
        float last = float.NaN;
        return () =>
        {
            var end = beam.Position + Vector3.Transform(-Vector3.UnitZ, beam.Rotation) * (h.GuardReach + 0.1f);
            float x = end.X;
            bool away = !float.IsNaN(last) && x < last;
            last = x;
            return h.Group.isStart && ((away && x < h.PrizeAt.X - 0.2f) || x < h.PrizeAt.X - 0.34f);
        };
    }

    private static bool Near(float offset) => offset > -ClearBelow && offset < ClearAbove;
}
