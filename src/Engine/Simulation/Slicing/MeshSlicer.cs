/*
 * Splits a mesh by the signed distance of its vertices from a plane. Each Slice call builds one
 * Cut, whose constructor welds positions and measures distances, and whose Run hands whole
 * triangles to the upper or lower accumulator and crossing ones to SplitTriangle. Splitting also
 * records a directed segment between two shared cut points, and once all triangles are done
 * BuildCaps chains these segments into loops and closes both halves. A Cut gathers its state as it
 * goes, so it serves for a single Run.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Geometry;

namespace Handful.Engine.Simulation.Slicing;

/// <summary>
/// Cuts a closed triangle mesh with a plane into two closed meshes, each capped where it was cut.
/// Cut points are keyed by welded positions, so faces that split their vertices for normals or
/// uvs still share one point on the cut and the caps join the sides without cracks. The caps are
/// ear-clipped from the cut's loops, holes included (see <see cref="CapTriangulator"/>).
/// </summary>
public static class MeshSlicer
{
    /// <summary>Cuts <paramref name="source"/> (plane in the mesh's own space); null when the plane misses it.</summary>
    public static MeshSlice? Slice(Mesh source, Plane plane) => new Cut(source, Plane.Normalize(plane)).Run();

    /// <summary>Cuts with the plane through <paramref name="point"/> facing <paramref name="normal"/>.</summary>
    public static MeshSlice? Slice(Mesh source, Vector3 point, Vector3 normal)
    {
        // Points on the plane satisfy n·x + D = 0, hence D = -n·point. For point (0,2,0) and
        // normal (0,3,0), n is (0,1,0) and D is -2, so a vertex at height 5 has distance 3.
        var n = Vector3.Normalize(normal);
        return Slice(source, new Plane(n, -Vector3.Dot(n, point)));
    }

    private sealed class Cut
    {
        private readonly Mesh source;
        private readonly Plane plane;
        private readonly Vector3[] positions;
        private readonly Vector3[] normals;
        private readonly Vector2[] uvs;
        private readonly Color[] colors;
        /// <summary>
        /// Signed distance per source vertex. Zero or more counts as upper throughout, and both the
        /// sorting and the splitting of triangles must use that same test.
        /// </summary>
        private readonly float[] distance;
        private readonly int[] weld;
        /// <summary>
        /// Source vertex index to its index in the upper half, -1 until it is first used; lowerOf
        /// does the same for the lower half.
        /// </summary>
        private readonly int[] upperOf;
        private readonly int[] lowerOf;
        private readonly MeshAccumulator upper;
        private readonly MeshAccumulator lower;

        // Geometric cut points, one per welded edge crossing the plane.
        private readonly Dictionary<long, int> cutByEdge = new();
        /// <summary>
        /// Positions by cut id. Segments, loops and cap triangles all refer to these ids, not to
        /// vertices of either half.
        /// </summary>
        private readonly List<Vector3> cutPoints = new();

        // Side vertices made on a cut, one per source edge (they carry that face's attributes).
        private readonly Dictionary<long, (int Upper, int Lower)> sideByEdge = new();

        // Cut segments as they run along the upper part of each split triangle.
        private readonly List<(int From, int To)> segments = new();

        public Cut(Mesh source, Plane plane)
        {
            this.source = source;
            this.plane = plane;
            positions = source.VertexSpan.ToArray();
            // An attribute is kept only if it has one value per vertex. Otherwise its array stays
            // empty, which the rest of the class reads as absent.
            normals = source.NormalSpan.Length == positions.Length ? source.NormalSpan.ToArray() : Array.Empty<Vector3>();
            uvs = source.UvSpan.Length == positions.Length ? source.UvSpan.ToArray() : Array.Empty<Vector2>();
            colors = source.ColorSpan.Length == positions.Length ? source.ColorSpan.ToArray() : Array.Empty<Color>();
            weld = MeshMeasure.WeldIds(positions);

            // Every copy of a welded vertex takes its group's first position, so all faces around
            // it agree on its side of the plane and on the cut points next to it.
            var first = new int[positions.Length];
            // Indexed by weld id, so the ids must lie between 0 and positions.Length - 1.
            Array.Fill(first, -1);
            distance = new float[positions.Length];
            for (int i = 0; i < positions.Length; i++)
            {
                if (first[weld[i]] < 0)
                {
                    first[weld[i]] = i;
                }

                positions[i] = positions[first[weld[i]]];
                distance[i] = Plane.DotCoordinate(plane, positions[i]);
            }
            upperOf = new int[positions.Length];
            lowerOf = new int[positions.Length];
            Array.Fill(upperOf, -1);
            Array.Fill(lowerOf, -1);
            bool n = normals.Length > 0, u = uvs.Length > 0, c = colors.Length > 0;
            upper = new MeshAccumulator(positions.Length, n, u, c);
            lower = new MeshAccumulator(positions.Length, n, u, c);
        }

        public MeshSlice? Run()
        {
            var tris = source.TriangleSpan;
            Span<int> up = stackalloc int[4];
            Span<int> lo = stackalloc int[4];
            Span<int> idx = stackalloc int[3];
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                idx[0] = tris[t];
                idx[1] = tris[t + 1];
                idx[2] = tris[t + 2];
                // A vertex lying on the plane counts as upper, so a triangle that only touches the
                // plane from below is still split, with its cut points falling on that vertex.
                bool s0 = distance[idx[0]] >= 0, s1 = distance[idx[1]] >= 0, s2 = distance[idx[2]] >= 0;
                if (s0 && s1 && s2)
                {
                    upper.Triangle(UpperVertex(idx[0]), UpperVertex(idx[1]), UpperVertex(idx[2]));
                    continue;
                }

                if (!s0 && !s1 && !s2)
                {
                    lower.Triangle(LowerVertex(idx[0]), LowerVertex(idx[1]), LowerVertex(idx[2]));
                    continue;
                }

                SplitTriangle(idx, up, lo);
            }

            // One side received nothing, so there is no cut to cap and the caller gets null
            // instead of an empty half.
            if (upper.Indices.Count == 0 || lower.Indices.Count == 0)
            {
                return null;
            }

            // Must follow the whole triangle loop, since a loop closes only when all its segments
            // are known. If separate parts lie on either side and no triangle was split, there are
            // no segments and no caps.
            BuildCaps();
            string name = source.Name;
            return new MeshSlice(upper.ToMesh(name + " upper"), lower.ToMesh(name + " lower"));
        }

        // Polygon entries: >= 0 a source vertex, < 0 the cut on edge -(entry + 1) of this triangle.
        private void SplitTriangle(ReadOnlySpan<int> idx, Span<int> up, Span<int> lo)
        {
            int nu = 0, nl = 0;
            // Cut ids by triangle edge; only the two entries of crossing edges are written and
            // read.
            Span<int> edgeCut = stackalloc int[3];
            for (int e = 0; e < 3; e++)
            {
                // Walking the edges in order keeps the triangle's winding on both sides. With
                // vertex 0 above and 1 and 2 below, up becomes [v0, -1, -3] and lo becomes [-1,
                // v1, v2, -3]: a triangle and a quad, so four slots are enough.
                int a = idx[e], b = idx[(e + 1) % 3];
                bool sa = distance[a] >= 0, sb = distance[b] >= 0;
                if (sa)
                {
                    up[nu++] = a;
                }
                else
                {
                    lo[nl++] = a;
                }

                if (sa != sb)
                {
                    // The offset of one keeps edge 0 apart from source vertex 0, as -0 would be
                    // the same number.
                    up[nu++] = -(e + 1);
                    lo[nl++] = -(e + 1);
                    // Has to run before SideVertex, which looks this cut point up and expects to
                    // find it.
                    edgeCut[e] = CutPoint(a, b);
                }
            }

            Span<int> upVerts = stackalloc int[4];
            Span<int> loVerts = stackalloc int[4];
            for (int k = 0; k < nu; k++)
            {
                int entry = up[k];
                upVerts[k] = entry >= 0 ? UpperVertex(entry) : SideVertex(idx, -entry - 1).Upper;
            }

            for (int k = 0; k < nl; k++)
            {
                int entry = lo[k];
                loVerts[k] = entry >= 0 ? LowerVertex(entry) : SideVertex(idx, -entry - 1).Lower;
            }

            // Fan from the first corner; a triangle cut by a plane leaves convex pieces, so this
            // covers them exactly.
            for (int k = 1; k + 1 < nu; k++)
            {
                upper.Triangle(upVerts[0], upVerts[k], upVerts[k + 1]);
            }

            for (int k = 1; k + 1 < nl; k++)
            {
                lower.Triangle(loVerts[0], loVerts[k], loVerts[k + 1]);
            }

            for (int k = 0; k < nu; k++)
            {
                int a = up[k], b = up[(k + 1) % nu];
                if (a < 0 && b < 0)
                {
                    // The two cuts are neighbours once in the upper polygon, counting the wrap
                    // from last to first. Taking them in that order makes segments of adjacent
                    // triangles run head to tail, which BuildCaps needs to chain them.
                    segments.Add((edgeCut[-a - 1], edgeCut[-b - 1]));
                    break;
                }
            }
        }

        /// <summary>
        /// Same key for both directions: the smaller id fills the high 32 bits and the larger the
        /// low ones, so (2,7) and (7,2) match.
        /// </summary>
        private static long EdgeKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

        private int CutPoint(int a, int b)
        {
            long key = EdgeKey(weld[a], weld[b]);
            if (cutByEdge.TryGetValue(key, out int id))
            {
                return id;
            }

            // Always interpolate from the lower welded id so both faces of an edge get the same point.
            if (weld[a] > weld[b])
            {
                (a, b) = (b, a);
            }

            // The ends lie on different sides, one at zero or more and one below, so the divisor
            // is never zero. Distances 3 and -1 give t = 3 / 4 = 0.75.
            float t = distance[a] / (distance[a] - distance[b]);
            id = cutPoints.Count;
            cutPoints.Add(Vector3.Lerp(positions[a], positions[b], t));
            cutByEdge.Add(key, id);
            return id;
        }

        /// <summary>
        /// Makes the cut vertex for one edge in both halves at once. The key uses source indices,
        /// not welded ones, so faces with separate normals or uvs on the same edge keep their own.
        /// </summary>
        private (int Upper, int Lower) SideVertex(ReadOnlySpan<int> idx, int edge)
        {
            int a = idx[edge], b = idx[(edge + 1) % 3];
            long key = EdgeKey(a, b);
            if (sideByEdge.TryGetValue(key, out var pair))
            {
                return pair;
            }

            // Takes the shared position instead of interpolating again, so the sides meet the cap
            // at exactly the same point.
            var p = cutPoints[cutByEdge[EdgeKey(weld[a], weld[b])]];
            float t = distance[a] / (distance[a] - distance[b]);
            var n = normals.Length > 0 ? SafeNormalize(Vector3.Lerp(normals[a], normals[b], t)) : Vector3.Zero;
            var uv = uvs.Length > 0 ? Vector2.Lerp(uvs[a], uvs[b], t) : Vector2.Zero;
            var c = colors.Length > 0 ? Color.Lerp(colors[a], colors[b], t) : Color.White;
            pair = (upper.Add(p, n, uv, c), lower.Add(p, n, uv, c));
            sideByEdge.Add(key, pair);
            return pair;
        }

        /// <summary>
        /// Copies a source vertex into the half on first use, so triangles that shared it still do
        /// and vertices unused on this side are left out.
        /// </summary>
        private int UpperVertex(int i)
        {
            if (upperOf[i] < 0)
            {
                upperOf[i] = upper.Add(positions[i], Attr(normals, i), Attr(uvs, i), colors.Length > 0 ? colors[i] : Color.White);
            }

            return upperOf[i];
        }

        private int LowerVertex(int i)
        {
            if (lowerOf[i] < 0)
            {
                lowerOf[i] = lower.Add(positions[i], Attr(normals, i), Attr(uvs, i), colors.Length > 0 ? colors[i] : Color.White);
            }

            return lowerOf[i];
        }

        private static T Attr<T>(T[] values, int i) where T : struct => values.Length > 0 ? values[i] : default;

        /// <summary>
        /// Opposite normals can blend to nearly zero, and normalizing that would give NaN; straight
        /// up is used instead.
        /// </summary>
        private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;

        private void BuildCaps()
        {
            // Chain the segments into loops. Every segment is used exactly once, so each one gets its
            // cap triangle even where a point starts two segments (a loop touching itself).
            var outgoing = new Dictionary<int, List<int>>(segments.Count);
            for (int s = 0; s < segments.Count; s++)
            {
                if (!outgoing.TryGetValue(segments[s].From, out var list))
                {
                    outgoing[segments[s].From] = list = new List<int>(1);
                }

                list.Add(s);
            }

            var normal = plane.Normal;
            // The helper axis must not be parallel to the normal, or the cross product would be
            // zero: for normal (0,1,0) UnitX is used instead of UnitY.
            var axisU = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            // This order gives axisU × axisV = normal, so a loop that is counter-clockwise in the
            // plane's coordinates faces along the normal.
            var axisV = Vector3.Cross(normal, axisU);
            var used = new bool[segments.Count];
            var loop = new List<int>();
            var loops = new List<List<int>>();
            var capUpper = new Dictionary<int, int>();
            var capLower = new Dictionary<int, int>();
            for (int first = 0; first < segments.Count; first++)
            {
                if (used[first])
                {
                    continue;
                }

                loop.Clear();
                int start = segments[first].From;
                int seg = first;
                // Follows segments until the start comes round again or no unused one leaves the
                // point. Segments 0→1, 1→2, 2→0 give the loop [0, 1, 2], without repeating the
                // start.
                while (seg >= 0)
                {
                    used[seg] = true;
                    loop.Add(segments[seg].From);
                    int at = segments[seg].To;
                    seg = -1;
                    if (at != start && outgoing.TryGetValue(at, out var candidates))
                    {
                        foreach (int c in candidates)
                        {
                            if (!used[c])
                            {
                                seg = c;
                                break;
                            }
                        }
                    }

                    if (seg < 0 && at != start)
                    {
                        // An open chain (the mesh was not closed): its fan is closed back to its start.
                        loop.Add(at);
                    }
                }

                // Fewer than three points enclose no area. The loop is copied because the buffer
                // is cleared for the next one.
                if (loop.Count >= 3)
                {
                    loops.Add(new List<int>(loop));
                }
            }

            var triangles = new List<int>();
            var unfilled = new List<List<int>>();
            CapTriangulator.Triangulate(loops, id => Planar(cutPoints[id], axisU, axisV), triangles, unfilled);
            for (int t = 0; t + 2 < triangles.Count; t += 3)
            {
                int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
                // Segments follow the upper sides' winding, and neighbouring faces must run along
                // a shared edge in opposite directions. So the lower cap keeps the loop's order,
                // while the upper cap swaps b and c and faces against the normal.
                lower.Triangle(CapVertex(lower, capLower, a, normal, axisU, axisV), CapVertex(lower, capLower, b, normal, axisU, axisV), CapVertex(lower, capLower, c, normal, axisU, axisV));
                upper.Triangle(CapVertex(upper, capUpper, a, -normal, axisU, axisV), CapVertex(upper, capUpper, c, -normal, axisU, axisV), CapVertex(upper, capUpper, b, -normal, axisU, axisV));
            }

            // What could not be ear-clipped gets a fan from its centre: still exact in area.
            foreach (var rest in unfilled)
            {
                // The centre is the mean of the loop's points. Holes handed back run against their
                // outline, so their fans wind the other way and their signed area is subtracted.
                var centre = Vector3.Zero;
                foreach (int id in rest)
                {
                    centre += cutPoints[id];
                }

                centre /= rest.Count;
                int cu = upper.Add(centre, -normal, Planar(centre, axisU, axisV), Color.White);
                int cl = lower.Add(centre, normal, Planar(centre, axisU, axisV), Color.White);
                for (int k = 0; k < rest.Count; k++)
                {
                    int a = rest[k], b = rest[(k + 1) % rest.Count];
                    upper.Triangle(cu, CapVertex(upper, capUpper, b, -normal, axisU, axisV), CapVertex(upper, capUpper, a, -normal, axisU, axisV));
                    lower.Triangle(cl, CapVertex(lower, capLower, a, normal, axisU, axisV), CapVertex(lower, capLower, b, normal, axisU, axisV));
                }
            }
        }

        /// <summary>
        /// Cap vertices are separate from side vertices at the same place, which keeps the edge
        /// sharp. The normal is applied only when a point is first made, so each dictionary must
        /// stay with one half and one normal.
        /// </summary>
        private int CapVertex(MeshAccumulator side, Dictionary<int, int> made, int cutId, Vector3 normal, Vector3 axisU, Vector3 axisV)
        {
            if (!made.TryGetValue(cutId, out int v))
            {
                var p = cutPoints[cutId];
                v = side.Add(p, normal, Planar(p, axisU, axisV), Color.White);
                made.Add(cutId, v);
            }

            return v;
        }

        /// <summary>
        /// Coordinates along the two plane axes in mesh units; they serve both for triangulation
        /// and as the cap's uvs.
        /// </summary>
        private static Vector2 Planar(Vector3 p, Vector3 u, Vector3 v) => new(Vector3.Dot(p, u), Vector3.Dot(p, v));
    }
}
