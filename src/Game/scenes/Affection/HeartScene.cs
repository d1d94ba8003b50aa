/*
 * Sets up the standard level, then hangs a weightless, damped body at HeartAt with the heart's
 * shape, catch trigger and burst as its children. HeartTrigger is handed the burst, and the body
 * and trigger are kept in SceneHandles as the last step, for HeartPlay to look up.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Affection;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Prefabs;

namespace Handful.Game.Scenes.Affection;

/// <summary>Scene 1, "Catch the heart": a heart floats just above the resting hand; touching it wins.</summary>
public static class HeartScene
{
    public static readonly Color HeartColor = Color.FromHex("#FF4F7B");

    public static void Build(SceneBuilder scene, SceneStart start, HeartSettings settings)
    {
        LevelScene.Build(scene, start);
        var holder = scene.Object("HeartBody");
        holder.Transform.Position = settings.HeartAt;
        var body = holder.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Drag = settings.Drag;
        body.AngularDrag = settings.Drag;
        var shape = Emoji.Heart("HeartShape", settings.HeartAt);
        shape.Transform.SetParent(holder.Transform, true);
        shape.SetActive(true);

        // Parented at zero offset, the trigger moves with the body as it drifts, and HeartPlay
        // reads this transform's position as its target.
        var trigger = Props.TriggerSphere("Heart", holder.Transform, Vector3.Zero, settings.CatchRadius);
        var heart = trigger.AddComponent<HeartTrigger>();
        heart.particle = Props.Burst("HeartBurst", holder.Transform, Vector3.Zero, HeartColor, Color.FromHex("#FFC2D4"), settings.BurstCount);
        SceneHandles.Keep(scene, new HeartHandles(body, heart));
    }
}
