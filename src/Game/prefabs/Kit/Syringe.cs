using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A big toy syringe held in the fist, its needle along its local −X: a clear barrel of green medicine, a plunger and a fine needle.</summary>
internal static class Syringe
{
    public static readonly Color Barrel = new(0.85f, 0.95f, 1f, 1f);
    public static readonly Color Medicine = Color.FromHex("#45D39B");
    public static readonly Color Steel = Color.FromHex("#C9D3E6");

    public static GameObject Build(string name, Transform hand, Vector3 inHand)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(hand, false);
        root.Transform.LocalPosition = inHand;
        root.Transform.Rotation = Quaternion.Identity;
        Props.Shape(PrimitiveType.Cylinder, "Barrel", root.Transform, new Vector3(0.02f, 0f, 0f), new Vector3(0.05f, 0.08f, 0.05f), Barrel, new Vector3(0f, 0f, 90f));
        Props.Shape(PrimitiveType.Cylinder, "Medicine", root.Transform, new Vector3(-0.0f, 0f, 0f), new Vector3(0.042f, 0.055f, 0.042f), Medicine, new Vector3(0f, 0f, 90f));
        Props.Shape(PrimitiveType.Cylinder, "Plunger", root.Transform, new Vector3(0.12f, 0f, 0f), new Vector3(0.012f, 0.03f, 0.012f), Steel, new Vector3(0f, 0f, 90f));
        Props.Shape(PrimitiveType.Cylinder, "Thumb", root.Transform, new Vector3(0.15f, 0f, 0f), new Vector3(0.05f, 0.006f, 0.05f), Steel, new Vector3(0f, 0f, 90f));
        Props.Shape(PrimitiveType.Cylinder, "Needle", root.Transform, new Vector3(-0.1f, 0f, 0f), new Vector3(0.006f, 0.045f, 0.006f), Steel, new Vector3(0f, 0f, 90f));
        Props.Kinematic(root);
        var tip = Props.Solid(root, new Vector3(0.08f, 0.03f, 0.03f), new Vector3(-0.1f, 0f, 0f));
        tip.IsTrigger = true;
        return root;
    }

    /// <summary>A drawn target on the skin: a red ring round a white dot, where the shot goes.</summary>
    public static GameObject Target(string name, Transform? parent, Vector3 at, float size)
    {
        var ring = Props.Shape(PrimitiveType.Torus, name, parent, at, new Vector3(size), Color.FromHex("#E03131"), new Vector3(90f, 0f, 0f));
        Props.Shape(PrimitiveType.Sphere, "Dot", ring.Transform, Vector3.Zero, new Vector3(0.25f, 0.1f, 0.25f), Color.White);
        return ring;
    }
}
