using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>Two forearms propped on a table, elbows side by side and fists clasped over them, each turning about the one point between the elbows.</summary>
internal sealed record WrestlingArmParts(Transform Left, Transform Right);

internal static class WrestlingArms
{
    /// <summary>How far each elbow stands from the middle, and how long a forearm is to the clasp.</summary>
    public const float ElbowOut = 0.1f;
    public const float Reach = 0.46f;

    /// <param name="pivot">The point on the table between the two elbows.</param>
    public static WrestlingArmParts Build(Vector3 pivot, (Color Skin, Color Sleeve) left, (Color Skin, Color Sleeve) right)
    {
        var l = Forearm("LeftForeArm", pivot, 0f, left, -0.012f);
        // Turned half round, the right forearm's own left is the world's right: the same shape mirrors.
        var r = Forearm("RightForeArm", pivot, 180f, right, 0.012f);
        return new WrestlingArmParts(l, r);
    }

    private static Transform Forearm(string name, Vector3 pivot, float yaw, (Color Skin, Color Sleeve) look, float depth)
    {
        var root = new GameObject(name);
        root.Transform.Position = pivot;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var elbow = new Vector3(-ElbowOut, 0.04f, depth);
        var clasp = new Vector3(0f, Reach, depth);
        var along = clasp - elbow;
        float tilt = -MathF.Atan2(along.X, along.Y) * EulerMath.Rad2Deg;
        Props.Shape(PrimitiveType.Capsule, "Forearm", root.Transform, (elbow + clasp) * 0.5f, new Vector3(0.13f, along.Length() * 0.5f, 0.13f), look.Skin, new Vector3(0f, 0f, tilt));
        Props.Shape(PrimitiveType.Sphere, "Elbow", root.Transform, elbow, new Vector3(0.15f, 0.1f, 0.15f), look.Sleeve);
        Props.Shape(PrimitiveType.Sphere, "Fist", root.Transform, clasp + new Vector3(0f, 0.03f, 0f), new Vector3(0.16f, 0.15f, 0.14f), look.Skin);
        return root.Transform;
    }
}
