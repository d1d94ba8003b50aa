using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Simulation.Reach;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Prefabs;

/// <summary>
/// Builds a character from soft primitives: a skinned body with the face's 14 blend shapes,
/// clothes and hair, two five-finger hands, and for the player the reaching right arm, the
/// physical hand "RightHand" (tag "RagdollHand") and the drag handle `MoveIK`.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>The player's hand's name, kept here too because the scene rows look the hand up by it.</summary>
    public const string HandName = GameNames.Hand;
    public const string HandleName = "MoveIK";

    public static Character Build(SceneBuilder scene, CharacterOptions? options = null) => Build(scene.Object((options ?? CharacterOptions.Hero()).Name), options);

    /// <summary>Builds into an existing (fresh) root object.</summary>
    public static Character Build(GameObject root, CharacterOptions? options = null)
    {
        var o = options ?? CharacterOptions.Hero();

        // The rig is laid out around the world origin; a root that already hangs somewhere else
        // (the shop's photo booth) is built detached and hung back where it was asked for.
        var parent = root.Transform.Parent;
        if (parent != null)
        {
            root.Transform.SetParent(null, false);
        }

        var skeleton = new Skeleton(root.Transform, o);

        var body = Skinned(root, BodyMeshes.BodyName, BodyMeshes.Body(skeleton, o), skeleton, new Material(o.Skin, "Skin") { Smoothness = 0.35f });
        var clothes = Skinned(root, BodyMeshes.ClothesName, BodyMeshes.Clothes(skeleton, o), skeleton, new Material(Color.White, "Clothes") { Smoothness = 0.15f });
        var hairMesh = HairMeshes.Build(skeleton, o);
        var hair = hairMesh == null ? null : Skinned(root, BodyMeshes.HairName, hairMesh.Value, skeleton, new Material(Color.White, "Hair") { Smoothness = 0.45f });

        // Added before the face controller, so each frame it lifts its blink off before the face eases.
        var blink = o.Blink ? body.GameObject.AddComponent<IdleBlink>() : null;
        var face = body.GameObject.AddComponent<FaceController>();
        var talk = body.GameObject.AddComponent<PeopleFace>();

        var right = new GameObject(o.Player ? GameNames.Hand : "HandR");
        right.Transform.SetParent(o.Player ? root.Transform : skeleton.RightForeArm, false);
        PlaceHand(right.Transform, skeleton.RightElbow, skeleton.RightWrist, o.Player ? new Vector3(0.35f, 0f, -1f) : new Vector3(1f, 0f, -0.25f));
        var rightController = right.AddComponent<HandController>();
        var rightSkin = HandBuilder.SkinMaterial("RightHand", o.Skin);
        rightController.fingers = HandBuilder.Build(right, true, "RightHand", rightSkin);

        var left = new GameObject("LeftHand");
        left.Transform.SetParent(skeleton.LeftForeArm, false);
        PlaceHand(left.Transform, skeleton.LeftElbow, skeleton.LeftWrist, new Vector3(-1f, 0f, -0.25f));
        var leftController = left.AddComponent<HandController>();
        var leftSkin = HandBuilder.SkinMaterial("LeftHand", o.Skin);
        leftController.fingers = HandBuilder.Build(left, false, "LeftHand", leftSkin);

        var ornaments = new GameObject("Ornaments");
        ornaments.Transform.SetParent(root.Transform, false);

        Rigidbody? handBody = null;
        MoveIK? handle = null;
        ReachArm? arm = null;
        var armColliders = Array.Empty<Collider>();
        if (o.Player)
        {
            (handBody, handle, arm, armColliders) = RigPlayerArm(root, skeleton, right);
        }

        root.Transform.LocalScale = new Vector3(o.Scale);
        root.Transform.LocalRotation = EulerMath.FromEuler(0f, o.Yaw, 0f);
        root.Transform.LocalPosition = o.Position;
        if (parent != null)
        {
            root.Transform.SetParent(parent, false);
        }

        if (o.LeftArmPose is { } leftPose)
        {
            skeleton.LeftArm.LocalEulerAngles = leftPose.Arm;
            skeleton.LeftForeArm.LocalEulerAngles = leftPose.ForeArm;
        }

        if (o.RightArmPose is { } rightPose && !o.Player)
        {
            skeleton.RightArm.LocalEulerAngles = rightPose.Arm;
            skeleton.RightForeArm.LocalEulerAngles = rightPose.ForeArm;
        }

        return new Character
        {
            Root = root,
            Body = body,
            Clothes = clothes,
            Hair = hair,
            Face = face,
            Talk = talk,
            Blink = blink,
            Hips = skeleton.Hips,
            Chest = skeleton.Chest,
            Head = skeleton.Head,
            RightShoulder = skeleton.RightShoulder,
            RightArm = skeleton.RightArm,
            RightForeArm = skeleton.RightForeArm,
            LeftArm = skeleton.LeftArm,
            LeftForeArm = skeleton.LeftForeArm,
            RightHand = right,
            RightHandController = rightController,
            LeftHand = left,
            LeftHandController = leftController,
            HandMaterials = new[] { rightSkin, leftSkin },
            HandBody = handBody,
            Handle = handle,
            Arm = arm,
            ArmColliders = armColliders,
            OrnamentSlot = ornaments,
        };
    }

    private static SkinnedMeshRenderer Skinned(GameObject root, string name, (Mesh Mesh, BoneWeight[] Weights) model, Skeleton skeleton, Material material)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        var renderer = go.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = model.Mesh;
        renderer.SharedMaterial = material;
        renderer.Bind(skeleton.Bones, model.Weights);
        return renderer;
    }

    /// <summary>Puts a hand at the wrist, fingers continuing the forearm, palm turned toward <paramref name="palmToward"/>.</summary>
    private static void PlaceHand(Transform hand, Vector3 elbow, Vector3 wrist, Vector3 palmToward)
    {
        var along = Vector3.Normalize(wrist - elbow);
        var palm = palmToward - along * Vector3.Dot(palmToward, along);
        palm = Vector3.Normalize(palm);
        hand.Position = wrist;
        hand.Rotation = EulerMath.LookRotation(palm, along);
    }

    private static (Rigidbody, MoveIK, ReachArm, Collider[]) RigPlayerArm(GameObject root, Skeleton s, GameObject hand)
    {
        hand.Tag = GameNames.HandTag;
        var body = hand.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.UseGravity = false;
        body.AngularDrag = 2f;
        var box = hand.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.15f, 0.25f, 0.08f);
        box.Center = new Vector3(0f, 0.12f, 0f);

        var upper = ArmCollider(s.RightArm, "RightUpperArmCollider", s.RightShoulderPoint, s.RightElbow, 0.065f);
        var fore = ArmCollider(s.RightForeArm, "RightForeArmCollider", s.RightElbow, s.RightWrist, 0.056f);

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
        arm.shoulder = s.RightShoulder;
        arm.upperArm = s.RightArm;
        arm.forearm = s.RightForeArm;
        arm.hand = hand.Transform;
        arm.chest = s.Chest;
        arm.bodyWeight = 0.35f;
        arm.maxLean = 18f;
        arm.poleDirection = new Vector3(-0.5f, -1f, 0.6f);
        arm.maxBend = 150f;

        var colliders = new Collider[] { box, upper, fore };
        root.AddComponent<HandRig>().own = colliders;
        return (body, handle, arm, colliders);
    }

    private static CapsuleCollider ArmCollider(Transform bone, string name, Vector3 from, Vector3 to, float radius)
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
