/*
 * Assembles a cat on a root object: skeleton first, then the skinned body, the face and tail
 * components, and for a player cat the paw with its reaching arm and touch reactions. The root is
 * detached before anything is built and gets its position, yaw and scale at the end. The returned
 * CatRig gathers the pieces; those a cat was built without are null there, so callers must check
 * them.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs;

/// <summary>
/// Builds a cat from soft primitives in the characters' look: one skinned body with the face's
/// 14 blend shapes, a swishing tail, and for the player a raised right paw "RightHand" (tag
/// "RagdollHand") that the drag handle `MoveIK` pulls through the same reaching arm as a
/// character's hand, its foreleg colliders tagged "RagdollArm".
/// </summary>
public static class CatBuilder
{
    public const string PawClip = CatPaw.ClipName;

    /// <summary>
    /// The default is looked up here just for the object's name. Null options are passed on as they
    /// are, and the other overload falls back to the player cat in the same way.
    /// </summary>
    public static CatRig Build(SceneBuilder scene, CatOptions? options = null) => Build(scene.Object((options ?? CatOptions.PlayerCat()).Name), options);

    /// <summary>Builds into an existing (fresh) root object.</summary>
    public static CatRig Build(GameObject root, CatOptions? options = null)
    {
        var o = options ?? CatOptions.PlayerCat();
        // Pairs with Place further down; keep the building steps between the two, so that the
        // root's placement is applied to the whole rig.
        var placement = RigRoot.Detach(root);
        var skeleton = new CatSkeleton(root.Transform, o.Player);
        // Mesh and bone list must come from the same skeleton, because skin weights refer to bones
        // by their index in that list.
        var body = CharacterBuilder.Skinned(root, CatMeshes.BodyName, CatMeshes.Body(skeleton, o, o.Player), skeleton.Bones, new Material(Color.White, "Fur") { Smoothness = 0.25f });
        var bodyObject = body.GameObject;

        var blink = o.Blink ? bodyObject.AddComponent<IdleBlink>() : null;
        // A player cat gets a face even when Face is false, since its reactions are handed one
        // below. PeopleFace comes only together with a face, while blinking depends on its own
        // option alone.
        var face = o.Face || o.Player ? bodyObject.AddComponent<FaceController>() : null;
        var talk = face != null ? bodyObject.AddComponent<PeopleFace>() : null;
        var tail = root.AddComponent<TailSwish>();
        tail.bones = skeleton.Tail;

        GameObject? paw = null;
        HandController? pawController = null;
        Engine.Motion.ClipPlayer? pawClips = null;
        PlayerArm? arm = null;
        CatReactions? reactions = null;
        if (o.Player)
        {
            // The paw hangs from the root and not from the foreleg bone: it leads and the arm
            // reaches after it. It is set at the wrist before the arm is rigged, because Rig takes
            // the paw as already placed.
            paw = new GameObject(GameNames.Hand) { Layer = o.PawLayer };
            paw.Transform.SetParent(root.Transform, false);
            PlayerArmRig.PlaceHand(paw.Transform, skeleton.RightElbow, skeleton.RightWrist, new Vector3(0f, -0.25f, -1f));
            (pawController, pawClips) = CatPaw.Build(paw, o);
            // Joint transforms come first, then the shoulder, elbow and wrist points of the same
            // leg; mixing up their order would still compile.
            var bones = new ReachBones(skeleton.RightShoulder, skeleton.RightArm, skeleton.RightForeArm, skeleton.Chest, skeleton.RightShoulderPoint, skeleton.RightElbow, skeleton.RightWrist);
            arm = PlayerArmRig.Rig(root, bones, paw, new ReachShape
            {
                HandSize = new Vector3(0.17f, 0.2f, 0.14f),
                HandCenter = new Vector3(0f, 0.07f, 0f),
                UpperName = "RightUpperLegCollider",
                LowerName = "RightForeLegCollider",
                UpperRadius = 0.075f,
                LowerRadius = 0.068f,
                PoleDirection = new Vector3(-0.3f, -1f, 0.2f),
            });
            // The reactions live on the body object and hold its face and the tail, while PawTouch
            // sits on the paw and holds the reactions. A touch on the paw can so reach the face
            // and tail.
            reactions = bodyObject.AddComponent<CatReactions>();
            reactions.face = face;
            reactions.tail = tail;
            paw.AddComponent<PawTouch>().reactions = reactions;
        }

        placement.Place(o.Position, o.Yaw, o.Scale);

        // Without a player arm the hand body, handle and arm are null, but ArmColliders is an
        // empty array, so it can be looped over unchecked.
        return new CatRig
        {
            Root = root,
            Body = body,
            Face = face,
            Talk = talk,
            Blink = blink,
            Tail = tail,
            Hips = skeleton.Hips,
            Chest = skeleton.Chest,
            Head = skeleton.Head,
            RightShoulder = skeleton.RightShoulder,
            RightArm = skeleton.RightArm,
            RightForeArm = skeleton.RightForeArm,
            RightHand = paw,
            PawController = pawController,
            PawClips = pawClips,
            HandBody = arm?.HandBody,
            Handle = arm?.Handle,
            Arm = arm?.Arm,
            ArmColliders = arm?.Colliders ?? Array.Empty<Collider>(),
            Reactions = reactions,
        };
    }
}
