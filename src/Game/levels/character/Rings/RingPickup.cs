using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Rings;

/// <summary>A small prop the player's hand picks up by touching it: it then rides between the fingers.</summary>
public sealed class RingPickup : Component
{

    /// <summary>Where the prop sits in the hand, in the hand's own space.</summary>
    public Vector3 grip = new(0f, 0.13f, -0.03f);
    public bool isHeld;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isHeld || other.GameObject.Name != GameNames.Hand)
        {
            return;
        }

        isHeld = true;
        Transform.SetParent(other.Transform, true);
        Transform.LocalPosition = grip;
    }
}
