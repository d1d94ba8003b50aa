using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Rope;
using Handful.Game.Levels.Physics.Bomb;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>The bomb's props: dynamite on a board with its clock, the wires as sagging ropes, the blast, and the wire cutters "Barber".</summary>
internal static class BombProps
{
    public static readonly Color Board = Color.FromHex("#8D6E63");
    public static readonly Color Dynamite = Color.FromHex("#E8590C");
    public static readonly Color Clock = Color.FromHex("#212529");
    public static readonly Color Terminal = Color.FromHex("#ADB5BD");
    public static readonly Color Grip = Color.FromHex("#F03E3E");
    public static readonly Color Steel = Color.FromHex("#CED4DA");
    public static readonly Color Fire = Color.FromHex("#FF922B");
    public static readonly Color Flame = Color.FromHex("#FFE066");

    /// <summary>How much longer than the span between its terminals a wire is.</summary>
    public const float WireSlack = 0.04f;

    /// <summary>How far below the line between its terminals the middle of a wire of that span hangs (a shallow curve's sag).</summary>
    public static float SagOf(float span) => MathF.Sqrt(3f * span * span * WireSlack / 8f);

    /// <summary>The casing: three sticks of dynamite behind a board, a clock face on top; returns it and the clock's middle.</summary>
    public static (GameObject Casing, Transform Clock) Casing(Vector3 face, float width, float height)
    {
        var casing = new GameObject("Bomb");
        casing.Transform.Position = face + new Vector3(0f, 0f, 0.09f);
        Props.Rounded("Board", casing.Transform, Vector3.Zero, new Vector3(width + 0.06f, height, 0.04f), Board, 0.015f);
        for (int i = -1; i <= 1; i++)
        {
            Props.Shape(PrimitiveType.Cylinder, "Dynamite", casing.Transform, new Vector3(i * width * 0.3f, -0.03f, 0.04f), new Vector3(width * 0.28f, height * 0.62f, width * 0.28f), Dynamite);
        }

        Props.Solid(casing, new Vector3(width + 0.06f, height, 0.16f), new Vector3(0f, 0f, 0.04f));
        var clock = Props.Rounded("Clock", casing.Transform, new Vector3(0f, height * 0.5f + 0.05f, -0.01f), new Vector3(width * 0.62f, 0.1f, 0.06f), Clock, 0.02f);
        Props.Kinematic(casing);
        return (casing, clock.Transform);
    }

    /// <summary>
    /// One wire across the face from terminal to terminal, alone in its solver, sagging a little.
    /// It only ever meets the casing and the table, so it knows just those (<paramref name="solids"/>)
    /// instead of scanning and following every collider of the scene on each of its steps.
    /// </summary>
    public static RopeBombCut Wire(string name, Vector3 left, Vector3 right, Color color, IEnumerable<Collider> solids)
    {
        var solverObject = new GameObject(name + " Solver");
        var solver = solverObject.AddComponent<RopeSolver>();
        solver.substeps = 6;
        solver.collideWithScene = false;
        foreach (var solid in solids)
        {
            solver.Register(solid);
        }

        var wire = new GameObject(name);
        wire.Transform.SetParent(solverObject.Transform, false);
        wire.Transform.Position = left;
        var rope = wire.AddComponent<Rope>();
        rope.endPoint = right - left;
        rope.pinEnd = true;
        rope.particleCount = 14;
        rope.radius = 0.011f;
        rope.slack = WireSlack;
        rope.mass = 0.05f;
        rope.color = color;
        foreach (var end in new[] { left, right })
        {
            Props.Shape(PrimitiveType.Sphere, "Terminal", null, end, new Vector3(0.03f), Terminal);
        }

        return wire.AddComponent<RopeBombCut>();
    }

    /// <summary>The blast, hidden until the bomb goes off: a ball of fire and smoke, loud when shown.</summary>
    public static GameObject Blast(Vector3 at)
    {
        var blast = new GameObject("Explosion");
        blast.Transform.Position = at;
        var fire = Props.Burst("Fire", blast.Transform, Vector3.Zero, Fire, Flame, 160);
        fire.StartSize = new FloatRange(0.12f, 0.3f);
        fire.StartSpeed = new FloatRange(1.2f, 3.2f);
        fire.GravityModifier = -0.1f;
        fire.PlayOnAwake = true;
        var smoke = Props.Burst("Smoke", blast.Transform, Vector3.Zero, Color.FromHex("#495057"), Color.FromHex("#ADB5BD"), 60);
        smoke.StartSize = new FloatRange(0.2f, 0.4f);
        smoke.StartLifetime = new FloatRange(1.2f, 2f);
        smoke.StartSpeed = new FloatRange(0.4f, 1.2f);
        smoke.GravityModifier = -0.15f;
        smoke.PlayOnAwake = true;
        blast.AddComponent<BombExplosion>();
        blast.SetActive(false);
        return blast;
    }

    /// <summary>
    /// Wire cutters in the fist, jaws out to the player's right and toward the bomb, the hand held
    /// at that angle. The jaws' object is the cutter the wires know by name.
    /// </summary>
    public static Transform Cutters(Character hero)
    {
        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        var hand = hero.RightHand.Transform;
        var tool = new GameObject("Cutters");
        tool.Transform.SetParent(hand, false);
        // In the fist, and at the hand's own depth, so the tips meet what is in the plane the hand is dragged in.
        tool.Transform.Position = hand.Position + BirdProps.InFist;
        // Along world −X (toward the bomb) whatever angle the hand rests at.
        var along = Vector3.Normalize(Vector3.Transform(-Vector3.UnitX, Quaternion.Inverse(hand.Rotation)));
        tool.Transform.LocalRotation = ToolAim.FromTo(Vector3.UnitY, along);
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Capsule, "Grip", tool.Transform, new Vector3(side * 0.018f, -0.02f, 0f), new Vector3(0.03f, 0.05f, 0.03f), Grip);
        }

        Props.Shape(PrimitiveType.Sphere, "Pivot", tool.Transform, new Vector3(0f, 0.06f, 0f), new Vector3(0.045f), Steel);
        Props.Shape(PrimitiveType.Cone, "Jaw", tool.Transform, new Vector3(0f, 0.12f, 0f), new Vector3(0.06f, 0.12f, 0.03f), Color.FromHex("#495057"));
        var jaws = new GameObject(Levels.Physics.Bomb.CutTrigger.CutterName);
        jaws.Transform.SetParent(tool.Transform, false);
        jaws.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        var tip = jaws.AddComponent<BoxCollider>();
        tip.Size = new Vector3(0.04f, 0.05f, 0.04f);
        tip.IsTrigger = true;
        InHand.PassThroughArm(hero, tool);
        return jaws.Transform;
    }
}
