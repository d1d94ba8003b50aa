using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Rope;
using Handful.Game.Levels.Physics.Ropes;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>The bird scene's props: the birdcage, the little bird, the scissors in the fist.</summary>
internal static class BirdProps
{
    public static readonly Color Brass = Color.FromHex("#E0A526");
    public static readonly Color Feathers = Color.FromHex("#FFD43B");
    public static readonly Color Beak = Color.FromHex("#FF922B");
    public static readonly Color Ink = Color.FromHex("#2B2B3A");
    public static readonly Color Blade = Color.FromHex("#868E96");
    public static readonly Color Handles = Color.FromHex("#15AABF");

    /// <summary>A round brass cage with a domed top and a loop to hang it by, on a body of its own; its loop is at <paramref name="loop"/>.</summary>
    public static GameObject Cage(Vector3 loop, float radius, float height)
    {
        var cage = new GameObject("BirdCage");
        cage.Transform.Position = loop - new Vector3(0f, height + 0.06f, 0f);
        Props.Shape(PrimitiveType.Cylinder, "Base", cage.Transform, new Vector3(0f, 0.015f, 0f), new Vector3(radius * 2.1f, 0.015f, radius * 2.1f), Brass);
        const int bars = 10;
        for (int i = 0; i < bars; i++)
        {
            float a = i * MathF.Tau / bars;
            var at = new Vector3(MathF.Cos(a) * radius, height * 0.5f, MathF.Sin(a) * radius);
            Props.Shape(PrimitiveType.Cylinder, "Bar", cage.Transform, at, new Vector3(0.008f, height * 0.5f, 0.008f), Brass);
        }

        Props.Shape(PrimitiveType.Sphere, "Dome", cage.Transform, new Vector3(0f, height, 0f), new Vector3(radius * 2f, radius * 0.9f, radius * 2f), new Color(0.88f, 0.65f, 0.15f, 0.35f));
        Primitives.CreateObject(Primitives.Torus(radius, 0.008f, 24, 6), "Rim", Brass, cage.Transform).Transform.LocalPosition = new Vector3(0f, height, 0f);
        Primitives.CreateObject(Primitives.Torus(0.025f, 0.007f, 12, 6), "Loop", Brass, cage.Transform).Place(new Vector3(0f, height + 0.06f, 0f), new Vector3(90f, 0f, 0f), Vector3.One);
        Props.Shape(PrimitiveType.Cylinder, "Perch", cage.Transform, new Vector3(0f, height * 0.35f, 0f), new Vector3(0.012f, radius * 0.9f, 0.012f), Color.FromHex("#8D6E63"), new Vector3(0f, 0f, 90f));
        var box = Props.Solid(cage, new Vector3(radius * 2f, height + 0.06f, radius * 2f), new Vector3(0f, (height + 0.06f) * 0.5f, 0f));
        box.Friction = 0.8f;
        var body = cage.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.Drag = 0.6f;
        body.AngularDrag = 2f;
        return cage;
    }

    /// <summary>A round little bird on the perch, facing the camera.</summary>
    public static GameObject Bird(Transform cage, float perchHeight)
    {
        var bird = new GameObject("Bird");
        bird.Transform.SetParent(cage, false);
        bird.Transform.LocalPosition = new Vector3(0f, perchHeight + 0.06f, 0f);
        bird.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Props.Shape(PrimitiveType.Sphere, "Body", bird.Transform, Vector3.Zero, new Vector3(0.1f, 0.09f, 0.09f), Feathers);
        Props.Shape(PrimitiveType.Sphere, "Head", bird.Transform, new Vector3(0f, 0.06f, 0.02f), new Vector3(0.07f), Feathers);
        Props.Shape(PrimitiveType.Cone, "Beak", bird.Transform, new Vector3(0f, 0.055f, 0.065f), new Vector3(0.025f, 0.03f, 0.025f), Beak, new Vector3(90f, 0f, 0f));
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Sphere, "Eye", bird.Transform, new Vector3(side * 0.018f, 0.07f, 0.05f), new Vector3(0.014f), Ink);
            Props.Shape(PrimitiveType.Sphere, "Wing", bird.Transform, new Vector3(side * 0.05f, 0f, -0.005f), new Vector3(0.025f, 0.06f, 0.06f), Color.FromHex("#FAB005"));
        }

        Props.Shape(PrimitiveType.Cone, "Tail", bird.Transform, new Vector3(0f, -0.01f, -0.06f), new Vector3(0.05f, 0.05f, 0.015f), Color.FromHex("#FAB005"), new Vector3(-120f, 0f, 0f));
        return bird;
    }

    /// <summary>The middle of the curled fist from the wrist, in the world, the hand hanging at rest.</summary>
    public static readonly Vector3 InFist = new(-0.02f, -0.09f, 0f);

    /// <summary>The rope from the hook down to the cage's loop, alone in its solver, which carries the cutter's handler.</summary>
    public static CutRope Rope(Vector3 hook, Rigidbody cage, Vector3 loopInCage)
    {
        var solverObject = new GameObject("RopeSolver");
        solverObject.AddComponent<RopeSolver>();
        var ropeObject = new GameObject("Rope");
        ropeObject.Transform.SetParent(solverObject.Transform, false);
        ropeObject.Transform.Position = hook;
        var rope = ropeObject.AddComponent<Rope>();
        rope.particleCount = 18;
        rope.radius = 0.014f;
        rope.mass = 0.1f;
        rope.pinEnd = true;
        rope.endBody = cage;
        rope.endOffset = loopInCage;
        rope.color = Color.FromHex("#C9A27E");
        return solverObject.AddComponent<CutRope>();
    }

    /// <summary>Open scissors in the fist, blades out toward the cage; the tips carry the rope marker that cuts.</summary>
    public static Transform Scissors(Character hero)
    {
        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        var hand = hero.RightHand.Transform;
        var tool = new GameObject("Scissors");
        tool.Transform.SetParent(hand, false);
        // In the fist, and at the hand's own depth, so the tips meet what is in the plane the hand is dragged in.
        tool.Transform.Position = hand.Position + InFist;
        var along = Vector3.Normalize(Vector3.Transform(-Vector3.UnitX, Quaternion.Inverse(hand.Rotation)));
        tool.Transform.LocalRotation = ToolAim.FromTo(Vector3.UnitY, along);
        foreach (float side in new[] { -1f, 1f })
        {
            Primitives.CreateObject(Primitives.Torus(0.03f, 0.01f, 14, 6), "Bow", Handles, tool.Transform).Place(new Vector3(side * 0.03f, -0.02f, 0f), new Vector3(90f, 0f, 0f), Vector3.One);
            Props.Shape(PrimitiveType.Box, "Blade", tool.Transform, new Vector3(side * 0.014f, 0.1f, 0f), new Vector3(0.022f, 0.15f, 0.008f), Blade, new Vector3(0f, 0f, side * -8f));
        }

        var tips = new GameObject("ScissorTips");
        tips.Transform.SetParent(tool.Transform, false);
        tips.Transform.LocalPosition = new Vector3(0f, 0.16f, 0f);
        var sphere = tips.AddComponent<SphereCollider>();
        sphere.Radius = 0.035f;
        sphere.IsTrigger = true;
        tips.AddComponent<RopeCollider>().thickness = CutRope.Marker;
        InHand.PassThroughArm(hero, tool);
        return tips.Transform;
    }
}
