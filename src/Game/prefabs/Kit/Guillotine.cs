using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Slicing;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A toy guillotine over a table: two posts, a top bar, and a steel blade on a rail, its edge across the table.</summary>
internal static class Guillotine
{
    public static readonly Color Wood = Color.FromHex("#B9A4E0");
    public static readonly Color Steel = Color.FromHex("#C9D3E6");
    public static readonly Color Edge = Color.FromHex("#FFFFFF");

    /// <summary>How far the blade's local travel is scaled: its drop of twelve units along the rail is this many metres.</summary>
    public const float RailScale = 0.045f;

    /// <param name="foot">Where the blade's path meets the table top.</param>
    /// <param name="drop">How far above the table the raised blade's edge hangs.</param>
    /// <returns>The blade, with its knife, on a rail whose local +Z points down.</returns>
    public static GameObject Build(string name, Vector3 foot, float drop, float span)
    {
        var frame = new GameObject(name);
        frame.Transform.Position = foot;
        float height = drop + 0.28f;
        // Seen from the front, the blade rides between two posts, one each side of its path.
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Rounded("Post", frame.Transform, new Vector3(side * 0.1f, height * 0.5f, -span * 0.5f), new Vector3(0.05f, height, 0.05f), Wood, 0.02f);
            Props.Rounded("BackPost", frame.Transform, new Vector3(side * 0.1f, height * 0.5f, span * 0.5f), new Vector3(0.05f, height, 0.05f), Wood, 0.02f);
        }

        Props.Rounded("TopBar", frame.Transform, new Vector3(0f, height, -span * 0.5f), new Vector3(0.3f, 0.07f, 0.07f), Wood, 0.02f);
        Props.Rounded("BackBar", frame.Transform, new Vector3(0f, height, span * 0.5f), new Vector3(0.3f, 0.07f, 0.07f), Wood, 0.02f);

        var rail = new GameObject("BladeRail");
        rail.Transform.SetParent(frame.Transform, false);
        rail.Transform.LocalPosition = new Vector3(0f, drop, 0f);
        rail.Transform.LocalRotation = EulerMath.FromEuler(90f, 0f, 0f);
        rail.Transform.LocalScale = new Vector3(RailScale);

        var blade = new GameObject("Blade");
        blade.Transform.SetParent(rail.Transform, false);
        blade.Transform.LocalScale = new Vector3(1f / RailScale);
        var look = new GameObject("BladeLook");
        look.Transform.SetParent(blade.Transform, false);
        look.Transform.Rotation = Quaternion.Identity;
        look.Transform.Position = frame.Transform.Position + new Vector3(0f, drop + 0.1f, 0f);
        // A chunky steel block so it reads from the front; only its middle plane cuts.
        Props.Rounded("Steel", look.Transform, Vector3.Zero, new Vector3(0.14f, 0.2f, span - 0.04f), Steel, 0.01f);
        Props.Shape(PrimitiveType.Box, "Edge", look.Transform, new Vector3(0f, -0.1f, 0f), new Vector3(0.145f, 0.02f, span - 0.04f), Edge);

        var knife = blade.AddComponent<Knife>();
        // The cut runs across the table through the blade's plate, edge first.
        // In the knife's own axes (the rail's): x across the arm, y along the table's depth, z down.
        knife.bladeCenter = new Vector3(0f, 0f, -0.05f);
        knife.bladeSize = new Vector3(0.04f, span, 0.2f);
        knife.bladeNormal = Vector3.UnitX;
        return blade;
    }
}
