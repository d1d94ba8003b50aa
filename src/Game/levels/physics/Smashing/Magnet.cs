using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Smashing;

/// <summary>
/// A magnet in the hand: brought to the "Skull", it snaps the skull up against its poles, and
/// the hand heaves it up out of the sand, which wins.
/// </summary>
public sealed class Magnet : Component
{
    public const string SkullName = "Skull";
    public const float SnapSeconds = 0.5f;
    public const float LiftHeight = 10f;
    public const float LiftSeconds = 0.8f;

    /// <summary>Where the skull sits against the poles, in the magnet's own space.</summary>
    public static readonly Vector3 HeldAt = new(0f, 1f, 0f);

    public bool isCatch;
    public Transform? rightHand;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isCatch || other.GameObject.Name != SkullName)
        {
            return;
        }

        Haptics.RigidImpact();
        isCatch = true;
        other.Enabled = false;
        var skull = other.Transform;
        skull.SetParent(Transform, true);
        skull.LocalMoveTo(HeldAt, SnapSeconds).SetEase(Ease.InCirc).SetLink(skull.GameObject).OnComplete(Lift);
    }

    private void Lift()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Mass += 1f;
        }

        if (rightHand == null)
        {
            MainCamera.INSTANCE?.Win();
            return;
        }

        rightHand.MoveYTo(rightHand.Position.Y + LiftHeight, LiftSeconds).SetLink(GameObject).OnComplete(() => MainCamera.INSTANCE?.Win());
    }
}
