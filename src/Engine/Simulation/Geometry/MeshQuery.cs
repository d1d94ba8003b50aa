/*
 * Answers nearest-point and ray queries by testing the triangles in turn and keeping the best hit,
 * so cost grows with the triangle count. Points and rays must already be in the mesh's own space.
 * Barycentric weights follow the order of the triangle's three indices. Both queries leave the uv
 * empty in the loop and look it up once, through UvAt, for the winner.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Engine.Simulation.Geometry;

/// <summary>Where on a mesh a point or a ray lands, with the surface's uv there.</summary>
public readonly record struct SurfaceHit(int Triangle, Vector3 Point, Vector3 Barycentric, float Distance, Vector2 Uv);

/// <summary>Brute-force point and ray queries on a mesh in its own space; paintable surfaces are a few hundred triangles.</summary>
public static class MeshQuery
{
    /// <summary>The nearest surface point to <paramref name="point"/>; false for an empty mesh.</summary>
    public static bool ClosestPoint(Mesh mesh, Vector3 point, out SurfaceHit hit)
    {
        var v = mesh.VertexSpan;
        var t = mesh.TriangleSpan;
        hit = default;
        float best = float.MaxValue;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            var bary = ClosestOnTriangle(point, v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            var p = v[t[i]] * bary.X + v[t[i + 1]] * bary.Y + v[t[i + 2]] * bary.Z;
            float dSq = Vector3.DistanceSquared(p, point);
            // Squared distances give the same order without a root per triangle. On a tie the
            // earlier triangle stays.
            if (dSq < best)
            {
                best = dSq;
                hit = new SurfaceHit(i / 3, p, bary, 0, default);
            }
        }

        if (best == float.MaxValue)
        {
            return false;
        }

        hit = hit with { Distance = MathF.Sqrt(best), Uv = UvAt(mesh, hit.Triangle, hit.Barycentric) };
        return true;
    }

    /// <summary>The first triangle the ray crosses (either face), up to <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Mesh mesh, Ray ray, float maxDistance, out SurfaceHit hit)
    {
        var v = mesh.VertexSpan;
        var t = mesh.TriangleSpan;
        hit = default;
        // Starting from the limit makes it exclusive: a crossing exactly at maxDistance is not
        // reported.
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            var e1 = b - a;
            var e2 = c - a;
            var pv = Vector3.Cross(ray.Direction, e2);
            float det = Vector3.Dot(e1, pv);
            // A determinant near zero means the ray runs parallel to the triangle or the triangle
            // has almost no area; dividing by it would give useless weights. Taking the absolute
            // value lets both faces through.
            if (MathF.Abs(det) < 1e-12f)
            {
                continue;
            }

            float inv = 1f / det;
            var tv = ray.Origin - a;
            float u = Vector3.Dot(tv, pv) * inv;
            if (u < 0 || u > 1)
            {
                continue;
            }

            var qv = Vector3.Cross(tv, e1);
            float w = Vector3.Dot(ray.Direction, qv) * inv;
            // u is the weight of b and w the weight of c; a takes the rest, so a sum above 1 lies
            // beyond edge bc.
            if (w < 0 || u + w > 1)
            {
                continue;
            }

            // Measured in multiples of ray.Direction, so it is a true length only when the
            // direction has length 1.
            float dist = Vector3.Dot(e2, qv) * inv;
            if (dist >= 0 && dist < best)
            {
                best = dist;
                found = true;
                hit = new SurfaceHit(i / 3, ray.GetPoint(dist), new Vector3(1 - u - w, u, w), dist, default);
            }
        }

        if (found)
        {
            hit = hit with { Uv = UvAt(mesh, hit.Triangle, hit.Barycentric) };
        }

        return found;
    }

    public static Vector2 UvAt(Mesh mesh, int triangle, Vector3 barycentric)
    {
        var uvs = mesh.UvSpan;
        var t = mesh.TriangleSpan;
        int i = triangle * 3;
        // A mesh without a uv for each vertex, or a triangle index past the end, gives zero
        // instead of an out-of-range read.
        if (uvs.Length < mesh.VertexCount || i + 2 >= t.Length)
        {
            return Vector2.Zero;
        }

        return uvs[t[i]] * barycentric.X + uvs[t[i + 1]] * barycentric.Y + uvs[t[i + 2]] * barycentric.Z;
    }

    /// <summary>Barycentric weights of the point of triangle abc nearest to p (the region test of Ericson's book).</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        // Corners and edges are ruled out one by one, and the face case at the end relies on that.
        // Here p lies behind a along both edges, so a is nearest.
        if (d1 <= 0 && d2 <= 0)
        {
            return new Vector3(1, 0, 0);
        }

        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
        {
            return new Vector3(0, 1, 0);
        }

        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
        {
            // Nearest to edge ab. With a (0,0,0), b (4,0,0), c (0,4,0) and p (1,-2,0), d1 is 4 and
            // d3 is -12, so v = 4/16 = 0.25 and the nearest point is (1,0,0).
            float v = d1 / (d1 - d3);
            return new Vector3(1 - v, v, 0);
        }

        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
        {
            return new Vector3(0, 0, 1);
        }

        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
        {
            float w = d2 / (d2 - d6);
            return new Vector3(1 - w, 0, w);
        }

        float va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
        {
            float w = (d4 - d3) / (d4 - d3 + (d5 - d6));
            return new Vector3(0, 1 - w, w);
        }

        // Above the face, va, vb and vc are in proportion to the weights of a, b and c. For the
        // same triangle and p (1,1,5) they are 128, 64 and 64, giving weights 0.5, 0.25, 0.25 and
        // the point (1,1,0).
        float denom = 1f / (va + vb + vc);
        float bv = vb * denom, cw = vc * denom;
        return new Vector3(1 - bv - cw, bv, cw);
    }
}
