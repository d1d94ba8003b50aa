using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>How a putting green is laid out, in the green's own space: it runs from its start (the origin) along -Z.</summary>
/// <param name="Length">From the start to the far end.</param>
/// <param name="HoleAt">How far along the green the hole is.</param>
/// <param name="RiseAfterHole">How much the green climbs between the hole and its far end, so a ball a little too fast rolls back in.</param>
/// <param name="StartRail">A rail across the start too; without it the player's hand can reach in over the start's edge.</param>
/// <param name="FunnelFrom">How far along the green two rails start closing in toward the hole, so a ball pushed a little askew still runs over it; 0 for none.</param>
internal sealed record GreenLayout(float Length, float Width, float HoleAt, float HoleRadius = 0.08f, float Height = 0.6f, float RiseAfterHole = 0.07f, bool StartRail = true, float FunnelFrom = 0f);

/// <summary>What a putting green is made of: its root, the hole's cup volume, and where its far end drops off.</summary>
internal sealed record GreenParts(GameObject Root, GameObject Cup, Vector3 Hole, Vector3 FarEnd);

/// <summary>
/// A mini-golf green on legs at the height of the player's hand: a lane walled on both sides, a
/// hole with a cup under it (the cup's volume is where a holed ball is seen), and beyond the hole
/// a gentle rise up to the far end, where the green stops.
/// </summary>
internal static class PuttingGreen
{
    public static readonly Color Turf = Color.FromHex("#63C46B");
    public static readonly Color RailColor = Color.FromHex("#F6D365");
    public static readonly Color Frame = Color.FromHex("#C98F65");
    public static readonly Color Cup = Color.FromHex("#2F4F3A");

    public const float Thickness = 0.06f;
    public const float RailHeight = 0.07f;

