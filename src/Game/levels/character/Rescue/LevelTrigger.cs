using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// The way out in front of the washing machine: the caught hips reaching it are let go of the
/// net and thrown clear toward the camera, and the rescue is won.
/// </summary>
public sealed class LevelTrigger : Component
{
    public const string HipsName = "Hips";
    public const float WinDelay = 1f;
    public static readonly Vector3 Throw = new(0f, 0f, -200f);

    public WashingMachineHand? hand;

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.GameObject;
        if (!entering.CompareTag(WashingMachineHand.NetTag) || entering.Name != HipsName)
        {
            return;
        }

        if (hand != null)
        {
            Destroy(hand.Joint);
        }

        Log.Info("YES");
        other.AttachedRigidbody?.AddForce(Throw, ForceMode.Impulse);
        MainCamera.INSTANCE?.Win(WinDelay);
    }
}
