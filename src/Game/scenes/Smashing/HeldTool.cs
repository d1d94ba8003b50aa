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
}
