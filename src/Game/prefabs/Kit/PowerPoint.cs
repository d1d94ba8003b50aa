using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Character.Devices;

namespace Handful.Game.Prefabs.Kit;

/// <summary>Wall sockets, plugs and the cables between them and their devices.</summary>
internal static class PowerPoint
{
    public static readonly Color Face = Color.FromHex("#FFFFFF");
    public static readonly Color Hole = Color.FromHex("#3A2E4A");
    public static readonly Color PlugBody = Color.FromHex("#F4F0EA");
    public static readonly Color Prong = Color.FromHex("#E8C15A");
    public static readonly Color Wire = Color.FromHex("#4A4A5A");

    /// <summary>A socket plate on a wall facing +X (toward the player on its right), holes ready for a plug coming from that side.</summary>
    public static GameObject Plate(string name, Vector3 at, float size = 0.16f)
    {
        var plate = Props.Rounded(name, null, Vector3.Zero, new Vector3(0.02f, size, size), Face, 0.02f);
        plate.Transform.Position = at;
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Sphere, "Hole", plate.Transform, new Vector3(0.011f, 0f, side * size * 0.18f), new Vector3(0.004f, 0.028f, 0.028f), Hole);
        }

        return plate;
    }

    /// <summary>A chunky plug, prongs along its local −X, its body carrying a kinematic body and a small collider so sockets see it.</summary>
    public static GameObject Plug(string name, Transform? parent, Vector3 position, bool trigger)
    {
        var plug = new GameObject(name);
        if (parent != null)
        {
            plug.Transform.SetParent(parent, false);
        }

        plug.Transform.LocalPosition = position;
        PlugLook(plug.Transform);
        Props.Kinematic(plug);
        var box = Props.Solid(plug, new Vector3(0.1f, 0.08f, 0.08f), new Vector3(-0.015f, 0f, 0f));
        box.IsTrigger = trigger;
        return plug;
    }

    /// <summary>The plug's shapes under an object that is the plug: its body, prongs along local −X.</summary>
    public static void PlugLook(Transform plug)
    {
        Props.Rounded("PlugBody", plug, Vector3.Zero, new Vector3(0.07f, 0.08f, 0.08f), PlugBody, 0.02f);
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Cylinder, "Prong", plug, new Vector3(-0.055f, 0f, side * 0.016f), new Vector3(0.012f, 0.02f, 0.012f), Prong, new Vector3(0f, 0f, 90f));
        }
    }

    public static readonly Color Wall = Color.FromHex("#FFE3A8");

    /// <summary>
    /// A wall end standing in from the left with a socket plate on its face toward the player,
    /// the plate turned partly toward the camera so its holes show and a plug's way in reads.
    /// </summary>
    public static GameObject WallSocket(string name, Vector3 at, float turn, float size = 0.24f)
    {
        var wall = Props.Rounded("WallEnd", null, Vector3.Zero, new Vector3(0.3f, 1.9f, 0.9f), Wall, 0.04f);
        wall.Transform.Position = new Vector3(at.X - 0.16f, 0.95f, at.Z + 0.2f);
        var plate = Plate(name, at, size);
        plate.Transform.EulerAngles = new Vector3(0f, turn, 0f);
        return plate;
    }

    /// <summary>A cable from a device to the back of a plug, slack hanging.</summary>
    public static PowerCable CableToPlug(Transform device, Transform plug, float length)
    {
        var end = new GameObject("CableEnd");
        end.Transform.SetParent(plug, false);
        end.Transform.LocalPosition = new Vector3(0.035f, 0f, 0f);
        return Cable("Cable", device, end.Transform, length);
    }

    /// <summary>A cable drawn between two points, slack hanging.</summary>
    public static PowerCable Cable(string name, Transform from, Transform to, float length)
    {
        var go = new GameObject(name);
        var line = go.AddComponent<LineRenderer>();
        line.Width = 0.022f;
        line.Color = Wire;
        var cable = go.AddComponent<PowerCable>();
        cable.from = from;
        cable.to = to;
        cable.length = length;
        return cable;
    }

    /// <summary>
    /// States that show or hide parts of a device by name: the first state shows <paramref name="parts"/>[0],
    /// each trigger then switches to the state showing the next part (only that part shown).
    /// </summary>
    public static AnimatorController ShowOnTriggers(string[] parts, string[] triggers)
    {
        var controller = new AnimatorController();
        for (int i = 0; i < parts.Length; i++)
        {
            var clip = new AnimationClip(parts[i], ClipWrapMode.Once);
            for (int j = 0; j < parts.Length; j++)
            {
                clip.Active(parts[j], (0f, i == j));
            }

            controller.AddState(parts[i], clip, ClipWrapMode.Once);
        }

        for (int t = 0; t < triggers.Length && t + 1 < parts.Length; t++)
        {
            controller.Parameter(triggers[t], AnimatorParameterKind.Trigger);
            controller.AddAnyStateTransition(parts[t + 1]).When(triggers[t]);
        }

        return controller;
    }
}
