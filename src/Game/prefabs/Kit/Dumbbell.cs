using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A chunky toy dumbbell held in a hand: a bar through the grip with a round weight at each end.</summary>
internal static class Dumbbell
{
    public static readonly Color Weight = Color.FromHex("#5B6B9A");
    public static readonly Color Bar = Color.FromHex("#C9D3E6");

    public static GameObject Build(Transform hand)
    {
        var root = new GameObject("Dumbbell");
        root.Transform.SetParent(hand, false);
        root.Transform.LocalPosition = new Vector3(0f, 0.07f, 0.02f);
        // Across the palm, the way a fist closes round it.
        Props.Shape(PrimitiveType.Cylinder, "Bar", root.Transform, Vector3.Zero, new Vector3(0.03f, 0.12f, 0.03f), Bar, new Vector3(0f, 0f, 90f));
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Cylinder, "Weight", root.Transform, new Vector3(side * 0.12f, 0f, 0f), new Vector3(0.11f, 0.03f, 0.11f), Weight, new Vector3(0f, 0f, 90f));
        }

        return root;
    }
}
