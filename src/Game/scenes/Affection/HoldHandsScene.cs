using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Affection;
using Handful.Game.Prefabs;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Affection;

/// <summary>
/// Scene 4, "Hold her hand": she holds out her hand on the player's left, a rival holds out
/// his on the right. Taking hers wins; taking his first loses.
/// </summary>
public static class HoldHandsScene
{
    public const string WomanHandName = "WomanHand";
    public const string ManHandName = "ManHand";

    public static void Build(SceneBuilder scene, SceneStart start, HoldHandsSettings settings)
    {
        // A step further back than the default, so all three stand in the picture.
        var view = new StageOptions { CameraPosition = new Vector3(0f, 1.5f, -6.6f), LookAt = new Vector3(0f, 1.1f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var her = CharacterBuilder.Build(scene, CharacterOptions.Date() with { Name = "Her", Position = settings.HerAt, Yaw = -25f, LeftArmPose = ArmPose.Offered });
        var rival = CharacterBuilder.Build(scene, CharacterOptions.Opponent() with { Name = "Rival", Position = settings.RivalAt, Yaw = 25f, RightArmPose = ArmPose.Offered with { Arm = settings.RivalArm } });

        // Her hand carries a body so it can hold on to the player's hand once taken.
        Props.Kinematic(her.LeftHand);

        var womanTrigger = HandTrigger(WomanHandName, her.LeftHand.Transform, settings);
        var manTrigger = HandTrigger(ManHandName, rival.RightHand.Transform, settings);

        var pin = new GameObject("HandsMeet");
        pin.Transform.SetParent(her.LeftHand.Transform, false);
        pin.Transform.LocalPosition = settings.HandsMeetInHand;

        var woman = womanTrigger.AddComponent<WomanHand>();
        woman.manHand = manTrigger;
        woman.otherHand = her.LeftHand;
        woman.moveIK = hero.Handle!.GameObject;
        woman.moveIKTransform = pin.Transform;
        woman.emoji_Heart = Emoji.Heart("Emoji_Heart", her.Head.Position + new Vector3(0.35f, 0.55f, -0.1f), 1.2f);
        woman.skinnedMeshRenderer = her.Body;
        woman.womanFingers = Mounts(her.LeftHandController);
        woman.manFinger = Mounts(hero.RightHandController);

        var man = manTrigger.AddComponent<ManHand>();
        man.manHead = rival.Head.GameObject;
        man.womanHand = womanTrigger;
        man.emoji_noise = Emoji.Noise("Emoji_Noise", rival.Head.Position + new Vector3(-0.2f, 0.45f, -0.1f));
        SceneHandles.Keep(scene, new HoldHandsHandles(woman, womanTrigger.GetComponent<SphereCollider>()!, man, manTrigger.GetComponent<SphereCollider>()!));
    }

    private static GameObject HandTrigger(string name, Transform hand, HoldHandsSettings settings)
    {
        var go = Props.TriggerSphere(name, hand, Vector3.Zero, settings.PalmRadius);
        go.GetComponent<SphereCollider>()!.Center = settings.PalmInHand;
        return go;
    }

    /// <summary>The fingers' mounts on the hand: turning them closes the hand as one, whatever pose the fingers hold.</summary>
    private static GameObject[] Mounts(Handful.Game.Levels.Kit.HandController hand) =>
        hand.fingers.Where(f => f.Transform.Parent != null).Select(f => f.Transform.Parent!.GameObject).ToArray();
}
