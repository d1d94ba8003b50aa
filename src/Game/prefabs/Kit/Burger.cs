/*
 * Stacks plain shapes from the bottom bun up under the caller's transform, every offset and size a
 * multiple of the width so that one number scales the whole burger.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A fat little burger: sesame bun, patty, melting cheese, lettuce and tomato, its middle at the parent's origin.</summary>
internal static class Burger
{
    public static readonly Color Bun = Color.FromHex("#E8A54B");
    public static readonly Color Patty = Color.FromHex("#6B3A24");

    public static void Model(Transform parent, float width)
    {
        float w = width;
        Props.Shape(PrimitiveType.Cylinder, "BunBottom", parent, new Vector3(0f, -0.3f * w, 0f), new Vector3(w, 0.1f * w, w), Bun);
        Props.Shape(PrimitiveType.Cylinder, "Lettuce", parent, new Vector3(0f, -0.18f * w, 0f), new Vector3(1.08f * w, 0.03f * w, 1.08f * w), Color.FromHex("#7CC35A"));
        Props.Shape(PrimitiveType.Cylinder, "Patty", parent, new Vector3(0f, -0.08f * w, 0f), new Vector3(1.02f * w, 0.09f * w, 1.02f * w), Patty);
        // The quarter turn of 45 degrees pushes the corners out past the patty: half the diagonal
        // is about 0.67 w against the patty's radius of 0.51 w.
        Props.Shape(PrimitiveType.Box, "Cheese", parent, new Vector3(0f, 0.03f * w, 0f), new Vector3(0.95f * w, 0.03f * w, 0.95f * w), Color.FromHex("#FFD23F"), new Vector3(0f, 45f, 0f));
        Props.Shape(PrimitiveType.Cylinder, "Tomato", parent, new Vector3(0f, 0.08f * w, 0f), new Vector3(0.9f * w, 0.035f * w, 0.9f * w), Color.FromHex("#E8503A"));
        var top = Props.Shape(PrimitiveType.Sphere, "BunTop", parent, new Vector3(0f, 0.14f * w, 0f), new Vector3(w, 0.55f * w, w), Bun);
        for (int i = 0; i < 7; i++)
        {
            // A step of 2.4 radians, about 137.5 degrees, scatters the seeds instead of lining
            // them up in spokes.
            float a = i * 2.4f;
            // No w here: the seeds hang under the top bun and take its scale, so 0.18, 0.24 and
            // 0.30 are fractions of its width.
            float r = 0.18f + 0.06f * (i % 3);
            Props.Shape(PrimitiveType.Sphere, "Sesame", top.Transform, new Vector3(MathF.Cos(a) * r, 0.42f, MathF.Sin(a) * r), new Vector3(0.06f, 0.03f, 0.04f), Color.FromHex("#FFF6DC"));
        }
    }
}
