/*
 * Assembles a character's object tree under one root and returns the Character record that points
 * at its parts. The rig is laid out first and everything else hangs on it: skinned meshes bound to
 * its bones, face components on the body, then two hands. Only a player also gets the reaching arm
 * through RigPlayerArm. Order matters: modelling, binding and arm rigging all happen on the
 * unposed, unplaced rig, and placement and arm poses come last.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Simulation.Reach;
using Handful.Game.Levels.Kit;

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
    public const string HandleName = PlayerArmRig.HandleName;

    /// <summary>
    /// With no options this gives the player: Hero() leaves Player at its default of true. The null
    /// is passed on, and the other overload resolves it to the same preset.
    /// </summary>
    public static Character Build(SceneBuilder scene, CharacterOptions? options = null) => Build(scene.Object((options ?? CharacterOptions.Hero()).Name), options);

    /// <summary>Builds into an existing (fresh) root object.</summary>
    public static Character Build(GameObject root, CharacterOptions? options = null)
    {
        var o = options ?? CharacterOptions.Hero();

        // Pairs with placement.Place below; everything in between is built on the detached root.
        var placement = RigRoot.Detach(root);

        var skeleton = new Skeleton(root.Transform, o);

        // For a look not yet modelled, this first call models body, clothes and hair together, and
        // the next two copy from that cached entry. The cache key leaves out position, yaw, scale
        // and poses, so none of them may affect the rig before this point.
        var body = Skinned(root, BodyMeshes.BodyName, CharacterModels.Body(skeleton, o), skeleton.Bones, new Material(o.Skin, "Skin") { Smoothness = 0.35f });
        var clothes = Skinned(root, BodyMeshes.ClothesName, CharacterModels.Clothes(skeleton, o), skeleton.Bones, new Material(Color.White, "Clothes") { Smoothness = 0.15f });
        var hairMesh = CharacterModels.Hair(skeleton, o);
        // A look without a hair mesh gets no hair object, and Character.Hair stays null.
        var hair = hairMesh == null ? null : Skinned(root, BodyMeshes.HairName, hairMesh.Value, skeleton.Bones, new Material(Color.White, "Hair") { Smoothness = 0.45f });

        // Added before the face controller, so each frame it lifts its blink off before the face eases.
        var blink = o.Blink ? body.GameObject.AddComponent<IdleBlink>() : null;
        var face = body.GameObject.AddComponent<FaceController>();
        var talk = body.GameObject.AddComponent<PeopleFace>();

        // The player's hand hangs on the root, so the forearm bone does not carry it; any other
        // right hand rides the forearm. The different name keeps a search for the player's hand
        // from finding another character's.
        var right = new GameObject(o.Player ? GameNames.Hand : "HandR");
        right.Transform.SetParent(o.Player ? root.Transform : skeleton.RightForeArm, false);
        PlayerArmRig.PlaceHand(right.Transform, skeleton.RightElbow, skeleton.RightWrist, o.Player ? new Vector3(0.35f, 0f, -1f) : new Vector3(1f, 0f, -0.25f));
        var rightController = right.AddComponent<HandController>();
        var rightSkin = HandBuilder.SkinMaterial("RightHand", o.Skin);
        rightController.fingers = HandBuilder.Build(right, true, "RightHand", rightSkin);

        var left = new GameObject("LeftHand");
        // Rides the forearm for the player too, so a left arm pose swings the hand along.
        left.Transform.SetParent(skeleton.LeftForeArm, false);
        PlayerArmRig.PlaceHand(left.Transform, skeleton.LeftElbow, skeleton.LeftWrist, new Vector3(-1f, 0f, -0.25f));
        var leftController = left.AddComponent<HandController>();
        var leftSkin = HandBuilder.SkinMaterial("LeftHand", o.Skin);
        leftController.fingers = HandBuilder.Build(left, false, "LeftHand", leftSkin);

        // Parented to the root rather than a bone, so what is put here does not follow the head or
        // arms.
        var ornaments = new GameObject("Ornaments");
        ornaments.Transform.SetParent(root.Transform, false);

        // For a character that is not the player, body, handle and arm stay null and the collider
        // array is empty.
        Rigidbody? handBody = null;
        MoveIK? handle = null;
        ReachArm? arm = null;
        var armColliders = Array.Empty<Collider>();
        if (o.Player)
        {
            (handBody, handle, arm, armColliders) = RigPlayerArm(root, skeleton, right);
        }

        placement.Place(o.Position, o.Yaw, o.Scale);

        // Posing after binding lets the bones bend the skin. There is no player check here, so a
        // player given a left pose takes it as well.
        if (o.LeftArmPose is { } leftPose)
        {
            skeleton.LeftArm.LocalEulerAngles = leftPose.Arm;
            skeleton.LeftForeArm.LocalEulerAngles = leftPose.ForeArm;
        }

        // A right pose set on a player is ignored, since the reaching arm drives those bones.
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

    /// <summary>A skinned mesh on a child of the root, bound to the rig's bones.</summary>
    internal static SkinnedMeshRenderer Skinned(GameObject root, string name, (Mesh Mesh, BoneWeight[] Weights) model, Transform[] bones, Material material)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        var renderer = go.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = model.Mesh;
        renderer.SharedMaterial = material;
        // The weights array is shared by all characters of the same look, so it must not be
        // written to. Its indices refer to positions in bones, whose order must match the skeleton
        // the mesh was modelled on.
        renderer.Bind(bones, model.Weights);
        return renderer;
    }

    private static (Rigidbody, MoveIK, ReachArm, Collider[]) RigPlayerArm(GameObject root, Skeleton s, GameObject hand)
    {
        var bones = new ReachBones(s.RightShoulder, s.RightArm, s.RightForeArm, s.Chest, s.RightShoulderPoint, s.RightElbow, s.RightWrist);
        // The hand centre is nearly half its 0.25 height, so the shape runs from about -0.005 to
        // 0.245 along the hand's Y, starting at its origin. The pole points down, backward (+Z, as
        // faces look along -Z) and out to the character's right.
        var rig = PlayerArmRig.Rig(root, bones, hand, new ReachShape
        {
            HandSize = new Vector3(0.15f, 0.25f, 0.08f),
            HandCenter = new Vector3(0f, 0.12f, 0f),
            UpperName = "RightUpperArmCollider",
            LowerName = "RightForeArmCollider",
            UpperRadius = 0.065f,
            LowerRadius = 0.056f,
            PoleDirection = new Vector3(-0.5f, -1f, 0.6f),
        });
        return (rig.HandBody, rig.Handle, rig.Arm, rig.Colliders);
    }
}
