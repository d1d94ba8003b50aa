/*
 * Turns closed loops of point ids into triangles in 2D, reading positions through a callback, so
 * the output holds only the caller's ids and no new points. Triangulate sorts the loops by signed
 * area, gives each hole to an outline, then lets Bridge splice the holes into a copy of that
 * outline and EarClip cut the result up. Bridge and EarClip report failure by returning false, and
 * the outline then goes to the unfilled list with its holes, as they came in.
 */
using System.Numerics;

namespace Handful.Engine.Simulation.Slicing;

/// <summary>
/// Fills the cut section: loops of the same turn as the largest are outlines, the others holes in
/// the smallest outline around them. Each hole is bridged into its outline (from the hole's
/// rightmost point to a point of the outline it can see), then the outline is ear-clipped, so
/// concave sections and sections with holes come out right. Triangles follow the loops' own turn.
/// Loops it cannot fill (self-crossing, or a hole outside every outline) are handed back.
/// </summary>
internal static class CapTriangulator
{
    /// <summary>
    /// Reads the input loops without changing them, and appends to both result lists without
    /// clearing them.
    /// </summary>
    public static void Triangulate(List<List<int>> loops, Func<int, Vector2> at, List<int> triangles, List<List<int>> unfilled)
    {
        var areas = new float[loops.Count];
        int largest = -1;
        for (int i = 0; i < loops.Count; i++)
        {
            areas[i] = SignedArea(loops[i], at);
            if (largest < 0 || MathF.Abs(areas[i]) > MathF.Abs(areas[largest]))
            {
                largest = i;
            }
        }

        // Without loops there is no turn to compare with, so both result lists stay as they were.
        if (largest < 0)
        {
            return;
        }

        float turn = MathF.Sign(areas[largest]);
        var holesOf = new Dictionary<int, List<int>>();
        for (int i = 0; i < loops.Count; i++)
        {
            // A loop without area has sign 0, so next to a largest loop of real area it is treated
            // as a hole.
            if (MathF.Sign(areas[i]) == turn)
            {
                holesOf[i] = new List<int>();
            }
        }

        for (int h = 0; h < loops.Count; h++)
        {
            if (holesOf.ContainsKey(h))
            {
                continue;
            }

            int owner = -1;
            var probe = at(loops[h][0]);
            foreach (int o in holesOf.Keys)
            {
                // Nested outlines can both contain the probe, and the smaller is the hole's direct
                // parent: of outlines with areas 100 and 10, the one of 10 wins. Testing a single
                // point relies on loops not crossing each other.
                if (Contains(loops[o], at, probe) && (owner < 0 || MathF.Abs(areas[o]) < MathF.Abs(areas[owner])))
                {
                    owner = o;
                }
            }

            if (owner < 0)
            {
                unfilled.Add(loops[h]);
            }
            else
            {
                holesOf[owner].Add(h);
            }
        }

        foreach (var (outline, holes) in holesOf)
        {
            var polygon = new List<int>(loops[outline]);
            // Rightmost hole first: Bridge looks towards +X, so a hole lying between this one and
            // the outline must already be part of the polygon to be hit.
            holes.Sort((a, b) => MaxX(loops[b], at).CompareTo(MaxX(loops[a], at)));
            bool ok = true;
            foreach (int h in holes)
            {
                ok &= Bridge(polygon, loops[h], at);
            }

            // EarClip can fail after adding some triangles. Cutting back to this mark keeps the
            // area from being covered twice once the caller fills the loops handed back.
            int mark = triangles.Count;
            if (!ok || !EarClip(polygon, at, turn, triangles))
            {
                triangles.RemoveRange(mark, triangles.Count - mark);
                unfilled.Add(loops[outline]);
                foreach (int h in holes)
                {
                    unfilled.Add(loops[h]);
                }
            }
        }
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise loops with Y up: (0,0), (1,0), (1,1), (0,1)
    /// sums to 2 and gives 1, the reverse order gives -1.
    /// </summary>
    private static float SignedArea(List<int> loop, Func<int, Vector2> at)
    {
        float sum = 0;
        for (int i = 0; i < loop.Count; i++)
        {
            var a = at(loop[i]);
            var b = at(loop[(i + 1) % loop.Count]);
            sum += a.X * b.Y - b.X * a.Y;
        }

        return sum * 0.5f;
    }

    private static float MaxX(List<int> loop, Func<int, Vector2> at)
    {
        float max = float.MinValue;
        foreach (int id in loop)
        {
            max = MathF.Max(max, at(id).X);
        }

        return max;
    }

    /// <summary>
    /// Even-odd test: an odd number of edges crossed by a ray from p towards +X means inside.
    /// </summary>
    private static bool Contains(List<int> loop, Func<int, Vector2> at, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = loop.Count - 1; i < loop.Count; j = i++)
        {
            var a = at(loop[i]);
            var b = at(loop[j]);
            // A vertex exactly at p's height counts as below it, so an outline passing through the
            // ray there is counted once. The two ends also differ in Y whenever the division runs.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>Joins a hole into the outline by a two-way seam from the hole's rightmost point.</summary>
    private static bool Bridge(List<int> polygon, List<int> hole, Func<int, Vector2> at)
    {
        int m = 0;
        for (int i = 1; i < hole.Count; i++)
        {
            if (at(hole[i]).X > at(hole[m]).X)
            {
                m = i;
            }
        }

        var pm = at(hole[m]);
        int best = -1;
        float bestX = float.MaxValue;
        for (int i = 0; i < polygon.Count; i++)
        {
            var a = at(polygon[i]);
            var b = at(polygon[(i + 1) % polygon.Count]);
            if ((a.Y > pm.Y) == (b.Y > pm.Y) || MathF.Abs(b.Y - a.Y) < 1e-12f)
            {
                continue;
            }

            float x = a.X + (pm.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
            if (x >= pm.X && x < bestX)
            {
                bestX = x;
                // The ray usually hits mid-edge, but a seam must end on a vertex, so the edge's
                // end further right is tried first.
                best = at(polygon[i]).X > at(polygon[(i + 1) % polygon.Count]).X ? i : (i + 1) % polygon.Count;
            }
        }

        if (best < 0)
        {
            return false;
        }

        // A point of the outline inside the sight triangle would block the seam: take the one closest in angle.
        var hit = new Vector2(bestX, pm.Y);
        var pp = at(polygon[best]);
        float bestAngle = float.MaxValue;
        for (int i = 0; i < polygon.Count; i++)
        {
            var q = at(polygon[i]);
            // Earlier seams repeat points in the polygon, so copies at the candidate's own
            // position are passed over. The triangle keeps using pp, the first candidate, even
            // after best changes.
            if (i == best || q == pp || !InTriangle(q, pm, hit, pp))
            {
                continue;
            }

            var d = q - pm;
            float angle = MathF.Atan2(MathF.Abs(d.Y), d.X);
            if (angle < bestAngle)
            {
                bestAngle = angle;
                best = i;
            }
        }

        var seam = new List<int>(hole.Count + 2);
        // Running to hole.Count inclusive repeats the hole's start point. With the outline point
        // added after it, a hole of 4 points inserts 6 entries: the walk goes out along the seam,
        // round the hole and back.
        for (int k = 0; k <= hole.Count; k++)
        {
            seam.Add(hole[(m + k) % hole.Count]);
        }

        seam.Add(polygon[best]);
        polygon.InsertRange(best + 1, seam);
        return true;
    }

    private static bool EarClip(List<int> polygon, Func<int, Vector2> at, float turn, List<int> triangles)
    {
        if (IsConvex(polygon, at, turn))
        {
            // The usual section of a prop: a fan from its first point is already a clean fill.
            for (int i = 1; i + 1 < polygon.Count; i++)
            {
                triangles.Add(polygon[0]);
                triangles.Add(polygon[i]);
                triangles.Add(polygon[i + 1]);
            }

            return true;
        }

        var ring = new List<int>(polygon);
        int guard = ring.Count * ring.Count + 8;
        while (ring.Count > 3 && guard-- > 0)
        {
            int ear = -1;
            int flat = -1;
            for (int i = 0; i < ring.Count && ear < 0; i++)
            {
                int prev = ring[(i + ring.Count - 1) % ring.Count], cur = ring[i], next = ring[(i + 1) % ring.Count];
                Vector2 a = at(prev), b = at(cur), c = at(next);
                // Multiplying by turn makes a convex corner positive for either winding.
                float cross = Cross(b - a, c - b) * turn;
                if (cross <= 1e-12f)
                {
                    if (MathF.Abs(cross) <= 1e-12f && flat < 0)
                    {
                        // Used only when the whole ring has no ear. Clipping a straight corner
                        // adds a triangle without area, but keeps its point on the cap's border,
                        // so the border still matches the edges of the cut sides.
                        flat = i;
                    }

                    continue;
                }

                bool blocked = false;
                for (int j = 0; j < ring.Count && !blocked; j++)
                {
                    var p = at(ring[j]);
                    // Compared by position because seam points occur twice in the ring, and
                    // InTriangle counts the border as inside: a corner's own twin would block it.
                    if (p == a || p == b || p == c)
                    {
                        continue;
                    }

                    blocked = InTriangle(p, a, b, c);
                }

                if (!blocked)
                {
                    ear = i;
                }
            }

            ear = ear >= 0 ? ear : flat;
            if (ear < 0)
            {
                return false;
            }

            triangles.Add(ring[(ear + ring.Count - 1) % ring.Count]);
            triangles.Add(ring[ear]);
            triangles.Add(ring[(ear + 1) % ring.Count]);
            ring.RemoveAt(ear);
        }

        if (ring.Count == 3)
        {
            triangles.Add(ring[0]);
            triangles.Add(ring[1]);
            triangles.Add(ring[2]);
        }

        return ring.Count <= 3;
    }

    private static bool IsConvex(List<int> polygon, Func<int, Vector2> at, float turn)
    {
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector2 a = at(polygon[i]), b = at(polygon[(i + 1) % polygon.Count]), c = at(polygon[(i + 2) % polygon.Count]);
            // Straight corners pass, so collinear points alone do not force ear clipping.
            if (Cross(b - a, c - b) * turn < 0)
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Works for either winding: p is outside when it lies to the left of one edge and to the right
    /// of another. Points on the border count as inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0;
        bool pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}
