using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What <see cref="GiantHead.Build"/> made: the head's root, and the middle of its open mouth.</summary>
internal sealed record GiantHeadParts(GameObject Root, Transform Mouth, ClipPlayer Chew);

/// <summary>
/// A giant's head peeking into the scene, several times a person's: round and rosy, with a
/// mop of hair, big friendly eyes and a wide-open mouth waiting to be fed. Its clip "Eat" is a
/// chomp: the jaw shuts and opens again and the head nods with it.
/// </summary>
internal static class GiantHead
{
    public static readonly Color Skin = Color.FromHex("#F2B48C");
    public static readonly Color Hair = Color.FromHex("#8A4B2A");
    public static readonly Color Mouth = Color.FromHex("#8E2F3E");

    /// <param name="facing">Yaw in degrees: 0 looks toward the camera (−z).</param>
    public static GiantHeadParts Build(string name, Vector3 centre, float radius, float facing)
    {
        var root = new GameObject(name);
        root.Transform.Position = centre;
        root.Transform.LocalEulerAngles = new Vector3(0f, facing, 0f);
        // His neck and shoulders, leaning in from behind whatever stands in front of him, so the head is his and does not float.
        var shirt = Color.FromHex("#6BBF8A");
        Props.Shape(PrimitiveType.Capsule, "Neck", root.Transform, new Vector3(0f, -1.05f * radius, 0.75f * radius), new Vector3(0.85f * radius, 0.75f * radius, 0.85f * radius), Skin, new Vector3(-50f, 0f, 0f));
        Props.Shape(PrimitiveType.Sphere, "Shoulders", root.Transform, new Vector3(-0.5f * radius, -2f * radius, 1.9f * radius), new Vector3(3.4f * radius, 1.7f * radius, 1.7f * radius), shirt);
        var face = new GameObject("Face");
        face.Transform.SetParent(root.Transform, false);
        var t = face.Transform;
        float r = radius;
        Props.Shape(PrimitiveType.Sphere, "Skull", t, Vector3.Zero, new Vector3(2f * r, 2.05f * r, 1.9f * r), Skin);
        Props.Shape(PrimitiveType.Sphere, "Hair", t, new Vector3(0f, 0.42f * r, 0.12f * r), new Vector3(2.08f * r, 1.4f * r, 1.95f * r), Hair);
        var white = Color.FromHex("#FFFFFF");
        var dark = Color.FromHex("#2E2A3A");
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Sphere, "Ear", t, new Vector3(side * 0.98f * r, 0f, 0f), new Vector3(0.32f * r, 0.5f * r, 0.3f * r), Skin);
            Props.Shape(PrimitiveType.Sphere, "EyeWhite", t, new Vector3(side * 0.34f * r, 0.2f * r, -0.82f * r), new Vector3(0.34f * r, 0.4f * r, 0.2f * r), white);
            Props.Shape(PrimitiveType.Sphere, "Pupil", t, new Vector3(side * 0.34f * r, 0.17f * r, -0.9f * r), new Vector3(0.18f * r, 0.22f * r, 0.1f * r), dark);
            Props.Shape(PrimitiveType.Capsule, "Brow", t, new Vector3(side * 0.36f * r, 0.5f * r, -0.8f * r), new Vector3(0.07f * r, 0.16f * r, 0.07f * r), Hair, new Vector3(0f, 0f, 90f + side * 10f));
            Props.Shape(PrimitiveType.Sphere, "Cheek", t, new Vector3(side * 0.6f * r, -0.22f * r, -0.7f * r), new Vector3(0.3f * r, 0.2f * r, 0.12f * r), Color.FromHex("#F7918E"));
        }

        Props.Shape(PrimitiveType.Sphere, "Nose", t, new Vector3(0f, -0.02f * r, -0.97f * r), new Vector3(0.24f * r, 0.2f * r, 0.2f * r), Color.FromHex("#E89E78"));
        var jaw = new GameObject("Jaw");
        jaw.Transform.SetParent(t, false);
        jaw.Transform.LocalPosition = new Vector3(0f, -0.45f * r, -0.82f * r);
        Props.Shape(PrimitiveType.Sphere, "MouthOpen", jaw.Transform, Vector3.Zero, new Vector3(0.62f * r, 0.46f * r, 0.2f * r), Mouth);
        Props.Shape(PrimitiveType.Sphere, "Tongue", jaw.Transform, new Vector3(0f, -0.12f * r, -0.03f * r), new Vector3(0.36f * r, 0.16f * r, 0.16f * r), Color.FromHex("#FF7A8A"));

        var mouth = new GameObject("MouthPoint");
        mouth.Transform.SetParent(t, false);
        mouth.Transform.LocalPosition = new Vector3(0f, -0.45f * r, -1f * r);

        var chew = root.AddComponent<ClipPlayer>();
        chew.Add(new AnimationClip("Eat")
            .LocalScale("Face/Jaw", (0f, Vector3.One), (0.15f, new Vector3(1f, 0.15f, 1f)), (0.3f, Vector3.One), (0.45f, new Vector3(1f, 0.15f, 1f)), (0.6f, Vector3.One))
            .LocalRotation("Face", (0f, Vector3.Zero), (0.15f, new Vector3(8f, 0f, 0f)), (0.3f, Vector3.Zero), (0.45f, new Vector3(8f, 0f, 0f)), (0.6f, Vector3.Zero)));
        return new GiantHeadParts(root, mouth.Transform, chew);
    }
}
