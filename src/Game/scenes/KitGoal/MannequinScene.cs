using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Rings;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.KitGoal;

/// <summary>
/// Scene 53, "Give him a hand": a shop mannequin on his display stand holds out an arm that has
/// lost its hand; the hand lies at his feet. Taking it and bringing it to his wrist wins, and his
/// cube head drops off.
/// </summary>
public static class MannequinScene
{
    public const string LooseHandName = "LooseHand";
    public const string WristSpotName = "WristSpot";

    public static void Build(SceneBuilder scene, SceneStart start, MannequinSettings settings)
    {
        // The view pans toward the mannequin so he and the player share the picture.
        var view = new StageOptions { CameraPosition = new Vector3(-0.36f, 1.45f, -4.8f), LookAt = new Vector3(-0.36f, 1.1f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var stand = Props.Shape(PrimitiveType.Cylinder, "DisplayStand", null, settings.StandAt + new Vector3(0f, settings.StandHeight * 0.5f, 0f), new Vector3(settings.StandRadius * 2f, settings.StandHeight * 0.5f, settings.StandRadius * 2f), Mannequin.Stand);
        Props.Solid(stand, new Vector3(1f, 2f, 1f));
        var top = settings.StandAt + new Vector3(0f, settings.StandHeight, 0f);
        var him = Mannequin.Build("Mannequin", top + settings.FeetOnStand, settings.WristAt, settings.Scale);

        var spot = Props.TriggerBox(WristSpotName, null, settings.WristAt, new Vector3(settings.WristSpot));
        spot.AddComponent<HandDetector>().HeadCubeRigidbody = him.Head;

        var loose = Mannequin.LooseHand(LooseHandName, settings.LooseHandAt, settings.TakeReach, settings.Scale * 2f);

        Reaction.Watch(scene, hero, () => !him.Head.IsKinematic);
        SceneHandles.Keep(scene, new MannequinHandles(loose.GetComponent<RingPickup>()!, spot.Transform, him.Head));
    }
}
