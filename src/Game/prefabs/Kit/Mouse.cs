/*
 * Assembles a mouse from plain primitives hung straight on the parent it is given, making no root
 * of its own and returning nothing. The one size factor multiplies every offset and every
 * dimension, so the proportions hold at any scale. Paired parts come from a loop over the two
 * sides, and the tail closes the build.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A little grey mouse: round body, big pink-lined ears, a pointed snout with a pink nose, whiskers and a long tail; it faces its parent's +z.</summary>
internal static class Mouse
{
    public static readonly Color Fur = Color.FromHex("#A9A4B8");
    public static readonly Color Pink = Color.FromHex("#F7A1B0");

    /// <summary>
    /// The parent's origin is the ground point: the feet are centred just 0.05 of the size above
    /// it.
    /// </summary>
    public static void Model(Transform parent, float size)
    {
        float s = size;
        var dark = Color.FromHex("#2E2A3A");
        Props.Shape(PrimitiveType.Sphere, "Body", parent, new Vector3(0f, 0.32f * s, 0f), new Vector3(0.55f * s, 0.55f * s, 0.8f * s), Fur);
        Props.Shape(PrimitiveType.Sphere, "Head", parent, new Vector3(0f, 0.42f * s, 0.42f * s), new Vector3(0.42f * s, 0.4f * s, 0.45f * s), Fur);
        Props.Shape(PrimitiveType.Sphere, "Nose", parent, new Vector3(0f, 0.42f * s, 0.66f * s), new Vector3(0.09f * s), Pink);
        foreach (float side in new[] { -1f, 1f })
        {
            // A quarter turn about X stands the disc up so its flat faces forward; the smaller
            // pink disc sits 0.02 further along +Z, leaving a fur rim.
            Props.Shape(PrimitiveType.Cylinder, "Ear", parent, new Vector3(side * 0.17f * s, 0.66f * s, 0.34f * s), new Vector3(0.28f * s, 0.02f * s, 0.28f * s), Fur, new Vector3(90f, 0f, 0f));
            Props.Shape(PrimitiveType.Cylinder, "EarInside", parent, new Vector3(side * 0.17f * s, 0.66f * s, 0.36f * s), new Vector3(0.2f * s, 0.02f * s, 0.2f * s), Pink, new Vector3(90f, 0f, 0f));
            Props.Shape(PrimitiveType.Sphere, "Eye", parent, new Vector3(side * 0.1f * s, 0.5f * s, 0.58f * s), new Vector3(0.07f * s), dark);
            Props.Shape(PrimitiveType.Box, "Whisker", parent, new Vector3(side * 0.14f * s, 0.4f * s, 0.6f * s), new Vector3(0.22f * s, 0.008f * s, 0.008f * s), Color.White, new Vector3(0f, side * 15f, 0f));
            Props.Shape(PrimitiveType.Sphere, "Foot", parent, new Vector3(side * 0.14f * s, 0.05f * s, 0.2f * s), new Vector3(0.12f * s, 0.08f * s, 0.16f * s), Pink);
        }

        // The negative tilt sends the capsule's upper end back and slightly up.
        Props.Shape(PrimitiveType.Capsule, "Tail", parent, new Vector3(0f, 0.2f * s, -0.62f * s), new Vector3(0.05f * s, 0.3f * s, 0.05f * s), Pink, new Vector3(-70f, 0f, 0f));
    }
}
