using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Cooking;

/// <summary>A pancake (or a steak) to be flipped: lying in the pan cooked side up wins.</summary>
public sealed class Pancake : Component
{
    public const string PanName = "Pan";

    /// <summary>The world Euler angle about x at which it lies cooked side up.</summary>
    public const float CookedSideUp = 90f;

    public const float Tolerance = 10f;
    public const float HapticGap = 0.1f;

    public GameObject? smokeEffect;
    private float cdTime = HapticGap;
    private bool canHaptic = true;

    /// <summary>The pancake's world Euler angle about x lies within the tolerance of cooked side up.</summary>
    public bool IsFlipped => MathF.Abs(EulerMath.DeltaAngle(Transform.EulerAngles.X, CookedSideUp)) < Tolerance;

    protected override void OnUpdate()
    {
        if (canHaptic)
        {
            return;
        }

        cdTime += Time.DeltaTime;
        if (cdTime >= HapticGap)
        {
            canHaptic = true;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Name != PanName || !IsFlipped)
        {
            return;
        }

        MainCamera.INSTANCE?.Win();
        smokeEffect?.SetActive(true);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name != GameNames.Hand || !canHaptic)
        {
            return;
        }

        canHaptic = false;
        cdTime = 0f;
        Haptics.SoftImpact();
    }
}
