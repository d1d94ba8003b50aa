using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What <see cref="SlapRagdoll.Build"/> made of a character: the hip that holds him up, his spine and his head, each a body.</summary>
internal sealed record SlapRagdollParts(Rigidbody Hip, Rigidbody Spine, Rigidbody Head, SphereCollider Skull);

/// <summary>
/// Turns a character into an active ragdoll that can be slapped: the hip is a kinematic body
/// that holds him standing until it is let go, the spine and head are bodies jointed above it,
/// each driven toward the pose of an animated twin (a gentle idle sway), so a blow rocks the
/// head and he rights himself again; let the hip go and all of him topples to the floor.
/// </summary>
internal static class SlapRagdoll
{
    /// <summary>How hard the spine and neck pull back toward the pose; soft enough to reel, stiff enough to stand.</summary>
    public const float Spring = 20000f, Damper = 900f;

    public static SlapRagdollParts Build(Character who, float headMass, float bodyMass) => Build(who, headMass, bodyMass, new JointDrive(Spring, Damper));

    /// <param name="hold">How hard spine and neck pull back toward the pose: soft for a shy lean that gives way to a push.</param>
    public static SlapRagdollParts Build(Character who, float headMass, float bodyMass, JointDrive hold)
    {
        var hip = who.Hips.GameObject.AddComponent<Rigidbody>();
        hip.IsKinematic = true;
        hip.Mass = bodyMass;
        var legs = who.Hips.GameObject.AddComponent<CapsuleCollider>();
        legs.Radius = 0.17f;
        legs.Height = 0.95f;
        legs.Center = new Vector3(0f, -0.33f, 0f);

        var spine = who.Chest.GameObject.AddComponent<Rigidbody>();
        spine.Mass = bodyMass;
        spine.AngularDrag = 3f;
        var torso = who.Chest.GameObject.AddComponent<CapsuleCollider>();
        torso.Radius = 0.2f;
        torso.Height = 0.55f;
        torso.Center = new Vector3(0f, 0.14f, 0f);

        var head = who.Head.GameObject.AddComponent<Rigidbody>();
        head.Mass = headMass;
        head.AngularDrag = 3f;
        var skull = who.Head.GameObject.AddComponent<SphereCollider>();
        skull.Radius = 0.27f;
        skull.Center = new Vector3(0f, 0.24f, 0f);

        // The twin the bones copy: the same rest pose, swaying a little, so he never stands frozen.
        var pose = new GameObject(who.Root.Name + " (animated)");
        pose.Transform.SetParent(who.Root.Transform, false);
        var chestTwin = Twin(pose.Transform, "Spine", who.Chest.LocalRotation);
        var headTwin = Twin(pose.Transform, "Head", who.Head.LocalRotation);
        var sway = pose.AddComponent<ClipPlayer>();
        var rest = EulerMath.ToEuler(who.Chest.LocalRotation);
        var headRest = EulerMath.ToEuler(who.Head.LocalRotation);
        sway.Add(new AnimationClip("Idle", ClipWrapMode.Loop)
            .LocalRotation("Spine", (0f, rest), (1.2f, rest + new Vector3(0f, 0f, 3f)), (2.4f, rest), (3.6f, rest + new Vector3(0f, 0f, -3f)), (4.8f, rest))
            .LocalRotation("Head", (0f, headRest), (1.6f, headRest + new Vector3(4f, 6f, 0f)), (3.2f, headRest + new Vector3(0f, -6f, 0f)), (4.8f, headRest)));
        sway.DefaultClip = "Idle";
        sway.PlayOnStart = true;

        Drive(who.Chest.GameObject, hip, chestTwin, hold);
        Drive(who.Head.GameObject, spine, headTwin, hold);
        return new SlapRagdollParts(hip, spine, head, skull);
    }

    private static Transform Twin(Transform parent, string name, Quaternion rest)
    {
        var twin = new GameObject(name);
        twin.Transform.SetParent(parent, false);
        twin.Transform.LocalRotation = rest;
        return twin.Transform;
    }

    private static void Drive(GameObject bone, Rigidbody parent, Transform twin, JointDrive hold)
    {
        var joint = bone.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = parent;
        joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.RotationDriveMode = RotationDriveMode.Slerp;
        joint.SlerpDrive = hold;
        var copy = bone.AddComponent<CopyAnimation>();
        copy.copyTarget = twin;
    }
}
