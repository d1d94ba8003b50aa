using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;
using Handful.Game.Prefabs;

namespace Handful.Game.Prefabs;

/// <summary>
/// Going down on one knee and getting up again. The body's legs are one piece with the hips,
/// so a kneel is the whole figure sinking (the legs go under the floor and the skirt), with a
/// bent leg drawn over it: a thigh swinging forward to a raised knee, and the other shin folding
/// back along the floor. Both lie along the real legs at the start and end, so nothing pops.
/// It needs a skirt: trousers would show the body's own right leg still hanging straight down.
/// </summary>
internal sealed class KneelPose
{
    public const float ThighLength = 0.42f;
    public const float ShinLength = 0.40f;
    public const float SinkSeconds = 0.9f;
    private const int Samples = 6;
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
        var rest = Who.RightArm.LocalEulerAngles;
        float hold = (float)(up - down);
        string Path(Transform t) => ClipPath.Of(root, t);

        // Sampled along the bend, so the hips sink only as far as the raised knee's foot allows
        // and that foot stays on the floor all the way down (and up).
        var sinkAt = new (float Time, Vector3 Value)[2 * (Samples + 1)];
        var armAt = new (float Time, Vector3 Euler)[sinkAt.Length];
        var thighAt = new (float Time, Vector3 Euler)[sinkAt.Length];
        var kneeAt = new (float Time, Vector3 Euler)[sinkAt.Length];
        for (int i = 0; i <= Samples; i++)
        {
            float f = i / (float)Samples;
            float bend = 90f * f;
            float hips = ThighLength * MathF.Cos(bend * MathF.PI / 180f) + ShinLength + FootLift;
            var at = stand + step * f + new Vector3(0f, MathF.Min(0f, hips - Hip), 0f);
            var arm = Vector3.Lerp(rest, present, f);
            float goingDown = SinkSeconds * f;
            float goingUp = hold + SinkSeconds * (1f - f);
            sinkAt[i] = (goingDown, at);
            sinkAt[sinkAt.Length - 1 - i] = (goingUp, at);
            armAt[i] = (goingDown, arm);
            armAt[armAt.Length - 1 - i] = (goingUp, arm);
            thighAt[i] = (goingDown, new Vector3(bend, 0f, 0f));
            thighAt[thighAt.Length - 1 - i] = (goingUp, new Vector3(bend, 0f, 0f));
            kneeAt[i] = (goingDown, new Vector3(-bend, 0f, 0f));
            kneeAt[kneeAt.Length - 1 - i] = (goingUp, new Vector3(-bend, 0f, 0f));
        }

        var clip = new AnimationClip("Kneel")
            .LocalPosition(string.Empty, sinkAt)
            .LocalRotation(Path(Who.RightArm), armAt)
            .LocalRotation(Path(Thigh), thighAt)
            .LocalRotation(Path(Knee), kneeAt)
            .LocalRotation(Path(BackShin), kneeAt)
            .Active(Path(Legs.Transform), (0f, true), (hold + SinkSeconds, false));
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
