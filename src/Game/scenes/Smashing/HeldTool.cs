using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Smashing;

/// <summary>
/// Tools held in the player's fist (a hammer, a mallet, a sword, a magnet): each rides on the
/// hand at one steady angle, its handle running out of the fist along <c>aim</c>, and passes
/// through the player's own arm.
/// </summary>
internal static class HeldTool
{
    public static readonly Color Wood = Color.FromHex("#C98F65");
    public static readonly Color Steel = Color.FromHex("#9AA5B1");

    /// <summary>The tool's root on the hand, its +Y along <paramref name="aim"/>; the fist is closed round it.</summary>
    public static GameObject Grip(Prefabs.Character hero, string name, Vector3 aim)
    {
        var hand = hero.RightHand.Transform;
        var fingers = Vector3.Normalize(Vector3.Transform(Vector3.UnitY, hand.Rotation));
        SteadyGrip.Hold(hero, BodyMeshes.FromTo(fingers, Vector3.Normalize(aim)) * hand.Rotation);
        SteadyGrip.Fist(hero);
        var tool = new GameObject(name);
        tool.Transform.SetParent(hand, false);
        tool.Transform.LocalPosition = new Vector3(0f, 0.06f, -0.01f);
        return tool;
    }

    /// <summary>A hammer: a wooden handle out of the fist and a steel head across its end, its striking faces along the tool's X.</summary>
    public static (GameObject Tool, GameObject Head) Hammer(Prefabs.Character hero, string name, string headName, Vector3 aim, float length, Vector3 headSize, Color head, int headLayer)
    {
        var tool = Grip(hero, name, aim);
        Props.Shape(PrimitiveType.Cylinder, "Handle", tool.Transform, new Vector3(0f, length * 0.5f, 0f), new Vector3(0.035f, length * 0.5f, 0.035f), Wood);
        var striker = Props.Shape(PrimitiveType.RoundedBox, headName, tool.Transform, new Vector3(0f, length, 0f), headSize, head);
        striker.Layer = headLayer;
        striker.AddComponent<BoxCollider>();
        InHand.PassThroughArm(hero, tool);
        return (tool, striker);
    }

    public static readonly Color Blade = Color.FromHex("#B4BECA");
    public static readonly Color Guard = Color.FromHex("#E8B730");
    public static readonly Color Leather = Color.FromHex("#7A4A2A");

    /// <summary>A sword: grip in the fist, a gold guard, and the blade on along the tool's +Y, its flat facing the camera.</summary>
    public static (GameObject Tool, GameObject Blade) Sword(Prefabs.Character hero, string name, string bladeName, Vector3 aim, float length, float width)
    {
        var tool = Grip(hero, name, aim);
        tool.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        Props.Shape(PrimitiveType.Cylinder, "Grip", tool.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.04f, 0.07f, 0.04f), Leather);
        Props.Shape(PrimitiveType.RoundedBox, "Guard", tool.Transform, new Vector3(0f, 0.1f, 0f), new Vector3(width * 2.6f, 0.035f, 0.05f), Guard);
        var blade = Props.Shape(PrimitiveType.RoundedBox, bladeName, tool.Transform, new Vector3(0f, 0.1f + length * 0.5f, 0f), new Vector3(width, length, 0.02f), Blade);
        blade.AddComponent<BoxCollider>();
        InHand.PassThroughArm(hero, tool);
        return (tool, blade);
    }

    /// <summary>A spark burst left inactive, to be copied where steel meets stone.</summary>
    public static GameObject SparkTemplate(string name)
    {
        var p = Props.Burst(name, null, Vector3.Zero, Color.FromHex("#FFE066"), Color.FromHex("#FF922B"), 10);
        p.PlayOnAwake = true;
        p.StartSpeed = new FloatRange(1.2f, 2.4f);
        p.StartSize = new FloatRange(0.015f, 0.03f);
        p.StartLifetime = new FloatRange(0.2f, 0.45f);
        p.GravityModifier = 0.6f;
        p.GameObject.SetActive(false);
        return p.GameObject;
    }
}
