/*
 * Fills a given paw object with ball-shaped parts and three toes, then adds the clip player and
 * hand controller that move them and returns both. Each toe is two nested objects: the clip turns
 * the outer mount and the Finger turns the inner toe. Because the two curls act on different
 * transforms, they can run together without overwriting each other.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs;

/// <summary>
/// The player's paw, in the paw's own space: it continues the foreleg along +Y from the wrist, its
/// pink pads face +Z. Three toes curl toward the pads two ways: the clip "Hand" closes them (played
/// backward it opens them) and the hand controller's grip curls them, as a hand's fingers are.
/// </summary>
internal static class CatPaw
{
    public const string ClipName = "Hand";
    public const float CloseSeconds = 0.15f;

    private const float ToeCurl = 70f;
    private static readonly float[] ToeX = { -0.046f, 0f, 0.046f };
    private static readonly Vector3[] Open = { Vector3.Zero, Vector3.Zero, Vector3.Zero };
    private static readonly Vector3[] Grip = { new(55f, 0f, 0f), Vector3.Zero, Vector3.Zero };

    public static (HandController Controller, ClipPlayer Clips) Build(GameObject paw, CatOptions o)
    {
        // Made once per call and shared by the parts of this paw, so changing one material
        // recolours all of its cream or pink pieces.
        var cream = new Material(o.Cream, "Paw") { Smoothness = 0.2f };
        var pink = new Material(o.Pink, "Paw Pads") { Smoothness = 0.4f };
        Part(paw.Transform, "PawBall", new Vector3(0f, 0.055f, 0f), new Vector3(0.155f, 0.145f, 0.125f), cream);
        // Its front reaches Z 0.068 against the ball's 0.0625, so the pad stands just proud of the
        // fur.
        Part(paw.Transform, "PawPad", new Vector3(0f, 0.045f, 0.056f), new Vector3(0.08f, 0.06f, 0.024f), pink);

        var clip = new AnimationClip(ClipName);
        var fingers = new Finger[ToeX.Length];
        for (int i = 0; i < ToeX.Length; i++)
        {
            // Gives "Toe10", "Toe20" and "Toe30", while the inner toes are "Toe1" to "Toe3". The
            // clip's track finds the mount by this name, so both must use the same string.
            string mountName = "Toe" + (i + 1) + "0";
            var mount = new GameObject(mountName);
            mount.Transform.SetParent(paw.Transform, false);
            mount.Transform.LocalPosition = new Vector3(ToeX[i], 0.105f, 0.012f);
            // Spreads the outer toes away from the middle: X -0.046 gives about 12 degrees, and
            // 0.046 gives -12, wrapped to 348.
            var fan = new Vector3(0f, 0f, EulerMath.Wrap360(-ToeX[i] * 260f));
            mount.Transform.LocalEulerAngles = fan;
            // Both keys keep the fan angle, so the toes stay spread while closing, and the first
            // key equals the rest pose, so starting the clip causes no jump. Positive X turns +Y
            // toward the pads at +Z.
            clip.LocalRotation(mountName, (0f, fan), (CloseSeconds, fan + new Vector3(ToeCurl, 0f, 0f)));

            var toe = new GameObject("Toe" + (i + 1));
            toe.Transform.SetParent(mount.Transform, false);
            Part(toe.Transform, "Toe" + (i + 1) + " Mesh", new Vector3(0f, 0.018f, 0f), new Vector3(0.056f, 0.06f, 0.052f), cream);
            Part(toe.Transform, "Toe" + (i + 1) + " Bean", new Vector3(0f, 0.02f, 0.025f), new Vector3(0.03f, 0.03f, 0.014f), pink);
            var finger = toe.AddComponent<Finger>();
            // The finger drives the inner toe; pointing it at the mount would make it fight the
            // clip over one rotation.
            finger.fingerPart_1 = toe.Transform;
            // Cloned so that fingers share no array with each other or with the static templates.
            finger.openRotations = (Vector3[])Open.Clone();
            finger.gripRotations = (Vector3[])Grip.Clone();
            finger.isLerp = true;
            finger.changeSpeed = 14f;
            fingers[i] = finger;
        }

        var clips = paw.AddComponent<ClipPlayer>();
        clips.Add(clip);
        var controller = paw.AddComponent<HandController>();
        controller.fingers = fingers;
        return (controller, clips);
    }

    private static void Part(Transform parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Place(at, Vector3.Zero, size);
        go.AddComponent<MeshFilter>().SharedMesh = BodyMeshes.Ball;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
