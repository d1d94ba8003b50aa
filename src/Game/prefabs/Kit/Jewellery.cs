using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>The engagement ring the story is about.</summary>
internal static class Jewellery
{
    public static readonly Color Gold = Color.FromHex("#FFCF4A");
    public static readonly Color Diamond = Color.FromHex("#CFF4FF");

    /// <summary>A gold band around its Y axis, about a finger wide, with a stone set on the band at its −Z side.</summary>
    public static GameObject Ring(string name, Transform? parent, Vector3 position)
    {
        var ring = Primitives.CreateObject(Primitives.Torus(0.032f, 0.008f, 20, 8), name, Gold, parent);
        ring.Transform.LocalPosition = position;
        var stone = Primitives.CreateObject(Primitives.Cone(0.016f, 0.022f, 8), "Stone", Diamond, ring.Transform);
        stone.Transform.LocalPosition = new Vector3(0f, 0f, -0.046f);
        stone.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return ring;
    }
}
