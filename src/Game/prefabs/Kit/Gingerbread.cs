using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A little gingerbread man, brown and round with white icing buttons and smile, standing on the spot it is built at.</summary>
internal static class Gingerbread
{
    public static readonly Color Dough = Color.FromHex("#B5713D");
    public static readonly Color Icing = Color.FromHex("#FFF7EE");

    /// <summary>The model only, under <paramref name="parent"/>, its feet at the parent's origin, facing the parent's +z.</summary>
    public static void Model(Transform parent, float size)
    {
        float s = size;
        var dark = Color.FromHex("#3A2418");
        Props.Shape(PrimitiveType.Sphere, "Body", parent, new Vector3(0f, 0.42f * s, 0f), new Vector3(0.5f * s, 0.5f * s, 0.3f * s), Dough);
        Props.Shape(PrimitiveType.Sphere, "Head", parent, new Vector3(0f, 0.85f * s, 0f), new Vector3(0.42f * s, 0.42f * s, 0.3f * s), Dough);
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Capsule, "Arm", parent, new Vector3(side * 0.3f * s, 0.5f * s, 0f), new Vector3(0.16f * s, 0.16f * s, 0.16f * s), Dough, new Vector3(0f, 0f, side * 60f));
            Props.Shape(PrimitiveType.Capsule, "Leg", parent, new Vector3(side * 0.13f * s, 0.14f * s, 0f), new Vector3(0.18f * s, 0.16f * s, 0.18f * s), Dough, new Vector3(0f, 0f, side * 12f));
            Props.Shape(PrimitiveType.Sphere, "Eye", parent, new Vector3(side * 0.08f * s, 0.9f * s, 0.13f * s), new Vector3(0.07f * s), dark);
        }

        Props.Shape(PrimitiveType.Capsule, "Smile", parent, new Vector3(0f, 0.78f * s, 0.14f * s), new Vector3(0.035f * s, 0.08f * s, 0.035f * s), Icing, new Vector3(0f, 0f, 90f));
        for (int i = 0; i < 3; i++)
        {
            Props.Shape(PrimitiveType.Sphere, "Button", parent, new Vector3(0f, (0.55f - i * 0.13f) * s, 0.14f * s), new Vector3(0.06f * s), i == 1 ? Color.FromHex("#FF6B8B") : Icing);
        }
    }
}
