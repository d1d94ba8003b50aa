using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs;

/// <summary>
/// A mitten-soft hand: a rounded palm and five fingers of three joints, each finger a
/// <see cref="Finger"/> with an open and a grip pose. In the hand's own space the fingers point
/// along +Y from the wrist, the palm faces +Z, and the thumb sits on the -X side of a right hand
/// (+X of a left one); the grip curls every joint toward the palm.
/// </summary>
internal static class HandBuilder
{
    /// <summary>Hands are drawn a little larger than life so grips read on a phone screen.</summary>
    private const float Size = 1.55f;

    private readonly record struct FingerShape(string Name, float X, float Y, float Radius, float L1, float L2, float L3);

    private static readonly FingerShape[] Fingers =
    {
        new("Index", -0.029f, 0.094f, 0.0112f, 0.031f, 0.024f, 0.02f),
        new("Middle", -0.0095f, 0.097f, 0.0115f, 0.034f, 0.026f, 0.021f),
        new("Ring", 0.0095f, 0.095f, 0.011f, 0.031f, 0.024f, 0.02f),
        new("Pinky", 0.0275f, 0.09f, 0.0098f, 0.024f, 0.019f, 0.017f),
    };

    private static readonly Vector3[] FingerOpen = { new(8f, 0f, 0f), new(6f, 0f, 0f), new(4f, 0f, 0f) };
    private static readonly Vector3[] FingerGrip = { new(78f, 0f, 0f), new(88f, 0f, 0f), new(62f, 0f, 0f) };
    private static readonly Vector3[] ThumbOpen = { new(10f, 0f, 44f), new(4f, 0f, 0f), new(2f, 0f, 0f) };
    // The thumb swings in across the front of the fingers. Open and grip angles stay on the same
    // side of zero, because the joints ease as plain numbers between their readings.
    private static readonly Vector3[] ThumbGrip = { new(2f, 0f, 6f), new(22f, 0f, 0f), new(20f, 0f, 0f) };

    /// <summary>The material every part of one hand shares, so the hand is recoloured in one place.</summary>
    public static Material SkinMaterial(string prefix, Color skin) => new(skin, prefix + " Skin") { Smoothness = 0.3f };

    /// <summary>Fills <paramref name="hand"/> (at the wrist) with the palm and fingers; returns the fingers, thumb first.</summary>
    public static Finger[] Build(GameObject hand, bool right, string prefix, Material material)
    {
        float mirror = right ? 1f : -1f;
        Part(hand.Transform, prefix + "Palm", Primitives.RoundedBox(new Vector3(0.082f, 0.085f, 0.036f) * Size, 0.017f * Size, 3), new Vector3(0f, 0.05f, 0f) * Size, material);

        var fingers = new Finger[5];
        var thumbMount = new GameObject(prefix + "Thumb0");
        thumbMount.Transform.SetParent(hand.Transform, false);
        thumbMount.Transform.LocalPosition = new Vector3(-0.036f * mirror, 0.026f, 0.01f) * Size;
        thumbMount.Transform.LocalRotation = EulerMath.FromEuler(26f, 0f, EulerMath.Wrap360(-10f * mirror));
        fingers[0] = Chain(thumbMount.Transform, prefix + "Thumb", 0.0125f * Size, 0.028f * Size, 0.024f * Size, 0.02f * Size, material, right ? ThumbOpen : Mirror(ThumbOpen), right ? ThumbGrip : Mirror(ThumbGrip));

        for (int i = 0; i < Fingers.Length; i++)
        {
            var f = Fingers[i];
            var mount = new GameObject(prefix + f.Name + "0");
            mount.Transform.SetParent(hand.Transform, false);
            mount.Transform.LocalPosition = new Vector3(f.X * mirror, f.Y, 0f) * Size;
            // The fingers fan out a little from the middle one.
            mount.Transform.LocalRotation = EulerMath.FromEuler(0f, 0f, EulerMath.Wrap360(-(f.X * mirror) * 140f));
            fingers[i + 1] = Chain(mount.Transform, prefix + f.Name, f.Radius * Size, f.L1 * Size, f.L2 * Size, f.L3 * Size, material, FingerOpen, FingerGrip);
        }

        return fingers;
    }

    /// <summary>The same pose for the other hand: turns about Y and Z go the other way.</summary>
    private static Vector3[] Mirror(Vector3[] pose) =>
        Array.ConvertAll(pose, e => new Vector3(e.X, EulerMath.Wrap360(-e.Y), EulerMath.Wrap360(-e.Z)));

    private static Finger Chain(Transform mount, string name, float radius, float l1, float l2, float l3, Material material, Vector3[] open, Vector3[] grip)
    {
        var j1 = Joint(mount, name + "1", Vector3.Zero, radius, l1, material);
        var j2 = Joint(j1, name + "2", new Vector3(0f, l1, 0f), radius * 0.96f, l2, material);
        var j3 = Joint(j2, name + "3", new Vector3(0f, l2, 0f), radius * 0.92f, l3, material);
        var finger = j1.GameObject.AddComponent<Finger>();
        finger.fingerPart_1 = j1;
        finger.fingerPart_2 = j2;
        finger.fingerPart_3 = j3;
        finger.openRotations = (Vector3[])open.Clone();
        finger.gripRotations = (Vector3[])grip.Clone();
        finger.isLerp = true;
        finger.changeSpeed = 14f;
        j1.LocalRotation = EulerMath.FromEuler(open[0]);
        j2.LocalRotation = EulerMath.FromEuler(open[1]);
        j3.LocalRotation = EulerMath.FromEuler(open[2]);
        return finger;
    }

    private static Transform Joint(Transform parent, string name, Vector3 at, float radius, float length, Material material)
    {
        var joint = new GameObject(name);
        joint.Transform.SetParent(parent, false);
        joint.Transform.LocalPosition = at;
        Part(joint.Transform, name + " Mesh", Primitives.Capsule(radius, length + radius * 1.6f, 12, 4), new Vector3(0f, length * 0.5f, 0f), material);
        return joint.Transform;
    }

    private static void Part(Transform parent, string name, Mesh mesh, Vector3 at, Material material)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
