/*
 * Builds the hair as one skinned mesh, with a separate bone weight for each vertex. Build chooses
 * the volumes from the hair style, places each one in head space, and lets HeadPlace carry it into
 * the space the skeleton is modelled in. MeshAssembly merges the coloured parts, and each vertex
 * is bound wholly to the head bone, so the hair turns rigidly with the head. The weights hold bone
 * indices, so the renderer's bones must follow the order of Skeleton.Bones.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs;

/// <summary>The hair styles: a cap that hugs the skull with a clean, slightly scalloped hairline, plus each style's volumes.</summary>
internal static class HairMeshes
{
    public static (Mesh Mesh, BoneWeight[] Weights)? Build(Skeleton s, CharacterOptions o)
    {
        // Bald skips the skull cap and returns early, but still yields a mesh under the same name
        // as the other styles.
        if (o.Hair == HairStyle.Bald)
        {
            var bald = new MeshAssembly();
            var place = BodyMeshes.HeadPlace(s);
            // The sides differ only in the sign of the X offset, so no mirroring matrix arises and
            // the triangle winding stays as it was.
            foreach (float side in new[] { -1f, 1f })
            {
                bald.Add(BodyMeshes.Ball, Matrix4x4.CreateScale(0.16f, 0.2f, 0.3f) * Matrix4x4.CreateTranslation(side * 0.43f, 0.08f, 0.14f) * place, o.HairColor, Skeleton.HeadBone);
            }

            return bald.Build(BodyMeshes.HairName);
        }

        var m = new MeshAssembly();
        // Matrices apply left to right: scale, tilt, offset, then head. Putting head earlier would
        // leave the offsets outside head space.
        var head = BodyMeshes.HeadPlace(s);
        var hair = o.HairColor;
        m.Add(HairCap.Build(o.Hair == HairStyle.Long ? 112f : 108f, o.Hair == HairStyle.Short), head, hair, Skeleton.HeadBone);
        // A style without a case here keeps just the skull cap.
        switch (o.Hair)
        {
            case HairStyle.Short:
                // A soft quiff over the brow.
                m.Add(BodyMeshes.Ball, Matrix4x4.CreateScale(0.34f, 0.2f, 0.26f) * Matrix4x4.CreateFromYawPitchRoll(0f, 0f, 0.35f) * Matrix4x4.CreateTranslation(-0.1f, 0.4f, -0.22f) * head, hair, Skeleton.HeadBone);
                m.Add(BodyMeshes.Ball, Matrix4x4.CreateScale(0.26f, 0.16f, 0.22f) * Matrix4x4.CreateTranslation(0.12f, 0.42f, -0.2f) * head, hair, Skeleton.HeadBone);
                break;
            case HairStyle.Long:
                // The face looks along -Z, so the positive Z offset hangs this mass behind the
                // head; the two side locks sit slightly forward of centre.
                m.Add(Primitives.Capsule(0.5f, 2f, 20, 6), Matrix4x4.CreateScale(0.9f, 0.55f, 0.5f) * Matrix4x4.CreateTranslation(0f, -0.2f, 0.2f) * head, hair, Skeleton.HeadBone);
                foreach (float side in new[] { -1f, 1f })
                {
                    m.Add(Primitives.Capsule(0.5f, 2f, 16, 5), Matrix4x4.CreateScale(0.2f, 0.38f, 0.22f) * Matrix4x4.CreateTranslation(side * 0.4f, -0.25f, -0.05f) * head, hair, Skeleton.HeadBone);
                }

                m.Add(BodyMeshes.Ball, Matrix4x4.CreateScale(0.5f, 0.2f, 0.3f) * Matrix4x4.CreateFromYawPitchRoll(0f, 0f, -0.3f) * Matrix4x4.CreateTranslation(0.12f, 0.38f, -0.24f) * head, hair, Skeleton.HeadBone);
                // A bow on the side.
                m.Add(BodyMeshes.Ball, Matrix4x4.CreateScale(0.16f, 0.12f, 0.1f) * Matrix4x4.CreateTranslation(0.34f, 0.36f, -0.16f) * head, Color.FromHex("#FF6F91"), Skeleton.HeadBone);
                m.Add(BodyMeshes.Ball, Matrix4x4.CreateScale(0.16f, 0.12f, 0.1f) * Matrix4x4.CreateTranslation(0.44f, 0.26f, -0.1f) * head, Color.FromHex("#FF6F91"), Skeleton.HeadBone);
                break;
            case HairStyle.Bun:
                m.Add(BodyMeshes.Ball, Matrix4x4.CreateScale(0.36f) * Matrix4x4.CreateTranslation(0f, 0.58f, 0.12f) * head, hair, Skeleton.HeadBone);
                m.Add(BodyMeshes.Ball, Matrix4x4.CreateScale(0.3f, 0.16f, 0.24f) * Matrix4x4.CreateTranslation(0.08f, 0.41f, -0.22f) * head, hair, Skeleton.HeadBone);
                break;
            case HairStyle.Cap:
                // The -0.25 radian pitch dips the front of the brim: its edge at Z -0.275 drops by
                // about 0.07 before the offset is added.
                m.Add(Primitives.Cylinder(0.5f, 0.05f, 24), Matrix4x4.CreateScale(0.7f, 1f, 0.55f) * Matrix4x4.CreateFromYawPitchRoll(0f, -0.25f, 0f) * Matrix4x4.CreateTranslation(0f, 0.3f, -0.38f) * head, hair.Shade(0.85f), Skeleton.HeadBone);
                // The radius of 0.5 becomes 0.54 by 0.52 after scaling.
                m.Add(Primitives.Cylinder(0.5f, 0.2f, 24), Matrix4x4.CreateScale(1.08f, 1f, 1.04f) * Matrix4x4.CreateTranslation(0f, 0.22f, 0.05f) * head, hair.Shade(0.9f), Skeleton.HeadBone);
                m.Add(Primitives.RoundedBox(new Vector3(0.16f, 0.12f, 0.03f), 0.03f, 2), Matrix4x4.CreateTranslation(0f, 0.33f, -0.5f) * head, Color.FromHex("#F2C94C"), Skeleton.HeadBone);
                break;
        }

        return m.Build(BodyMeshes.HairName);
    }
}
