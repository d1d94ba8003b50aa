using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Money;

/// <summary>
/// The inside of a cash box: it keeps the bills (tagged "net") lying in it. On its own, five
/// bills kept in for two seconds close the lid and carry the box off; staged by a
/// <see cref="GetMoneyManager"/>, the manager decides when.
/// </summary>
public sealed class GetMoneyCountTrigger : Component
{
    public const string BillTag = "net";
    public const int BillsToWin = 5;
    public const float HoldSeconds = 2f;
    public const float CloseSeconds = 1f;
    public const float CarrySeconds = 1f;
    public const float WinDelay = 2f;

    /// <summary>The lid's closed pose, in its parent's space.</summary>
    public static readonly Vector3 LidClosedAt = new(0f, 0.0027f, -0.01433f);

    public static readonly Vector3 LidClosedEuler = new(50.00001f, 0f, 0f);

    public List<GameObject> moneys = new();
    public Transform? boxPart;
    public bool isEnd;
    public float countTime;
    public bool isManager;
    public Transform? boxLocation;
    public GameObject? MoneyBox;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Tag == BillTag && !moneys.Contains(other.GameObject))
        {
            moneys.Add(other.GameObject);
        }
    }

    protected override void OnTriggerExit(Collider other) => moneys.Remove(other.GameObject);

    protected override void OnUpdate()
    {
        if (isManager)
        {
            return;
        }

        if (moneys.Count < BillsToWin || isEnd)
        {
            countTime = 0f;
            return;
        }

        countTime += Time.DeltaTime;
        if (countTime > HoldSeconds)
        {
            BoxWin();
        }
    }

    /// <summary>Closes the lid on the bills and carries the box away; once.</summary>
    public void BoxWin()
    {
        if (isEnd)
        {
            return;
        }

        isEnd = true;
        if (boxPart == null)
        {
            Closed();
            return;
        }

        boxPart.LocalMoveTo(LidClosedAt, CloseSeconds).SetLink(GameObject);
        boxPart.LocalRotateTo(LidClosedEuler, CloseSeconds).SetLink(GameObject).OnComplete(Closed);
    }

    private void Closed()
    {
        foreach (var bill in moneys)
        {
            if (bill.Alive())
            {
                bill.SetActive(false);
            }
        }

        if (MoneyBox != null && boxLocation != null)
        {
            MoneyBox.Transform.MoveTo(boxLocation.Position, CarrySeconds).SetLink(MoneyBox);
        }

        MainCamera.INSTANCE?.Win(WinDelay);
    }
}
