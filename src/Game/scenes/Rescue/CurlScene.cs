using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Rescue;

/// <summary>
/// Scenes 28 and 121, "Pump it up": a dumbbell in the hand. Each curl, hand up to the shoulder
/// and back down straight, swells the biceps and moves the bar; the last one wins.
/// </summary>
public static class CurlScene
{
    public static void Build(SceneBuilder scene, SceneStart start, CurlSettings settings)
    {
        var s = settings;
        var level = RescueStage.Build(scene, start, s.CameraAt, s.LookAt);
        var hero = level.Player;

        Dumbbell.Build(hero.RightHand.Transform);

        var gauge = new GameObject("ElbowBend");
        gauge.Transform.SetParent(hero.Root.Transform, false);
        var elbow = gauge.AddComponent<ElbowBend>();
        elbow.shoulder = hero.RightArm;
        elbow.elbow = hero.RightForeArm;
        elbow.wrist = hero.RightHand.Transform;

        // The biceps sits on the front of the upper arm, toward the camera.
        var at = Vector3.Lerp(hero.RightArm.Position, hero.RightForeArm.Position, 0.68f) + new Vector3(0.01f, 0f, -0.05f);
        var biceps = Props.Shape(PrimitiveType.Sphere, "Biceps", null, at, s.BicepsSize, Color.White);
        biceps.Transform.SetParent(hero.RightArm, true);

        var muscles = scene.Object("MusclesController").AddComponent<MusclesController>();
        muscles.muscleRenderer = biceps.GetComponent<MeshRenderer>();
        muscles.skinRenderer = hero.Body;
        muscles.muscles = biceps;
        muscles.foreArmTransform = gauge.Transform;
        muscles.ExercisesTimes = s.Curls;
        muscles.GameObject.AddComponent<CurlBar>().muscles = muscles;
        muscles.GameObject.GetComponent<CurlBar>()!.bar = level.Canvas.ProgressBar;

        Reaction.Watch(scene, hero, () => muscles.Progress >= 1f);
        SceneHandles.Keep(scene, new CurlHandles(muscles, elbow, hero.RightArm));
    }
}
