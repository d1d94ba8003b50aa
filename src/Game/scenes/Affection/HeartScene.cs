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
    public static readonly Vector3 HeartPosition = new(-0.42f, 1.42f, -0.22f);
    public static readonly Color HeartColor = Color.FromHex("#FF4F7B");

    public static void Build(SceneBuilder scene, SceneStart start)
    {
        LevelScene.Build(scene, start);
        var holder = scene.Object("HeartBody");
        holder.Transform.Position = HeartPosition;
        var body = holder.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Drag = 4f;
        body.AngularDrag = 4f;
        var shape = Emoji.Heart("HeartShape", HeartPosition);
        shape.Transform.SetParent(holder.Transform, true);
        shape.SetActive(true);

        var trigger = Props.TriggerSphere("Heart", holder.Transform, Vector3.Zero, 0.13f);
        var heart = trigger.AddComponent<HeartTrigger>();
        heart.particle = Props.Burst("HeartBurst", holder.Transform, Vector3.Zero, HeartColor, Color.FromHex("#FFC2D4"), 40);
    }
}
