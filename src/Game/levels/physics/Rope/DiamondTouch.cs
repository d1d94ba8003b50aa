using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Ropes;

/// <summary>The diamond at the bottom of the vault: the thief's hand touching it takes it, and the rope hauls him up with it.</summary>
public sealed class DiamondTouch : Component
{
    public const float WinDelay = 2f;

    public bool touched;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(GameNames.HandTag))
        {
            return;
        }

        touched = true;
        var hand = collision.GameObject;
        Transform.SetParent(hand.Transform, true);
        if (GetComponent<Rigidbody>() is { } own)
        {
            Destroy(own);
        }

        if (GetComponent<Collider>() is { } mine)
        {
            mine.Enabled = false;
        }

        if (hand.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
        }

        if (hand.GetComponent<Collider>() is { } theirs)
        {
            theirs.Enabled = false;
        }

        MainCamera.INSTANCE?.Win(WinDelay);
    }
}
