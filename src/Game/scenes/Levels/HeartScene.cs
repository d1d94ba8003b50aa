/*
 * Builds the shared level, then hangs a weightless body at HeartPosition. The visible shapes and
 * the trigger sphere are both children of that body, so they travel with it, and the trigger's
 * HeartTrigger is given the burst, also parented there.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Character.Affection;

namespace Handful.Game.Scenes.Levels;

/// <summary>Scene 1, "Catch the heart": a heart floats just above the resting hand; touching it wins.</summary>
public static class HeartScene
{
    public const int BuildIndex = 1;
    public const string Tip = "TOUCH THE HEART";
    public static readonly Vector3 HeartPosition = new(-0.42f, 1.42f, -0.22f);
    public static readonly Color HeartColor = Color.FromHex("#FF4F7B");

    public static void Build(SceneBuilder scene)
    {
        var level = LevelScene.Build(scene, new LevelSceneOptions { Tip = Tip });
        var holder = scene.Object("HeartBody");
        holder.Transform.Position = HeartPosition;
        var body = holder.AddComponent<Rigidbody>();
        // Without gravity the heart keeps its height, and the drag bleeds off any speed it picks
        // up.
        body.UseGravity = false;
        body.Drag = 4f;
        body.AngularDrag = 4f;
        BuildHeart(holder.Transform);

        var trigger = Props.TriggerSphere("Heart", holder.Transform, Vector3.Zero, 0.13f);
        var heart = trigger.AddComponent<HeartTrigger>();
        heart.particle = Props.Burst("HeartBurst", holder.Transform, Vector3.Zero, HeartColor, Color.FromHex("#FFC2D4"), 40);
        _ = level;
    }

    /// <summary>Two lobes and a point, tilted a little so it reads as a heart from the camera.</summary>
    private static void BuildHeart(Transform parent)
    {
        var shape = new GameObject("HeartShape");
        shape.Transform.SetParent(parent, false);
        shape.Transform.LocalEulerAngles = new Vector3(0f, 0f, 0f);
        // Bob sits on this child and not on the body, so the trigger, a sibling, is outside the
        // transform it is attached to.
        shape.AddComponent<Bob>();
        Props.Shape(PrimitiveType.Sphere, "LobeLeft", shape.Transform, new Vector3(-0.055f, 0.03f, 0f), new Vector3(0.13f), HeartColor);
        Props.Shape(PrimitiveType.Sphere, "LobeRight", shape.Transform, new Vector3(0.055f, 0.03f, 0f), new Vector3(0.13f), HeartColor);
        // Turned 45 degrees, the 0.13 square stands on a corner: half its diagonal is about 0.092,
        // so the tip lies near 0.127 below the centre.
        Props.Shape(PrimitiveType.Box, "Point", shape.Transform, new Vector3(0f, -0.035f, 0f), new Vector3(0.13f, 0.13f, 0.1f), HeartColor, new Vector3(0f, 0f, 45f));
    }
}
