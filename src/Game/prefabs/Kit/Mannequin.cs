using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Character.Rings;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What <see cref="Mannequin.Build"/> made: his cube head on its still body, and the end of the arm that has lost its hand.</summary>
internal sealed record MannequinParts(GameObject Root, Rigidbody Head, Transform Wrist);

/// <summary>
/// A shop-window mannequin in smooth cream plastic with a blocky head, standing on his display
/// stand, the arm on the player's side (+X) held out to him without its hand; and a loose hand,
/// a palm and five fingers, that a touch of the player's hand picks up.
/// </summary>
internal static class Mannequin
{
    public static readonly Color Plastic = Color.FromHex("#F3E6D8");
    public static readonly Color Joint = Color.FromHex("#D8C3AE");
    public static readonly Color Painted = Color.FromHex("#5A4A5E");
    public static readonly Color Stand = Color.FromHex("#C5B4E3");

    /// <param name="feet">Where his feet stand, on top of the stand.</param>
    /// <param name="wrist">Where the held-out arm ends, in the world.</param>
    public static MannequinParts Build(string name, Vector3 feet, Vector3 wrist, float scale)
    {
        var root = new GameObject(name);
        root.Transform.Position = feet;
        var t = root.Transform;
        float s = scale;
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Capsule, "Leg", t, new Vector3(side * 0.07f * s, 0.42f * s, 0f), new Vector3(0.1f * s, 0.42f * s, 0.1f * s), Plastic);
        }

        Props.Shape(PrimitiveType.Sphere, "Hips", t, new Vector3(0f, 0.8f * s, 0f), new Vector3(0.28f * s, 0.16f * s, 0.18f * s), Plastic);
        var torso = Props.Shape(PrimitiveType.Capsule, "Torso", t, new Vector3(0f, 1.05f * s, 0f), new Vector3(0.3f * s, 0.17f * s, 0.2f * s), Plastic);
        var chest = torso.AddComponent<CapsuleCollider>();
        chest.Radius = 0.5f;
        chest.Height = 2f;
        Props.Shape(PrimitiveType.Cylinder, "Neck", t, new Vector3(0f, 1.33f * s, 0f), new Vector3(0.07f * s, 0.05f * s, 0.07f * s), Joint);

        // The far arm hangs at his side, hand and all.
        var far = new Vector3(-0.19f * s, 1.25f * s, 0f);
        Limb(t, "ArmHanging", far, far + new Vector3(-0.05f * s, -0.42f * s, 0f), 0.045f * s);
        Props.Shape(PrimitiveType.Sphere, "HandHanging", t, far + new Vector3(-0.055f * s, -0.47f * s, 0f), new Vector3(0.06f * s, 0.09f * s, 0.04f * s), Plastic);

        // The near arm reaches out to where its hand should be, ending in a bare wrist joint.
        var near = new Vector3(0.19f * s, 1.25f * s, 0f);
        var wristLocal = t.InverseTransformPoint(wrist);
        var elbow = Vector3.Lerp(near, wristLocal, 0.5f) + new Vector3(0f, -0.06f * s, 0f);
        Limb(t, "UpperArmHeldOut", near, elbow, 0.045f * s);
        Limb(t, "ForeArmHeldOut", elbow, wristLocal, 0.04f * s);
        var stump = Props.Shape(PrimitiveType.Sphere, "Wrist", t, wristLocal, new Vector3(0.06f * s), Joint);
        // A soft glow where the hand belongs.
        var glow = Props.Shape(PrimitiveType.Sphere, "WristGlow", stump.Transform, Vector3.Zero, new Vector3(2.6f), new Color(1f, 0.95f, 0.6f, 0.35f));
        var glowLook = glow.GetComponent<MeshRenderer>()!;
        glowLook.CastShadows = false;
        glowLook.Material.Unlit = true;

        // The head sits a little forward and askew on his neck, so once loose it tumbles off toward the player.
        var head = Props.Rounded("HeadCube", t, new Vector3(0.01f * s, 1.47f * s, -0.05f * s), new Vector3(0.2f * s), Plastic, 0.03f * s);
        head.Transform.LocalEulerAngles = new Vector3(-8f, 0f, 6f);
        Face(head.Transform, 0.1f * s);
        var body = Props.Kinematic(head);
        body.Mass = 0.4f;
        body.UseGravity = true;
        Props.Solid(head, new Vector3(0.2f * s));
        return new MannequinParts(root, body, stump.Transform);
    }

    /// <summary>
    /// The loose hand lying palm down: the root is on the body-part layer and holds exactly a palm
    /// and five fingers, which is how his wrist knows a hand from anything else.
    /// </summary>
    public static GameObject LooseHand(string name, Vector3 at, float reach, float scale)
    {
        var hand = Pickup.Build(name, null, at, reach);
        hand.Layer = GameLayers.Body;
        hand.GetComponent<RingPickup>()!.grip = new Vector3(0f, 0.16f, 0.06f);
        float s = scale;
        Props.Rounded("LoosePalm", hand.Transform, Vector3.Zero, new Vector3(0.08f * s, 0.03f * s, 0.09f * s), Plastic, 0.012f * s);
        for (int i = 0; i < 4; i++)
        {
            Props.Shape(PrimitiveType.Capsule, "LooseFinger", hand.Transform, new Vector3((i - 1.5f) * 0.02f * s, 0f, 0.075f * s), new Vector3(0.017f * s, 0.03f * s, 0.017f * s), Plastic, new Vector3(90f, 0f, 0f));
        }

        Props.Shape(PrimitiveType.Capsule, "LooseThumb", hand.Transform, new Vector3(0.05f * s, 0f, 0.02f * s), new Vector3(0.019f * s, 0.024f * s, 0.019f * s), Plastic, new Vector3(90f, -40f, 0f));
        return hand;
    }

    private static void Limb(Transform parent, string name, Vector3 from, Vector3 to, float radius)
    {
        var length = Vector3.Distance(from, to);
        var limb = Props.Shape(PrimitiveType.Capsule, name, parent, (from + to) * 0.5f, new Vector3(radius * 2f, length * 0.5f + radius, radius * 2f), Plastic);
        limb.Transform.LocalRotation = BodyMeshes.FromTo(Vector3.UnitY, Vector3.Normalize(to - from));
        Props.Shape(PrimitiveType.Sphere, name + "Joint", parent, from, new Vector3(radius * 2.3f), Joint);
    }

    /// <summary>Two painted dots and a small smile on the side facing the camera (-Z).</summary>
    private static void Face(Transform head, float half)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = Props.Shape(PrimitiveType.Sphere, "PaintedEye", head, new Vector3(side * half * 0.4f, half * 0.15f, -half * 1.01f), new Vector3(half * 0.22f, half * 0.3f, half * 0.05f), Painted);
            eye.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        var mouth = Props.Shape(PrimitiveType.Box, "PaintedMouth", head, new Vector3(0f, -half * 0.4f, -half * 1.01f), new Vector3(half * 0.6f, half * 0.08f, half * 0.02f), Painted);
        mouth.GetComponent<MeshRenderer>()!.CastShadows = false;
    }
}
