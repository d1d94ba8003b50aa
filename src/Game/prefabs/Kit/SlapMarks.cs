using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Character.Affection;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What a slapped face shows: popping stars, tears that run down his cheeks, and his glasses and hat for knocking off.</summary>
internal static class SlapMarks
{
    public static readonly Color Star = Color.FromHex("#FFD23F");
    public static readonly Color Tear = Color.FromHex("#7CC8F0");

    /// <summary>The template of a dizzy star that pops and vanishes; hidden until copied.</summary>
    public static GameObject StarTemplate(string name)
    {
        var star = new GameObject(name);
        Props.Shape(PrimitiveType.Box, "Ray1", star.Transform, Vector3.Zero, new Vector3(0.1f, 0.03f, 0.012f), Star, new Vector3(0f, 0f, 45f));
        Props.Shape(PrimitiveType.Box, "Ray2", star.Transform, Vector3.Zero, new Vector3(0.1f, 0.03f, 0.012f), Star, new Vector3(0f, 0f, -45f));
        Props.Shape(PrimitiveType.Box, "Ray3", star.Transform, Vector3.Zero, new Vector3(0.13f, 0.035f, 0.014f), Color.FromHex("#FFF3B0"));
        Props.Shape(PrimitiveType.Box, "Ray4", star.Transform, Vector3.Zero, new Vector3(0.035f, 0.13f, 0.014f), Color.FromHex("#FFF3B0"));
        star.AddComponent<EmojiPop>();
        star.SetActive(false);
        return star;
    }

    /// <summary>Two tears on his cheeks, in the head bone's space, hidden until he cries.</summary>
    public static GameObject[] Tears(Transform head, float headRadius)
    {
        var tears = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            var tear = Props.Shape(PrimitiveType.Sphere, "Tear", head, new Vector3(side * 0.42f * headRadius, 0.62f * headRadius, -0.9f * headRadius), new Vector3(0.05f, 0.08f, 0.04f), Tear);
            Props.Shape(PrimitiveType.Capsule, "Stream", tear.Transform, new Vector3(0f, -1.2f, 0f), new Vector3(0.6f, 1.2f, 0.6f), Tear);
            tear.SetActive(false);
            tears[i] = tear;
        }

        return tears;
    }
}
