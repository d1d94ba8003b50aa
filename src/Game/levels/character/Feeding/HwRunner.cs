using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>
/// A little runner shuttling between two marks until the hand closes on it; then it rides in
/// the fist, to be fed to whoever waits for it.
/// </summary>
/// <remarks>
/// It judges its way by depth alone: it heads along the line from the right mark to the left
/// one while it is short of its target in z, and back while it is past it. So the left mark
/// must lie deeper (larger z) than the right one, or the runner turns its back on its target.
/// </remarks>
public sealed class HwRunner : Component
{
    public const float Speed = 2f;

    /// <summary>How near in depth counts as arrived, when it turns for the other mark.</summary>
    public const float TurnDistance = 0.2f;

    public const float SnapSeconds = 0.1f;
    public const string HandClip = "Hand";
    public const string CatchTrigger = "Catch";

    public Animator? animator;
    public bool _catch;
    public Transform? leftTarget;
    public Transform? righttTarget;
    public Transform? handParent;
    private Transform? nowTarget;
    private Vector3 dir;

    public Transform? NowTarget => nowTarget;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        nowTarget = leftTarget;
        if (leftTarget != null && righttTarget != null)
        {
            var line = leftTarget.Position - righttTarget.Position;
            dir = line.LengthSquared() > 1e-8f ? Vector3.Normalize(line) : Vector3.Zero;
        }
    }

    protected override void OnUpdate()
    {
        if (_catch || nowTarget == null)
        {
            return;
        }

        float a = Transform.Position.Z - nowTarget.Position.Z;
        if (MathF.Abs(a) > TurnDistance)
        {
            Transform.Position += (a > 0f ? -dir : dir) * Speed * Time.DeltaTime;
            return;
        }

        nowTarget = nowTarget == leftTarget ? righttTarget : leftTarget;
        if (nowTarget != null)
        {
            Transform.LookAt(nowTarget.Position, Vector3.UnitY);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_catch || other.GameObject.Layer != GameLayers.Hand || !other.CompareTag(GameNames.HandTag))
        {
            return;
        }

        if (other.AttachedRigidbody?.GetComponent<ClipPlayer>() is { } hand)
        {
            hand.Speed = 1f;
            hand.Play(HandClip);
        }

        other.Enabled = false;
        _catch = true;
        animator?.SetTrigger(CatchTrigger);
        Transform.SetParent(handParent, true);
        Transform.LocalMoveTo(Vector3.Zero, SnapSeconds);
        Transform.LocalRotateTo(Vector3.Zero, SnapSeconds);
    }
}
