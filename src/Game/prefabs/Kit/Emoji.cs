/*
 * Builds two bubbles, a heart and a red cross, from primitive shapes without adding colliders or
 * bodies itself. In both, the root carries the world position and a "Shape" child carries the Bob
 * component and the coloured parts. The root is returned inactive, so the caller has to activate
 * that same object to show the bubble.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs.Kit;

/// <summary>Reaction bubbles that pop up over a character, waiting switched off until a script shows them.</summary>
internal static class Emoji
{
    public static GameObject Heart(string name, Vector3 at, float size = 1f)
    {
        var root = new GameObject(name);
        root.Transform.Position = at;
        root.Transform.LocalScale = new Vector3(size);
        var pink = Color.FromHex("#FF4F7B");
        var shape = new GameObject("Shape");
        shape.Transform.SetParent(root.Transform, false);
        shape.AddComponent<Bob>();
        Props.Shape(PrimitiveType.Sphere, "LobeLeft", shape.Transform, new Vector3(-0.055f, 0.03f, 0f), new Vector3(0.13f), pink);
        Props.Shape(PrimitiveType.Sphere, "LobeRight", shape.Transform, new Vector3(0.055f, 0.03f, 0f), new Vector3(0.13f), pink);
        // Turned 45 degrees, the square stands on a corner: its half diagonal is about 0.092, so
        // the tip reaches y -0.127 and the top corner fills the gap between the lobes.
        Props.Shape(PrimitiveType.Box, "Point", shape.Transform, new Vector3(0f, -0.035f, 0f), new Vector3(0.13f, 0.13f, 0.1f), pink, new Vector3(0f, 0f, 45f));
        root.SetActive(false);
        return root;
    }

    /// <summary>An angry scribble: a white bubble with a red cross of strokes.</summary>
    public static GameObject Noise(string name, Vector3 at)
    {
        var root = new GameObject(name);
        root.Transform.Position = at;
        var shape = new GameObject("Shape");
        shape.Transform.SetParent(root.Transform, false);
        shape.AddComponent<Bob>();
        Props.Shape(PrimitiveType.Sphere, "Bubble", shape.Transform, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.05f), Color.White);
        var red = Color.FromHex("#E03131");
        // The bubble's front surface is at z -0.025 and the stroke spans -0.035 to -0.025, so it
        // shows on the -z side instead of being buried in the white.
        Props.Shape(PrimitiveType.Box, "Stroke", shape.Transform, new Vector3(0f, 0f, -0.03f), new Vector3(0.13f, 0.025f, 0.01f), red, new Vector3(0f, 0f, 40f));
        Props.Shape(PrimitiveType.Box, "Stroke", shape.Transform, new Vector3(0f, 0f, -0.03f), new Vector3(0.13f, 0.025f, 0.01f), red, new Vector3(0f, 0f, -40f));
        root.SetActive(false);
        return root;
    }
}
