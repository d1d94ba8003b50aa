using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// Curls with a dumbbell. The biceps starts flat and swells a share with every full curl: the
/// forearm raised until its turn reads above 0.76, then lowered below 0.22 before the next
/// counts. The last curl wins the level.
/// </summary>
public sealed class MusclesController : Component
{
    public const float High = 0.76f;
    public const float Low = 0.22f;

    public MeshRenderer? muscleRenderer;
    public Renderer? skinRenderer;
    public GameObject? muscles;
    public Transform? foreArmTransform;
    public System.Numerics.Vector3 musclesOriginLocalScale;
    public int ExercisesTimes = 4;
    private int currentTimes;
    public bool isHight;
    public bool isLow = true;

    public int CurrentTimes => currentTimes;

    /// <summary>The share of the curls done, 0 to 1.</summary>
    public float Progress => ExercisesTimes > 0 ? Math.Clamp(currentTimes / (float)ExercisesTimes, 0f, 1f) : 1f;

    protected override void OnCreate()
    {
        CopySkin();
        if (muscles != null)
        {
            musclesOriginLocalScale = muscles.Transform.LocalScale;
            Grow(0f);
        }
    }

    protected override void OnUpdate()
    {
        CopySkin();
        if (foreArmTransform != null)
        {
            float x = foreArmTransform.LocalRotation.X;
            if (x > High && isLow)
            {
                Haptics.RigidImpact();
                currentTimes++;
                isHight = true;
                isLow = false;
            }
            else if (x < Low && isHight)
            {
                isHight = false;
                isLow = true;
            }
        }

        float p = Progress;
        Grow(p);
        if (p >= 1f)
        {
            MainCamera.INSTANCE?.Win();
        }
    }

    // The biceps wears the arm's skin, whatever skin the player has chosen.
    private void CopySkin()
    {
        if (muscleRenderer != null && skinRenderer?.SharedMaterial is { } skin)
        {
            muscleRenderer.SharedMaterial = skin;
        }
    }

    private void Grow(float p)
    {
        if (muscles != null)
        {
            var s = musclesOriginLocalScale;
            muscles.Transform.LocalScale = new System.Numerics.Vector3(p * s.X, p * s.Y, s.Z);
        }
    }
}
