/*
 * Assembles the character's body and clothes as two separate skinned meshes, placing primitives
 * from the joint points of a Skeleton and the choices in CharacterOptions. Body and Clothes each
 * fill a MeshAssembly part by part, giving each part a transform, a colour and either one bone or
 * a weight function, and then build the mesh with its bone weights. Limb, Along and FromTo place
 * capsules between joints for both. The two meshes must keep matching positions and bones, or skin
 * would show through the clothes when the character moves. The face looks towards negative Z.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs;

/// <summary>
/// Models the character's skinned meshes from soft primitives: the bare body with the face
/// (one mesh, tinted by the skin material), the clothes and the hair. Every part follows one
/// bone rigidly, except the torso, which blends from hips to chest so a lean bends it.
/// </summary>
internal static class BodyMeshes
{
    public const string BodyName = "MDL_Char_ManBody";
    public const string ClothesName = "MDL_Char_Clothes";
    public const string HairName = "MDL_Char_Hair";

    /// <summary>
    /// Radius 0.5 makes the diameter 1, so a scale applied to this ball is directly its final
    /// width, height and depth.
    /// </summary>
    public static readonly Mesh Ball = Primitives.Sphere(0.5f, 14, 10);
    /// <summary>
    /// Finer than Ball because the cheek puff bends this surface vertex by vertex.
    /// </summary>
    private static readonly Mesh HeadBall = Primitives.Sphere(0.5f, 32, 22);

    /// <summary>The head's placement: a sphere of radius 0.5 becomes the character's head.</summary>
    public static Matrix4x4 HeadPlace(Skeleton s) =>
        Matrix4x4.CreateScale(new Vector3(1.02f, 0.97f, 0.95f) * (2f * s.HeadRadius)) * Matrix4x4.CreateTranslation(s.HeadCentre);

    public static (Mesh Mesh, BoneWeight[] Weights) Body(Skeleton s, CharacterOptions o)
    {
        // The face shape names are given up front so that AddCheekPuff can store offsets under one
        // of them; Clothes has no shapes.
        var m = new MeshAssembly(FaceShapes.Names);
        var white = Color.White;
        float belly = o.Belly, b = o.Build;

        // Belly scales the depth fully, but the width never uses less than 0.9 of it. A belly of
        // 0.8 gives depth 0.224 and width 0.36 times build, so a thin character keeps its
        // shoulders.
        m.Add(Primitives.Capsule(0.5f, 2f, 18, 5), Matrix4x4.CreateScale(0.4f * b * MathF.Max(belly, 0.9f), 0.33f, 0.28f * belly) * Matrix4x4.CreateTranslation(0f, 1.06f, 0f), white, TorsoWeight);
        m.Add(Primitives.Cylinder(0.058f, 0.2f, 14), Matrix4x4.CreateTranslation(s.Neck), white, Skeleton.ChestBone);

        // Head: skin, nose, ears, then the face laid on top.
        var head = HeadPlace(s);
        // The vertex counts before and after the head ball mark its range, with the end exclusive,
        // so the puff leaves the neck, nose and ears alone. Nothing else may be added between the
        // two counts.
        int headFirst = m.Count;
        m.Add(HeadBall, head, white, Skeleton.HeadBone);
        int headLast = m.Count;
        AddCheekPuff(m, head, headFirst, headLast);
        // Matrices apply from left to right: the nose is sized and placed in the head's unit space
        // first, and the head transform then carries it into the model. Ears work the same way, so
        // both follow the head's size.
        m.Add(Ball, Matrix4x4.CreateScale(0.1f, 0.085f, 0.09f) * Matrix4x4.CreateTranslation(FaceFeatures.OnSphere(0f, -0.07f, -0.02f, -1)) * head, white.Shade(0.97f), Skeleton.HeadBone);
        foreach (float side in new[] { -1f, 1f })
        {
            m.Add(Ball, Matrix4x4.CreateScale(0.09f, 0.17f, 0.13f) * Matrix4x4.CreateTranslation(side * 0.48f, -0.02f, 0.03f) * head, white, Skeleton.HeadBone);
        }

        FaceFeatures.Add(m, head, Skeleton.HeadBone, new FaceColors(o.Eyes, o.HairColor.Shade(0.55f), o.Mouth, new Color(0.98f, 0.55f, 0.6f), o.Cheeks, Color.White));

        // Arms: a ball at each joint so the bends stay round.
        Limb(m, s.RightShoulderPoint, s.RightElbow, 0.062f * b, white, Skeleton.RightArmBone);
        Limb(m, s.RightElbow, s.RightWrist, 0.052f * b, white, Skeleton.RightForeArmBone);
        Limb(m, s.LeftShoulderPoint, s.LeftElbow, 0.062f * b, white, Skeleton.LeftArmBone);
        Limb(m, s.LeftElbow, s.LeftWrist, 0.052f * b, white, Skeleton.LeftForeArmBone);

        foreach (float side in new[] { -1f, 1f })
        {
            // The legs follow the hips bone in one piece and so do not bend at a knee.
            Limb(m, new Vector3(side * s.LegSpread, s.Hip.Y, 0f), new Vector3(side * s.LegSpread, 0.1f, 0f), 0.075f * b, white, Skeleton.HipsBone);
        }

        return m.Build(BodyName);
    }

    private static BoneWeight TorsoWeight(Vector3 p)
    {
        // Blends over heights 0.92 to 1.12: below that range the hips take full weight, above it
        // the chest does, and at 1.02 each has half. The two weights add up to 1 at any height.
        float t = Math.Clamp((p.Y - 0.92f) / 0.2f, 0f, 1f);
        return new BoneWeight(Skeleton.HipsBone, 1f - t, Skeleton.ChestBone, t);
    }

    private static void AddCheekPuff(MeshAssembly m, Matrix4x4 head, int first, int last)
    {
        // The puff is defined on the unit head, so each vertex is taken back into that space,
        // pushed there and transformed forward again.
        Matrix4x4.Invert(head, out var toHead);
        for (int i = first; i < last; i++)
        {
            var local = Vector3.Transform(m.PositionOf(i), toHead);
            // Only the front half of the head, at negative Z, can puff. Passing this test also
            // means the vector is not zero, so normalising it below is well defined.
            if (local.Z >= 0f)
            {
                continue;
            }

            float puff = FaceFeatures.Puff(local.X, local.Y);
            if (puff > 1e-4f)
            {
                // The push runs outwards from the head's centre, and the shape stores only the
                // difference from the resting position.
                var pushed = Vector3.Transform(local + Vector3.Normalize(local) * puff, head);
                m.SetDelta(FaceShapes.CheekPuff, i, pushed - m.PositionOf(i));
            }
        }
    }

    /// <summary>A capsule from a to b of the given radius, overlapping its ends so joints stay closed.</summary>
    public static void Limb(MeshAssembly m, Vector3 a, Vector3 b, float radius, Color color, int bone)
    {
        // The extra two radii make room for the round caps beyond both ends: a distance of 0.3
        // with radius 0.05 gives 0.4.
        float length = Vector3.Distance(a, b);
        var capsule = Primitives.Capsule(radius, length + 2f * radius, 12, 4);
        m.Add(capsule, Along(a, b), color, bone);
        // The ball sits only at a and is 2 percent wider than the capsule. Chaining limbs from
        // shoulder to elbow and elbow to wrist therefore puts one at each of the first two joints.
        m.Add(Ball, Matrix4x4.CreateScale(2f * radius * 1.02f) * Matrix4x4.CreateTranslation(a), color, bone);
    }

    /// <summary>Turns +Y onto a->b and centres on the midpoint.</summary>
    public static Matrix4x4 Along(Vector3 a, Vector3 b)
    {
        // The points must differ, because a zero-length direction cannot be normalised.
        var dir = Vector3.Normalize(b - a);
        return Matrix4x4.CreateFromQuaternion(FromTo(Vector3.UnitY, dir)) * Matrix4x4.CreateTranslation((a + b) * 0.5f);
    }

    /// <summary>
    /// Gives the shortest turn from one direction to the other; both must have unit length, since
    /// the dot product is used as the cosine of the angle.
    /// </summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float d = Vector3.Dot(from, to);
        if (d > 0.99999f)
        {
            return Quaternion.Identity;
        }

        // Opposite directions have a zero cross product and so no axis, and a half turn about X is
        // used instead. This fits a start direction at right angles to X, such as the +Y passed by
        // Along. The trouser legs, which run straight down from 0.8 to 0.16, take this branch.
        if (d < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    /// <summary>
    /// Repeats the body's parts a little larger so the cloth covers the skin: sleeves have radius
    /// 0.072 over arms of 0.062, and trouser legs 0.086 over 0.075. When changing a thickness in
    /// Body, check its counterpart here.
    /// </summary>
    public static (Mesh Mesh, BoneWeight[] Weights) Clothes(Skeleton s, CharacterOptions o)
    {
        var m = new MeshAssembly();
        float b = o.Build, belly = o.Belly;
        var top = o.Top;
        // Uses the same weight function as the bare torso, so shirt and skin bend together in a
        // lean.
        m.Add(Primitives.Capsule(0.5f, 2f, 18, 5), Matrix4x4.CreateScale(0.43f * b * MathF.Max(belly, 0.9f), 0.32f, 0.305f * belly) * Matrix4x4.CreateTranslation(0f, 1.07f, 0f), top, TorsoWeight);
        // A collar ring where the neck leaves the shirt.
        m.Add(Primitives.Torus(0.075f, 0.022f, 20, 8), Matrix4x4.CreateTranslation(0f, 1.37f, 0f), top.Shade(0.92f), Skeleton.ChestBone);

        // Short sleeves stop 55 percent of the way to the elbow. Long ones reach it and continue
        // below as a second piece on the forearm bone, so the sleeve can bend.
        var sleeveEnd = o.LongSleeves ? s.RightElbow : Vector3.Lerp(s.RightShoulderPoint, s.RightElbow, 0.55f);
        Limb(m, s.RightShoulderPoint, sleeveEnd, 0.072f * b, top, Skeleton.RightArmBone);
        var leftSleeveEnd = o.LongSleeves ? s.LeftElbow : Vector3.Lerp(s.LeftShoulderPoint, s.LeftElbow, 0.55f);
        Limb(m, s.LeftShoulderPoint, leftSleeveEnd, 0.072f * b, top, Skeleton.LeftArmBone);
        if (o.LongSleeves)
        {
            // Stops at 85 percent of the forearm, leaving the wrist bare.
            Limb(m, s.RightElbow, Vector3.Lerp(s.RightElbow, s.RightWrist, 0.85f), 0.062f * b, top, Skeleton.RightForeArmBone);
            Limb(m, s.LeftElbow, Vector3.Lerp(s.LeftElbow, s.LeftWrist, 0.85f), 0.062f * b, top, Skeleton.LeftForeArmBone);
        }

        // A dress takes the place of the trousers and the waistband, and its skirt moves rigidly
        // with the hips.
        if (o.Clothes == Outfit.Dress)
        {
            m.Add(Primitives.Frustum(0.33f * b, 0.2f * b, 0.46f, 22), Matrix4x4.CreateTranslation(0f, 0.66f, 0f), o.Bottom, Skeleton.HipsBone);
        }
        else
        {
            var pants = o.Bottom;
            m.Add(Primitives.Capsule(0.5f, 1.2f, 20, 6), Matrix4x4.CreateScale(0.425f * b * MathF.Max(belly, 0.9f), 0.21f, 0.3f * belly) * Matrix4x4.CreateTranslation(0f, 0.83f, 0f), pants, Skeleton.HipsBone);
            foreach (float side in new[] { -1f, 1f })
            {
                Limb(m, new Vector3(side * s.LegSpread, 0.8f, 0f), new Vector3(side * s.LegSpread, 0.16f, 0f), 0.086f * b, pants, Skeleton.HipsBone);
            }

            // A waistband over the seam where the shirt meets the trousers.
            m.Add(Primitives.Torus(0.5f, 0.045f, 28, 8), Matrix4x4.CreateScale(0.425f * b * MathF.Max(belly, 0.9f), 0.45f, 0.3f * belly) * Matrix4x4.CreateTranslation(0f, 0.875f, 0f), pants.Shade(0.92f), Skeleton.HipsBone);
        }

        // Checked apart from the dress choice, so a uniform adds these pieces over the normal
        // shirt and trousers.
        if (o.Clothes == Outfit.Uniform)
        {
            m.Add(Primitives.Cylinder(0.5f, 0.05f, 24), Matrix4x4.CreateScale(0.45f * b * MathF.Max(belly, 0.9f), 1f, 0.32f * belly) * Matrix4x4.CreateTranslation(0f, 0.86f, 0f), Color.FromHex("#2E2A3A"), Skeleton.HipsBone);
            // The belt is 0.32 times belly deep, so its front lies at -0.16 times belly, which is
            // where this piece is centred.
            m.Add(Primitives.RoundedBox(new Vector3(0.07f, 0.05f, 0.02f), 0.01f, 2), Matrix4x4.CreateTranslation(0f, 0.86f, -0.16f * belly), Color.FromHex("#F2C94C"), Skeleton.HipsBone);
            // At height 1.2 the shirt follows the chest bone alone, so binding this piece to the
            // same bone keeps it in place on the cloth.
            m.Add(Primitives.RoundedBox(new Vector3(0.06f, 0.07f, 0.015f), 0.012f, 2), Matrix4x4.CreateTranslation(0.09f * b, 1.2f, -0.145f * belly), Color.FromHex("#F2C94C"), Skeleton.ChestBone);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            // Bound to the hips like the legs above, so shoes and legs stay together. The centre
            // height of 0.045 is half the 0.09 thickness, which puts the sole at height 0.
            m.Add(Primitives.RoundedBox(new Vector3(0.13f, 0.09f, 0.24f), 0.04f, 3), Matrix4x4.CreateTranslation(side * s.LegSpread, 0.045f, -0.04f), o.Shoes, Skeleton.HipsBone);
        }

        return m.Build(ClothesName);
    }
}
