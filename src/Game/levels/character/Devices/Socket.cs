using System.Collections;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Devices;

/// <summary>
/// A wall socket with a device on its cable. A plug brought to it after its first two seconds
/// is taken (once): it leaves the hand and slides into its seat, the device's screen lights up
/// ("Er"), a second later shows it charged ("Ed") with a little jump, and the level is won.
/// </summary>
public sealed class Socket : Component
{
    public const string PlugName = "Plug";
    public const float TakesAfter = 2f;
    public const float SeatSeconds = 1f;
    public const float TurnSeconds = 0.5f;
    public const float StepSeconds = 1f;
    public const float Jump = 1.3f;
    public const float JumpUp = 0.15f;
    public const float JumpDown = 0.25f;
    public const float WinDelay = 1f;
    public const string ChargingTrigger = "Er";
    public const string ChargedTrigger = "Ed";

    private bool isPlug;
    public GameObject? item;
    public Vector3 itemOriginScale;
    public Transform? plugInTransform;
    public float delayTime;
    public Animator? animator;

    public bool IsPlug => isPlug;

    protected override void OnCreate()
    {
        if (item != null)
        {
            itemOriginScale = item.Transform.LocalScale;
        }
    }

    protected override void OnUpdate() => delayTime += Time.DeltaTime;

    public void PlugIn(GameObject plug)
    {
        if (isPlug || delayTime <= TakesAfter)
        {
            return;
        }

        isPlug = true;
        plug.Transform.SetParent(Transform, true);
        if (plugInTransform != null)
        {
            plug.Transform.MoveTo(plugInTransform.Position, SeatSeconds);
            plug.Transform.RotateTo(plugInTransform.EulerAngles, TurnSeconds);
        }

        StartSequence(ChargeIE());
    }

    private IEnumerator ChargeIE()
    {
        yield return Wait.Seconds(StepSeconds);
        animator?.SetTrigger(ChargingTrigger);
        yield return Wait.Seconds(StepSeconds);
        animator?.SetTrigger(ChargedTrigger);
        if (item != null)
        {
            Tweens.Sequence()
                .Append(item.Transform.ScaleTo(itemOriginScale * Jump, JumpUp))
                .Append(item.Transform.ScaleTo(itemOriginScale, JumpDown))
                .SetLink(item);
        }

        Haptics.HeavyImpact();
        MainCamera.INSTANCE?.Win(WinDelay);
    }
}