    /// <param name="yaw">Which way the green runs: 0 along -Z, away from a camera looking along -Z.</param>
    public static GreenParts Build(string name, Vector3 start, float yaw, GreenLayout g)
    {
        var root = new GameObject(name);
        root.Transform.Position = start;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        float top = g.Height, hw = g.Width * 0.5f, hr = g.HoleRadius;
        float holeZ = -g.HoleAt;

        // The turf in four pieces round the square opening of the hole.
        float before = g.HoleAt - hr;
        Slab(root.Transform, "Turf", new Vector3(0f, top, -before * 0.5f), new Vector3(g.Width, Thickness, before));
        foreach (float side in new[] { -1f, 1f })
        {
            float w = hw - hr;
            Slab(root.Transform, "Turf", new Vector3(side * (hr + w * 0.5f), top, holeZ), new Vector3(w, Thickness, hr * 2f));
        }

        // Past the hole the turf climbs a little to the far end.
        float after = g.Length - g.HoleAt - hr;
        float angle = MathF.Atan2(g.RiseAfterHole, after) * 180f / MathF.PI;
        var rise = Slab(root.Transform, "Rise", new Vector3(0f, top + g.RiseAfterHole * 0.5f, holeZ - hr - after * 0.5f), new Vector3(g.Width, Thickness, MathF.Sqrt(after * after + g.RiseAfterHole * g.RiseAfterHole)));
        rise.Transform.LocalEulerAngles = new Vector3(angle, 0f, 0f);

        // The cup: a pit under the opening, dark inside.
        float depth = 0.14f;
        Slab(root.Transform, "CupFloor", new Vector3(0f, top - depth, holeZ), new Vector3(hr * 2f, 0.02f, hr * 2f), Cup);
        foreach (var (x, z, sx, sz) in new[] { (hr, 0f, 0.02f, hr * 2f), (-hr, 0f, 0.02f, hr * 2f), (0f, hr, hr * 2f, 0.02f), (0f, -hr, hr * 2f, 0.02f) })
        {
            Slab(root.Transform, "CupWall", new Vector3(x, top - depth * 0.5f, holeZ + z), new Vector3(sx, depth, sz), Cup);
        }

        var mouth = Props.Shape(PrimitiveType.Cylinder, "HoleMouth", root.Transform, new Vector3(0f, top + Thickness * 0.5f + 0.001f, holeZ), new Vector3(hr * 2f, 0.001f, hr * 2f), Cup);
        mouth.GetComponent<MeshRenderer>()!.CastShadows = false;
        var cup = Props.TriggerBox("Cup", root.Transform, new Vector3(0f, top - depth * 0.6f, holeZ), new Vector3(hr * 1.6f, depth * 0.5f, hr * 1.6f));

        // The flag stands in the hole; it draws but stops nothing.
        Props.Shape(PrimitiveType.Cylinder, "FlagPole", root.Transform, new Vector3(0f, top + 0.3f, holeZ), new Vector3(0.012f, 0.3f, 0.012f), Color.White).GetComponent<MeshRenderer>()!.CastShadows = false;
        Props.Shape(PrimitiveType.Box, "Flag", root.Transform, new Vector3(0.08f, top + 0.53f, holeZ), new Vector3(0.15f, 0.1f, 0.01f), Color.FromHex("#FF5A5F"));

        // Rails along both sides (and across the start), so a ball cannot leave sideways.
        foreach (float side in new[] { -1f, 1f })
        {
            Rail(root.Transform, new Vector3(side * (hw + 0.02f), top + RailHeight * 0.5f, -g.Length * 0.5f), new Vector3(0.04f, RailHeight + Thickness, g.Length));
        }

        if (g.FunnelFrom > 0f && g.FunnelFrom < g.HoleAt - hr)
        {
            // Each funnel rail runs from the side at its start to the edge of the hole's mouth.
            foreach (float side in new[] { -1f, 1f })
            {
                var from = new Vector3(side * hw, 0f, -g.FunnelFrom);
                var to = new Vector3(side * (hr + 0.02f), 0f, holeZ + hr * 0.5f);
                var mid = (from + to) * 0.5f;
                float length = Vector3.Distance(from, to);
                float turn = MathF.Atan2(to.X - from.X, -(to.Z - from.Z)) * 180f / MathF.PI;
                var funnel = Props.Rounded("Funnel", root.Transform, new Vector3(mid.X, top + RailHeight * 0.5f, mid.Z), new Vector3(0.03f, RailHeight + Thickness, length), RailColor, 0.01f);
                funnel.Transform.LocalEulerAngles = new Vector3(0f, -turn, 0f);
                Props.Solid(funnel, new Vector3(0.03f, RailHeight + Thickness, length)).Bounciness = 0.3f;
            }
        }

        if (g.StartRail)
        {
            Rail(root.Transform, new Vector3(0f, top + RailHeight * 0.5f, 0.02f), new Vector3(g.Width + 0.08f, RailHeight + Thickness, 0.04f));
        }

        // A wooden stand under the turf, down to the floor.
        Props.Rounded("Stand", root.Transform, new Vector3(0f, (top - Thickness) * 0.5f, -g.Length * 0.5f), new Vector3(g.Width * 0.92f, top - Thickness, g.Length - 0.04f), Frame, 0.02f);

        var hole = root.Transform.TransformPoint(new Vector3(0f, top + Thickness * 0.5f, holeZ));
        var far = root.Transform.TransformPoint(new Vector3(0f, top + g.RiseAfterHole, -g.Length));
        return new GreenParts(root, cup, hole, far);
    }

    /// <summary>The top of the turf at the start, where a ball is teed up.</summary>
    public static float TurfTop(GreenLayout g) => g.Height + Thickness * 0.5f;

    private static GameObject Slab(Transform root, string name, Vector3 at, Vector3 size, Color? color = null)
    {
        var slab = Props.Rounded(name, root, at, size, color ?? Turf, 0.004f);
        var box = Props.Solid(slab, size);
        box.Friction = 0.5f;
        box.Bounciness = 0.1f;
        return slab;
    }

    private static void Rail(Transform root, Vector3 at, Vector3 size)
    {
        var rail = Props.Rounded("Rail", root, at, size, RailColor, 0.012f);
        var box = Props.Solid(rail, size);
        box.Bounciness = 0.5f;
    }
}
