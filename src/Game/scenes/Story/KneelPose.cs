using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;
using Handful.Game.Prefabs;

namespace Handful.Game.Scenes.Story;

/// <summary>
/// Going down on one knee and getting up again. The body's legs are one piece with the hips,
/// so a kneel is the whole figure sinking (the legs go under the floor and the skirt), with a
/// bent leg drawn over it: a thigh swinging forward to a raised knee, and the other shin folding
/// back along the floor. Both lie along the real legs at the start and end, so nothing pops.
/// </summary>
internal sealed class KneelPose
{
    public const float ThighLength = 0.42f;
    public const float ShinLength = 0.40f;
    public const float SinkSeconds = 0.9f;
    private const float Hip = 0.78f;
    private const float FootLift = 0.03f;

    private KneelPose(Prefabs.Character who, GameObject legs, Transform thigh, Transform knee, Transform backShin)
    {
        Who = who;
        Legs = legs;
        Thigh = thigh;
        Knee = knee;
        BackShin = backShin;
    }

    public Prefabs.Character Who { get; }

    public GameObject Legs { get; }

    public Transform Thigh { get; }

    public Transform Knee { get; }

    public Transform BackShin { get; }

    /// <summary>How far the hips sink: the raised knee's shin stands under them.</summary>
    public static float Drop => Hip - ShinLength - FootLift;

    /// <summary>Draws the bent legs under the hips (hidden until the kneel) in the character's own colours.</summary>
    public static KneelPose Build(Prefabs.Character who, CharacterOptions looks)
    {
        float spread = 0.1f * looks.Build;
        var legs = new GameObject("KneelLegs");
        legs.Transform.SetParent(who.Hips, false);
        legs.SetActive(false);

        // The raised knee is on the right; the skirt drapes over the thigh.
        var thigh = Joint("KneelThigh", legs.Transform, new Vector3(-spread, 0f, 0f));
        Limb("Thigh", thigh, ThighLength, 0.085f, looks.Bottom);
        var knee = Joint("KneelKnee", thigh, new Vector3(0f, -ThighLength, 0f));
        Limb("Shin", knee, ShinLength, 0.068f, looks.Skin);
        Shoe(knee, ShinLength - 0.015f, looks.Shoes);

        // The left knee rests on the floor; its shin lies back behind it.
        var backShin = Joint("KneelBackShin", legs.Transform, new Vector3(spread, -(Hip - Drop - 0.07f), 0f));
        Limb("BackShin", backShin, ShinLength, 0.068f, looks.Skin);
        // Folded back, this shoe's toe points at the floor and its sole shows behind.
        Shoe(backShin, ShinLength - 0.02f, looks.Shoes);
        return new KneelPose(who, legs, thigh, knee, backShin);
    }

    /// <summary>
    /// Sinks at <paramref name="down"/> and rises at <paramref name="up"/> (sequence seconds), moving the
    /// root by <paramref name="step"/> meanwhile and bringing the right arm to <paramref name="present"/>.
    /// </summary>
    public void Play(Timeline timeline, double down, double up, Vector3 step, Vector3 present)
    {
        var root = Who.Root.Transform;
        var stand = root.LocalPosition;
        var kneel = stand + step + new Vector3(0f, -Drop, 0f);
        var rest = Who.RightArm.LocalEulerAngles;
        float hold = (float)(up - down);
        float end = hold + SinkSeconds;
        string Path(Transform t) => StorySet.PathOf(root, t);
        var clip = new AnimationClip("Kneel")
            .LocalPosition(string.Empty, (0f, stand), (SinkSeconds, kneel), (hold, kneel), (end, stand))
            .LocalRotation(Path(Who.RightArm), (0f, rest), (SinkSeconds, present), (hold, present), (end, rest))
            .LocalRotation(Path(Thigh), (0f, Vector3.Zero), (SinkSeconds, new Vector3(90f, 0f, 0f)), (hold, new Vector3(90f, 0f, 0f)), (end, Vector3.Zero))
            .LocalRotation(Path(Knee), (0f, Vector3.Zero), (SinkSeconds, new Vector3(-90f, 0f, 0f)), (hold, new Vector3(-90f, 0f, 0f)), (end, Vector3.Zero))
            .LocalRotation(Path(BackShin), (0f, Vector3.Zero), (SinkSeconds, new Vector3(-90f, 0f, 0f)), (hold, new Vector3(-90f, 0f, 0f)), (end, Vector3.Zero))
            .Active(Path(Legs.Transform), (0f, true), (end, false));
        timeline.Clips(root).Add(down, clip);
    }

    private static Transform Joint(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    /// <summary>A limb hanging down from its joint.</summary>
    private static void Limb(string name, Transform joint, float length, float radius, Color color)
    {
        var limb = Primitives.CreateObject(Primitives.Capsule(radius, length + 2f * radius, 14, 4), name, color, joint);
        limb.Transform.LocalPosition = new Vector3(0f, -length * 0.5f, 0f);
    }

    private static void Shoe(Transform joint, float at, Color color)
    {
        var shoe = Primitives.CreateObject(Primitives.RoundedBox(new Vector3(0.13f, 0.09f, 0.24f), 0.04f, 3), "Shoe", color, joint);
        shoe.Transform.LocalPosition = new Vector3(0f, -at, -0.04f);
    }
}
