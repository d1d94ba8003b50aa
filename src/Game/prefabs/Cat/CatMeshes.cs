/*
 * Builds the cat's skin by adding primitives one after another to a single MeshAssembly, each with
 * a transform into the cat's rest space, a colour, and either one bone index or a function
 * returning weights. Body starts the assembly, Leg, Head and Tail add to it, and Build turns it
 * into the mesh and its weights. Cheeks, ears and face are placed on a head sphere of radius 0.5
 * and carried into place by HeadPlace's matrix. Points and bone numbers come from CatSkeleton, so
 * moving a bone there moves the parts modelled around it.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs;

/// <summary>
/// Models the cat as one skinned mesh of soft primitives in its coat's colours: a pear of a body
/// on big haunches, a wide head with rounded ears and the face, front legs, and a striped tail
/// curling up at its side. The torso blends from hips to chest so a lean bends it.
/// </summary>
internal static class CatMeshes
{
    public const string BodyName = "MDL_Cat_Body";

    private static readonly Mesh Ball = BodyMeshes.Ball;
    /// <summary>
    /// CatFace lays its features on a sphere of radius 0.5, so with another radius here the face
    /// would sink into the head or float off it.
    /// </summary>
    private static readonly Mesh HeadBall = Primitives.Sphere(0.5f, 32, 22);
    private static readonly Mesh Ear = Primitives.Frustum(0.5f, 0.14f, 1f, 16);
    /// <summary>
    /// Serves both as the capsule's length and as the distance from root to tip in Head, so the two
    /// stay equal.
    /// </summary>
    private const float WhiskerLength = 0.17f;
    private static readonly Mesh Whisker = Primitives.Capsule(0.004f, WhiskerLength, 6, 2);

    /// <summary>
    /// Doubling HeadRadius turns the 0.5 sphere into one of that radius: 0.3 gives a scale of 0.6,
    /// then 1.18 widens X to about 0.71 across. Scaling comes before the move, so the centre lands
    /// exactly on HeadCentre.
    /// </summary>
    public static Matrix4x4 HeadPlace(CatSkeleton s) =>
        Matrix4x4.CreateScale(new Vector3(1.18f, 1f, 0.98f) * (2f * s.HeadRadius)) * Matrix4x4.CreateTranslation(s.HeadCentre);

    public static (Mesh Mesh, BoneWeight[] Weights) Body(CatSkeleton s, CatOptions o, bool player)
    {
        var m = new MeshAssembly(FaceShapes.Names);
        var fur = o.Fur;
        var cream = o.Cream;

        m.Add(Ball, Scaled(new Vector3(0.74f, 0.68f, 0.72f), s.Hip), fur, CatSkeleton.HipsBone);
        m.Add(Ball, Scaled(new Vector3(0.5f, 0.6f, 0.48f), s.ChestPoint), fur, TorsoWeight);
        // The bib's front reaches Z -0.34, past the chest's -0.29, so the cream shows. It shares
        // the chest's weight function and so bends with the fur behind it.
        m.Add(Ball, Scaled(new Vector3(0.33f, 0.44f, 0.2f), new Vector3(0f, 0.6f, -0.24f)), cream, TorsoWeight);
        foreach (float side in new[] { -1f, 1f })
        {
            m.Add(Ball, Scaled(new Vector3(0.3f, 0.34f, 0.46f), new Vector3(0.25f * side, 0.2f, 0.06f)), fur, CatSkeleton.HipsBone);
            m.Add(Ball, Scaled(new Vector3(0.16f, 0.1f, 0.25f), new Vector3(0.26f * side, 0.045f, -0.19f)), cream, CatSkeleton.HipsBone);
        }

        // The left foreleg stands; its top rides the chest, its paw stays on the floor.
        Leg(m, s.LeftShoulderPoint, s.LeftElbow, s.LeftWrist, o, LegWeight);
        if (player)
        {
            // The reaching foreleg is bound rigidly to its two arm bones, so it bends at the elbow
            // instead of following hips and chest. It ends at the wrist, where CatPaw's separate
            // objects carry on.
            BodyMeshes.Limb(m, s.RightShoulderPoint, s.RightElbow, 0.072f, fur, CatSkeleton.RightArmBone);
            BodyMeshes.Limb(m, s.RightElbow, s.RightWrist, 0.064f, fur, CatSkeleton.RightForeArmBone);
            // A cream sock over the last 40% of the forearm, 0.002 thicker than the fur so that it
            // covers it.
            BodyMeshes.Limb(m, Vector3.Lerp(s.RightElbow, s.RightWrist, 0.6f), s.RightWrist, 0.066f, cream, CatSkeleton.RightForeArmBone);
        }
        else
        {
            Leg(m, s.RightShoulderPoint, s.RightElbow, s.RightWrist, o, LegWeight);
        }

        Head(m, s, o);
        Tail(m, o);
        return m.Build(BodyName);
    }

    private static void Leg(MeshAssembly m, Vector3 shoulder, Vector3 elbow, Vector3 wrist, CatOptions o, Func<Vector3, BoneWeight> bind)
    {
        const float radius = 0.078f;
        // The length adds a radius at each end, which centres the round caps on shoulder and
        // wrist: about 0.503 between the points plus 0.156.
        m.Add(Primitives.Capsule(radius, Vector3.Distance(shoulder, wrist) + 2f * radius, 16, 4), BodyMeshes.Along(shoulder, wrist), o.Fur, bind);
        var sockTop = Vector3.Lerp(shoulder, wrist, 0.84f);
        m.Add(Primitives.Capsule(radius + 0.003f, Vector3.Distance(sockTop, wrist) + 2f * radius, 16, 4), BodyMeshes.Along(sockTop, wrist), o.Cream, bind);
        // Lowering the centre by 0.045 from a wrist at Y 0.1 gives 0.055, half the paw's 0.11
        // height, so its underside rests on the floor at Y 0.
        m.Add(Ball, Scaled(new Vector3(0.19f, 0.11f, 0.22f), wrist + new Vector3(0f, -0.045f, -0.045f)), o.Cream, bind);
    }

    private static void Head(MeshAssembly m, CatSkeleton s, CatOptions o)
    {
        var head = HeadPlace(s);
        const int bone = CatSkeleton.HeadBone;
        m.Add(HeadBall, head, o.Fur, bone);
        foreach (float side in new[] { -1f, 1f })
        {
            // Fluffy cheeks widen the face at the jaw.
            m.Add(Ball, Matrix4x4.CreateScale(0.34f, 0.26f, 0.42f) * Matrix4x4.CreateTranslation(0.36f * side, -0.2f, -0.02f) * head, o.Fur, bone);

            // Leans the ear's top 22 degrees outward on either side, since the sign follows side,
            // and 8 degrees forward toward the face.
            var tilt = Matrix4x4.CreateRotationZ(-22f * side * EulerMath.Deg2Rad) * Matrix4x4.CreateRotationX(-8f * EulerMath.Deg2Rad);
            var at = new Vector3(0.3f * side, 0.43f, 0.04f);
            m.Add(Ear, Matrix4x4.CreateScale(0.3f, 0.36f, 0.12f) * tilt * Matrix4x4.CreateTranslation(at) * head, o.Fur, bone);
            // The lining shares the ear's tilt but is smaller and sits 0.05 nearer the face, so
            // the pink shows in front instead of being buried in the fur.
            m.Add(Ear, Matrix4x4.CreateScale(0.19f, 0.26f, 0.06f) * tilt * Matrix4x4.CreateTranslation(at + new Vector3(0f, -0.01f, -0.05f)) * head, o.Pink, bone);

            for (int k = 0; k < 3; k++)
            {
                // Roots are carried into cat space before the tip is worked out, so the head's
                // uneven scale cannot stretch a whisker. For k = 0, 1, 2 the upward part of the
                // direction is -0.18, 0.04 and 0.26, which fans them out from low to high.
                var root = Vector3.Transform(FaceFeatures.OnSphere(0.17f * side, -0.15f + 0.03f * (k - 1), CatFace.MuzzleLift, -1), head);
                var tip = root + Vector3.Normalize(new Vector3(side, 0.22f * (k - 1) + 0.04f, -0.2f)) * WhiskerLength;
                m.Add(Whisker, BodyMeshes.Along(root, tip), o.Mouth, bone);
            }
        }

        CatFace.Add(m, head, bone, o);
    }

    /// <summary>A smooth tube along the tail's path, one band per bone in alternating stripes, bent by the bones it blends between.</summary>
    private static void Tail(MeshAssembly m, CatOptions o)
    {
        const int ringsPerBand = 6, sides = 14;
        var path = CatSkeleton.TailPath;
        int bands = CatSkeleton.TailBones;
        // Carried from ring to ring and across bands, so the tube does not twist and the last ring
        // of one band lines up with the first ring of the next.
        var up = Vector3.UnitZ;
        for (int band = 0; band < bands; band++)
        {
            // Neighbouring bands each keep their own copy of the ring where they meet, because a
            // band is added with a single colour.
            var positions = new Vector3[(ringsPerBand + 1) * sides];
            var normals = new Vector3[positions.Length];
            var weights = new BoneWeight[positions.Length];
            for (int r = 0; r <= ringsPerBand; r++)
            {
                float u = r / (float)ringsPerBand;
                // Band 2 at its middle ring gives u 0.5 and t 0.625. TailPath has one point more
                // than there are tail bones, so each band spans one path segment and starts at its
                // own bone.
                float t = (band + u) / bands;
                var centre = TailPoint(path, t);
                // The direction comes from points 0.01 either side, clamped at the ends; at t = 0
                // it is measured from 0 to 0.01, so the difference does not collapse to zero.
                var along = Vector3.Normalize(TailPoint(path, MathF.Min(1f, t + 0.01f)) - TailPoint(path, MathF.Max(0f, t - 0.01f)));
                var side = Vector3.Normalize(Vector3.Cross(along, up));
                up = Vector3.Normalize(Vector3.Cross(side, along));
                float radius = 0.064f - 0.02f * t;
                var weight = TailWeight(band, u, bands);
                for (int k = 0; k < sides; k++)
                {
                    float a = 2f * MathF.PI * k / sides;
                    var n = side * MathF.Cos(a) + up * MathF.Sin(a);
                    positions[r * sides + k] = centre + n * radius;
                    normals[r * sides + k] = n;
                    weights[r * sides + k] = weight;
                }
            }

            var triangles = new List<int>();
            for (int r = 0; r < ringsPerBand; r++)
            {
                for (int k = 0; k < sides; k++)
                {
                    // a and b lie on this ring, c and d on the next; the modulo joins the last
                    // side to the first, as in 13, 0, 27, 14 for r = 0, k = 13. The order a, c, b
                    // makes the face point outward.
                    int a = r * sides + k, b = r * sides + (k + 1) % sides, c = a + sides, d = b + sides;
                    triangles.AddRange(new[] { a, c, b, b, c, d });
                }
            }

            var tube = new Mesh("Tail" + band) { Vertices = positions, Normals = normals, Uvs = new Vector2[positions.Length], Triangles = triangles.ToArray() };
            int next = 0;
            // The callback ignores the position and hands out weights by counting, so it relies on
            // Add asking once per vertex, in vertex order.
            m.Add(tube, Matrix4x4.Identity, band % 2 == 0 ? o.Fur : o.Stripes, _ => weights[next++]);
        }

        // Closes the tube's open end: radius 0.05 over a tube of 0.044. The root end needs no cap
        // because it starts inside the hips. It uses the same single bone as the last ring, so
        // they move together.
        m.Add(Ball, Scaled(new Vector3(0.1f), path[^1]), o.Cream, CatSkeleton.FirstTailBone + bands - 1);
    }

    /// <summary>A point on the smooth curve through the tail's path, 0 at its root and 1 at its tip.</summary>
    private static Vector3 TailPoint(Vector3[] path, float t)
    {
        float f = Math.Clamp(t, 0f, 1f) * (path.Length - 1);
        // At t = 1, f is 4, and the limit keeps i at 3 with u = 1, which yields the last path
        // point without reading past the array.
        int i = Math.Min((int)f, path.Length - 2);
        float u = f - i;
        // A Catmull-Rom segment needs a point beyond each end; at the path's ends the end point
        // itself is repeated.
        var p0 = path[Math.Max(i - 1, 0)];
        var p1 = path[i];
        var p2 = path[i + 1];
        var p3 = path[Math.Min(i + 2, path.Length - 1)];
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u * u + (3f * p1 - p0 - 3f * p2 + p3) * u * u * u);
    }

    /// <summary>Each band follows its own bone and shares its ends half and half with its neighbours.</summary>
    private static BoneWeight TailWeight(int band, float u, int bands)
    {
        int own = CatSkeleton.FirstTailBone + band;
        // The own bone's share rises from 0.5 at the start to 1 in the middle: u = 0.25 gives 0.75
        // and 0.25. At a seam both bands give the same two bones half each, so it stays closed
        // when the tail bends.
        if (u < 0.5f && band > 0)
        {
            return new BoneWeight(own, 0.5f + u, own - 1, 0.5f - u);
        }

        if (u > 0.5f && band < bands - 1)
        {
            return new BoneWeight(own, 1.5f - u, own + 1, u - 0.5f);
        }

        // Reached at the exact middle, and in the outer halves of the first and last bands, which
        // have no neighbour there.
        return BoneWeight.Single(own);
    }

    private static Matrix4x4 Scaled(Vector3 size, Vector3 at) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at);

    private static BoneWeight TorsoWeight(Vector3 p)
    {
        // Hips alone up to Y 0.45, chest alone from 0.75, an even split at 0.6.
        float t = Math.Clamp((p.Y - 0.45f) / 0.3f, 0f, 1f);
        return new BoneWeight(CatSkeleton.HipsBone, 1f - t, CatSkeleton.ChestBone, t);
    }

    private static BoneWeight LegWeight(Vector3 p)
    {
        // The wrist at Y 0.1 follows only the hips, while the shoulder at 0.58 gets 0.8 of the
        // chest, so a lean moves the top and leaves the paw planted.
        float t = Math.Clamp((p.Y - 0.3f) / 0.35f, 0f, 1f);
        return new BoneWeight(CatSkeleton.HipsBone, 1f - t, CatSkeleton.ChestBone, t);
    }
}
