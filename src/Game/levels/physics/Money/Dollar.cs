using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Money;

/// <summary>
/// A bill on the guard's table. The hand takes it when the guard's arm is whole and not already
/// watching another bill go: it closes round it and the bill settles into the hold point. It
/// drops again at the exit, or when the blade cuts the arm.
/// </summary>
public sealed class Dollar : Component
{
    public const float SettleSeconds = 0.5f;

    public GameObject? leftArm;
    public DollarExit? dollarExit;
    public Rigidbody? _rigid;
    public Transform? dollarTransform;
    public BoxCollider[] boxColliders = Array.Empty<BoxCollider>();
    public HandController? hand;
    public bool isCatch;
    public bool deadFlag;
    [NotCopied] public Tween? tween1;
    [NotCopied] public Tween? tween2;

    [NotCopied] private IDollarGuard? guard;

    public IDollarGuard? Guard => guard ??= leftArm?.GetComponent<IDollarGuard>();

    protected override void OnStart()
    {
        _rigid ??= GetComponent<Rigidbody>();
        boxColliders = GetComponents<BoxCollider>().ToArray();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != GameNames.HandTag || isCatch || Guard is { IsDead: true } or { IsCarry: true })
        {
            return;
        }

        Haptics.RigidImpact();
        if (_rigid != null)
        {
            _rigid.IsKinematic = true;
        }

        if (Guard is { } arm)
        {
            arm.IsCarry = true;
        }

        isCatch = true;
        foreach (var box in boxColliders)
        {
            box.IsTrigger = true;
        }

        if (dollarExit != null)
        {
            dollarExit.isGet = true;
            dollarExit.carryDollar = this;
        }

        hand = other.GameObject.GetComponentInParent<HandController>() ?? other.GameObject.GetComponentInChildren<HandController>();
        hand?.ChangePoseGrip();
        if (dollarTransform != null)
        {
            Transform.SetParent(dollarTransform.Parent, true);
            tween1 = Transform.LocalMoveTo(dollarTransform.LocalPosition, SettleSeconds).SetLink(GameObject);
            tween2 = Transform.LocalRotateTo(dollarTransform.LocalEulerAngles, SettleSeconds).SetLink(GameObject);
        }
    }

    protected override void OnUpdate()
    {
        if (!deadFlag && Guard is { IsDead: true })
        {
            deadFlag = true;
            Haptics.SoftImpact();
            DoDown();
        }
    }

    /// <summary>Lets the carried bill fall where it is.</summary>
    public void DoDown()
    {
        tween1?.Kill();
        tween2?.Kill();
        if (Guard is { } arm)
        {
            arm.IsCarry = false;
        }

        if (dollarExit != null)
        {
            dollarExit.isGet = false;
        }

        if (_rigid != null)
        {
            _rigid.IsKinematic = false;
        }

        // Solid again, the size of the bill: its own boxes stay the triggers they became.
        var solid = GameObject.AddComponent<BoxCollider>();
        if (boxColliders.Length > 0)
        {
            solid.Size = boxColliders[0].Size;
            solid.Center = boxColliders[0].Center;
        }

        hand?.ChangePoseOpen();
        Transform.SetParent(MainCamera.INSTANCE?.Transform, true);
        Haptics.RigidImpact();
    }
}
