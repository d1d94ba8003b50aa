/*
 * Capture turns the given points into nodes, with the transform's current position first, and sums
 * the path length up to each node. Apply multiplies eased progress by the total length, and
 * PointAt finds the segment holding that distance and interpolates within it. Apply depends on the
 * tables Capture fills, so Capture has to run first.
 */
using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Moves a transform from where it is through a list of points along straight segments, at a
/// speed even over the whole path (the easing shapes progress along its length).
/// </summary>
internal sealed class PathTween : Tween
{
    private readonly Transform transform;
    private readonly bool local;
    private readonly Vector3[] points;
    private Vector3[] nodes = Array.Empty<Vector3>();
    private float[] lengths = Array.Empty<float>();
    private float total;

    public PathTween(TweenRunner runner, Transform transform, bool local, IReadOnlyList<Vector3> points, float duration)
        : base(runner, duration)
    {
        this.transform = transform;
        this.local = local;
        this.points = points.ToArray();
    }

    protected override void Capture()
    {
        var start = local ? transform.LocalPosition : transform.Position;
        nodes = new Vector3[points.Length + 1];
        lengths = new float[points.Length + 1];
        nodes[0] = start;
        for (int i = 0; i < points.Length; i++)
        {
            // Relative points are offsets from the start, not from the previous point.
            nodes[i + 1] = relative ? start + points[i] : points[i];
            lengths[i + 1] = lengths[i] + Vector3.Distance(nodes[i], nodes[i + 1]);
        }

        total = lengths[^1];
        ResolveSpeed(total);
    }

    protected override void Apply(float eased, float raw, int increments)
    {
        if (!transform.Alive())
        {
            return;
        }

        // Clamping holds overshooting curves at the path's ends.
        var p = PointAt(Math.Clamp(eased, 0f, 1f) * total);
        if (increments > 0)
        {
            // Each finished incremental loop shifts the path by its start-to-end displacement.
            p += (nodes[^1] - nodes[0]) * increments;
        }

        if (local)
        {
            transform.LocalPosition = p;
        }
        else
        {
            transform.Position = p;
        }
    }

    private Vector3 PointAt(float distance)
    {
        if (nodes.Length == 1 || total <= 0f)
        {
            return nodes[^1];
        }

        int seg = 1;
        // With lengths 0, 2, 6, distance 3 stops at segment 2, a quarter of the way along.
        while (seg < lengths.Length - 1 && lengths[seg] < distance)
        {
            seg++;
        }

        float segLength = lengths[seg] - lengths[seg - 1];
        // A zero-length segment yields its end node, avoiding division by zero.
        float f = segLength > 0f ? (distance - lengths[seg - 1]) / segLength : 1f;
        return Vector3.Lerp(nodes[seg - 1], nodes[seg], Math.Clamp(f, 0f, 1f));
    }
}
