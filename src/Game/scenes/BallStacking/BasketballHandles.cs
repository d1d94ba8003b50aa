using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Balls;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// What a basketball scene hands its play-throughs: the ball and how it is held and given back,
/// the rim it must drop through and the lap it travels, and where the hand rests to start a throw.
/// </summary>
public sealed record BasketballHandles(Basketball Ball, HandHeldBall Held, BallReturn Return, Transform Rim, float RimRadius, Vector3 WindUp, HoopLap? Lap)
{
    public Vector3 RimAt => Rim.Position;

    /// <summary>Where the rim will be some seconds from now.</summary>
    public Vector3 RimAhead(float seconds) => Lap?.Ahead(RimAt, seconds) ?? RimAt;
}

/// <summary>A closed path travelled at an even speed, one lap in <paramref name="Seconds"/>: its points in order, the last one back at the first.</summary>
public sealed record HoopLap(Vector3[] Points, float Seconds)
{
    /// <summary>Where something on the path at <paramref name="now"/> will be after <paramref name="seconds"/>.</summary>
    public Vector3 Ahead(Vector3 now, float seconds)
    {
        float total = 0f, along = 0f, best = float.MaxValue;
        for (int i = 1; i < Points.Length; i++)
        {
            var a = Points[i - 1];
            var ab = Points[i] - a;
            float length = ab.Length();
            float t = length > 1e-5f ? Math.Clamp(Vector3.Dot(now - a, ab) / (length * length), 0f, 1f) : 0f;
            float gap = Vector3.Distance(now, a + ab * t);
            if (gap < best)
            {
                best = gap;
                along = total + t * length;
            }

            total += length;
        }

        if (total <= 0f || Seconds <= 0f)
        {
            return now;
        }

        float s = (along + total * seconds / Seconds) % total;
        for (int i = 1; i < Points.Length; i++)
        {
            float length = Vector3.Distance(Points[i - 1], Points[i]);
            if (s <= length)
            {
                return Vector3.Lerp(Points[i - 1], Points[i], length > 0f ? s / length : 0f);
            }

            s -= length;
        }

        return Points[^1];
    }
}
