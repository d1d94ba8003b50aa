/*
 * Builds one egg as a physics body whose capsule collider and drawn shell are both sized from a
 * single radius.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A hen's egg: a little taller than wide, a light body that rolls and barely bounces.</summary>
internal static class Egg
{
    public static readonly Color Shell = Color.FromHex("#FFF4E0");

    public static GameObject Build(string name, string tag, float radius)
    {
        var egg = new GameObject(name) { Tag = tag };
        var body = egg.AddComponent<Rigidbody>();
        body.Mass = 0.06f;
        body.AngularDrag = 4f;
        body.Drag = 0.3f;
        var shape = egg.AddComponent<CapsuleCollider>();
        shape.Radius = radius;
        // The same 2.5 radii set the shell's height below, so change both together or the egg will
        // touch things where it isn't drawn; a radius of 0.02 gives 0.05 for each.
        shape.Height = radius * 2.5f;
        shape.Direction = CapsuleDirection.Y;
        shape.Friction = 0.9f;
        shape.Bounciness = 0.05f;
        Props.Shape(PrimitiveType.Sphere, "Shell", egg.Transform, Vector3.Zero, new Vector3(radius * 2f, radius * 2.5f, radius * 2f), Shell);
        return egg;
    }
}
