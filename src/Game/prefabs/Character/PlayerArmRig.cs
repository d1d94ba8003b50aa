using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Simulation.Reach;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Prefabs;

/// <summary>The bones of a reaching limb and the points they were modelled around (in the rig's space, at rest).</summary>
internal readonly record struct ReachBones(Transform Shoulder, Transform Upper, Transform Lower, Transform Chest, Vector3 ShoulderPoint, Vector3 Elbow, Vector3 Wrist);

/// <summary>How one rig's reaching limb is shaped: its hand's collider, its limb colliders, and how it bends and leans.</summary>
internal sealed record ReachShape
{
    public required Vector3 HandSize { get; init; }
    public required Vector3 HandCenter { get; init; }
    public required string UpperName { get; init; }
    public required string LowerName { get; init; }
    public required float UpperRadius { get; init; }
    public required float LowerRadius { get; init; }
    public required Vector3 PoleDirection { get; init; }
    public float BodyWeight { get; init; } = 0.35f;
    public float MaxLean { get; init; } = 18f;
    public float MaxBend { get; init; } = 150f;
}

/// <summary>What rigging a reaching limb made.</summary>
internal readonly record struct PlayerArm(Rigidbody HandBody, MoveIK Handle, ReachArm Arm, Collider[] Colliders);

/// <summary>
/// Rigs the player's reaching limb, the same on every rig the player plays with: the hand
/// "RightHand" becomes a physical body tagged "RagdollHand", the limb gets kinematic colliders
/// tagged "RagdollArm", and the drag handle `MoveIK` on its layer is what the limb reaches for.
/// </summary>
internal static class PlayerArmRig
{
    public const string HandleName = "MoveIK";

    public static PlayerArm Rig(GameObject root, ReachBones s, GameObject hand, ReachShape shape)
    {
        hand.Tag = GameNames.HandTag;
        var body = hand.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.UseGravity = false;
        body.AngularDrag = 2f;
        var box = hand.AddComponent<BoxCollider>();
        box.Size = shape.HandSize;
        box.Center = shape.HandCenter;

        var upper = LimbCollider(s.Upper, shape.UpperName, s.ShoulderPoint, s.Elbow, shape.UpperRadius);
        var fore = LimbCollider(s.Lower, shape.LowerName, s.Elbow, s.Wrist, shape.LowerRadius);

        var handleObject = new GameObject(HandleName) { Layer = GameLayers.MoveIK, CreationStage = CreationStages.Default + 10 };
        handleObject.Transform.SetParent(root.Transform, false);
        handleObject.Transform.Position = hand.Transform.Position;
        var grab = handleObject.AddComponent<SphereCollider>();
        grab.IsTrigger = true;
        grab.Radius = 0.15f;
        var handle = handleObject.AddComponent<MoveIK>();
        handleObject.AddComponent<GrabCursor>().handle = handle;

        // What an on-screen marker (UIFollowProp) follows: the point the hand is reaching for.
        var reachTarget = new GameObject(GameNames.ReachTarget);
        reachTarget.Transform.SetParent(handleObject.Transform, false);

        var arm = root.AddComponent<ReachArm>();
        arm.target = handleObject.Transform;
        arm.shoulder = s.Shoulder;
        arm.upperArm = s.Upper;
        arm.forearm = s.Lower;
        arm.hand = hand.Transform;
        arm.chest = s.Chest;
        arm.bodyWeight = shape.BodyWeight;
        arm.maxLean = shape.MaxLean;
        arm.poleDirection = shape.PoleDirection;
        arm.maxBend = shape.MaxBend;

        var colliders = new Collider[] { box, upper, fore };
        root.AddComponent<HandRig>().own = colliders;
        return new PlayerArm(body, handle, arm, colliders);
    }

    /// <summary>Puts a hand at the wrist, continuing the forearm along its +Y, its +Z (palm or pads) turned toward <paramref name="palmToward"/>.</summary>
    public static void PlaceHand(Transform hand, Vector3 elbow, Vector3 wrist, Vector3 palmToward)
    {
        var along = Vector3.Normalize(wrist - elbow);
        var palm = palmToward - along * Vector3.Dot(palmToward, along);
        palm = Vector3.Normalize(palm);
        hand.Position = wrist;
        hand.Rotation = EulerMath.LookRotation(palm, along);
    }

    private static CapsuleCollider LimbCollider(Transform bone, string name, Vector3 from, Vector3 to, float radius)
    {
        var go = new GameObject(name) { Tag = GameNames.ArmTag };
        go.Transform.SetParent(bone, false);
        go.Transform.Position = (from + to) * 0.5f;
        go.Transform.Rotation = BodyMeshes.FromTo(Vector3.UnitY, Vector3.Normalize(to - from));
        Props.Kinematic(go);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = Vector3.Distance(from, to) + radius;
        capsule.Direction = CapsuleDirection.Y;
        return capsule;
    }
}
