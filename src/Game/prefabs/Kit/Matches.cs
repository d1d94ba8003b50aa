using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Candles;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A match held in the fist with its head "Icosphere" and its upright flame, the box it is struck on, and the strike's spark.</summary>
public static class Matches
{
    public static readonly Color BoxRed = Color.FromHex("#E94B3C");
    public static readonly Color HeadRed = Color.FromHex("#D42A2A");
    public static readonly Color Stick = Color.FromHex("#F2D7A6");

    /// <summary>How long a spark burst stays before it is cleared away.</summary>
    public const float SparkSeconds = 0.6f;

    /// <summary>A match pinched in the hand, leaning out past the thumb; its head senses what its flame touches.</summary>
    /// <param name="grip">Where the match's foot sits, in the hand's space.</param>
    /// <param name="tilt">Its lean about the hand's forward axis, in degrees.</param>
    /// <param name="sense">The reach of the head's sense, in the head's own scale.</param>
    public static (Transform Head, GameObject Flame) Held(Transform hand, Vector3 grip, float tilt, float length, GameObject spark, float sense)
    {
        var match = new GameObject("Match");
        match.Transform.SetParent(hand, false);
        match.Transform.LocalPosition = grip;
        match.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        Props.Shape(PrimitiveType.Cylinder, "MatchStick", match.Transform, new Vector3(0f, length * 0.5f, 0f), new Vector3(0.02f, length * 0.5f, 0.02f), Stick);
        var head = Props.Shape(PrimitiveType.Sphere, CakeCandle.MatchHeadName, match.Transform, new Vector3(0f, length, 0f), new Vector3(0.05f, 0.06f, 0.05f), HeadRed);
        var feel = head.AddComponent<Engine.Physics.SphereCollider>();
        feel.Radius = sense;
        feel.IsTrigger = true;
        head.AddComponent<StrikeSphere>().fireSpark = spark;

        var flame = new GameObject("MatchFlame");
        flame.Transform.SetParent(match.Transform, false);
        flame.Transform.LocalPosition = new Vector3(0f, length, 0f);
        flame.AddComponent<HandFire>();
        // HandFire turns the flame's own +Z to the sky, so it is drawn tall along Z.
        Glow(Props.Shape(PrimitiveType.Sphere, "Outer", flame.Transform, new Vector3(0f, 0f, 0.05f), new Vector3(0.055f, 0.055f, 0.1f), Tableware.Flame));
        Glow(Props.Shape(PrimitiveType.Sphere, "Inner", flame.Transform, new Vector3(0f, 0f, 0.035f), new Vector3(0.028f, 0.028f, 0.05f), Color.FromHex("#FFF6B8")));
        flame.SetActive(false);
        return (head.Transform, flame);
    }

    /// <summary>A matchbox lying on a surface, its dark striking strip along the side toward the view.</summary>
    public static GameObject Box(string name, Vector3 at, Vector3 size)
    {
        var box = Props.Rounded(name, null, at, size, BoxRed, 0.01f);
        Props.Shape(PrimitiveType.Box, "Strip", box.Transform, new Vector3(0f, size.Y * 0.5f + 0.001f, -size.Z * 0.3f), new Vector3(size.X * 0.92f, 0.002f, size.Z * 0.25f), Color.FromHex("#4A2F22"));
        Props.Shape(PrimitiveType.Box, "Label", box.Transform, new Vector3(0f, size.Y * 0.5f + 0.001f, size.Z * 0.15f), new Vector3(size.X * 0.6f, 0.002f, size.Z * 0.35f), Color.FromHex("#FFD43B"));
        Props.Solid(box, size);
        return box;
    }

    /// <summary>The spark thrown at each strike: a short burst of hot yellow, kept switched off as a template and cleared after it flies.</summary>
    public static GameObject Spark(SceneBuilder scene)
    {
        var holder = scene.Object("SparkTemplates");
        holder.SetActive(false);
        var burst = Props.Burst("FireSpark", holder.Transform, Vector3.Zero, Color.FromHex("#FFE066"), Color.FromHex("#FF7A1A"), 16);
        burst.PlayOnAwake = true;
        burst.StartLifetime = new FloatRange(0.15f, 0.4f);
        burst.StartSize = new FloatRange(0.012f, 0.03f);
        burst.GravityModifier = 0f;
        burst.GameObject.AddComponent<Water>().destroyTime = SparkSeconds;
        return burst.GameObject;
    }

    /// <summary>Draws a flame at its own colour in any light.</summary>
    public static GameObject Glow(GameObject prop)
    {
        var look = prop.GetComponent<MeshRenderer>()!;
        look.Material.Unlit = true;
        look.CastShadows = false;
        return prop;
    }
}
