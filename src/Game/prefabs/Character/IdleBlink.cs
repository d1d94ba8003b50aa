using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs;

/// <summary>
/// Makes a character blink now and then. The blink is laid over the face after the frame's
/// updates and taken off again before the next ones, so the face controller never sees it:
/// its easing, hold and "reached" test work on the face alone.
/// </summary>
public sealed class IdleBlink : Component
{
    public float minInterval = 2.2f;
    public float maxInterval = 5.5f;
    public float duration = 0.16f;

    [NotCopied] private SkinnedMeshRenderer? face;
    [NotCopied] private float wait;
    [NotCopied] private float age = -1f;
    [NotCopied] private bool laid;
    [NotCopied] private float leftUnder, rightUnder;

    protected override void OnCreate()
    {
        face = GetComponent<SkinnedMeshRenderer>();
        wait = Rng.Range(minInterval, maxInterval);
    }

    protected override void OnUpdate()
    {
        if (laid && face != null)
        {
            face.SetBlendShapeWeight(FaceShapes.BlinkLeft, leftUnder);
            face.SetBlendShapeWeight(FaceShapes.BlinkRight, rightUnder);
            laid = false;
        }
    }

    protected override void OnLateUpdate()
    {
        if (face == null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (age < 0f)
        {
            wait -= dt;
            if (wait <= 0f)
            {
                age = 0f;
                wait = Rng.Range(minInterval, maxInterval);
            }

            return;
        }

        age += dt;
        if (age >= duration)
        {
            age = -1f;
            return;
        }

        // Beaming eyes are closed arcs already; a blink over them would fold the arcs.
        if (face.GetBlendShapeWeight(FaceShapes.Like) > 30f)
        {
            return;
        }

        float shut = 100f * (1f - MathF.Abs(age / duration * 2f - 1f));
        leftUnder = face.GetBlendShapeWeight(FaceShapes.BlinkLeft);
        rightUnder = face.GetBlendShapeWeight(FaceShapes.BlinkRight);
        face.SetBlendShapeWeight(FaceShapes.BlinkLeft, MathF.Max(leftUnder, shut));
        face.SetBlendShapeWeight(FaceShapes.BlinkRight, MathF.Max(rightUnder, shut));
        laid = true;
    }
}
