using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Rescue;

/// <summary>
/// Scene 36, "Give the shot": a green-faced man droops beside the player, a target drawn on his
/// arm. The syringe in the player's hand pushed into it sticks there, his colour returns, his
/// head comes up with a smile, and the level is won.
/// </summary>
public static class InjectionScene
{
    public static void Build(SceneBuilder scene, SceneStart start, InjectionSettings settings)
    {
        var s = settings;
        var level = RescueStage.Build(scene, start, s.CameraAt, s.LookAt);
        var hero = level.Player;

        var patientLook = CharacterOptions.Opponent() with { Name = "SickMan", Position = s.PatientAt, Yaw = s.PatientYaw };
        var patient = CharacterBuilder.Build(scene, patientLook);
        Sicken(patient, patientLook.Skin, s.SickTint);
        var joint = HeadOnJoint(patient);
        var slump = patient.Head.GameObject.AddComponent<Slumped>();
        slump.droop = s.Droop;
        slump.face = patient.Face;

        var man = patient.Body.GameObject.AddComponent<InjectionMan>();
        man.headJoint = joint;

        // The target is drawn on his sleeve; the spot that takes the needle reaches out from it to the depth the hand moves in.
        var onArm = Vector3.Lerp(patient.LeftArm.Position, patient.LeftForeArm.Position, 0.5f) + s.SpotOffset;
        var spot = Props.TriggerBox("InjectionSpot", null, new Vector3(onArm.X, onArm.Y, s.SpotDepth), s.SpotSize);
        spot.Transform.SetParent(patient.LeftArm, true);
        var part = spot.AddComponent<InjectionPart>();
        part.injectionMan = man;
        var target = Syringe.Target("Target", null, onArm, 0.1f);
        target.Transform.SetParent(patient.LeftArm, true);

        InHand.Curl(hero);
        var syringe = Syringe.Build(InjectionPart.SyringeName, hero.RightHand.Transform, s.SyringeInHand);
        InHand.PassThroughArm(hero, syringe);
        var needle = new GameObject("NeedleTip");
        needle.Transform.SetParent(syringe.Transform, false);
        needle.Transform.LocalPosition = new Vector3(-0.13f, 0f, 0f);

        Reaction.Watch(scene, hero, () => man.isInjected);
        SceneHandles.Keep(scene, new InjectionHandles(man, part, needle.Transform));
    }

    /// <summary>His skin drawn through a tint: the natural colour sits in the texture, so fading the tint to white brings it back.</summary>
    private static void Sicken(Prefabs.Character patient, Color skin, Color tint)
    {
        var texture = new Texture(2, 2, "PatientSkin");
        texture.Fill(skin);
        var material = patient.Body.Material;
        material.MainTexture = texture;
        material.Color = tint;
    }

    /// <summary>
    /// The head on a joint to the chest, made upright so upright is the pose its drive returns to.
    /// The drive only damps until the shot springs it, so the hung head stays hung till then.
    /// </summary>
    private static ConfigurableJoint HeadOnJoint(Prefabs.Character patient)
    {
        var chest = Props.Kinematic(patient.Chest.GameObject);
        var head = patient.Head;
        var body = head.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 1f;
        head.GameObject.AddComponent<SphereCollider>().Radius = 0.05f;
        var joint = head.GameObject.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = chest;
        joint.XMotion = ConfigurableJointMotion.Locked;
        joint.YMotion = ConfigurableJointMotion.Locked;
        joint.ZMotion = ConfigurableJointMotion.Locked;
        var hold = new JointDrive(0f, 20f);
        joint.AngularXDrive = hold;
        joint.AngularYZDrive = hold;
        return joint;
    }
}
