using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Prefabs;

namespace Handful.Game.Core.Rows;

/// <summary>Moments shared by the drag scenes.</summary>
public static class DragMoments
{
    /// <summary>
    /// The pointer is held and the player's hand has travelled <paramref name="distance"/> from
    /// where it rested when the scene first looked; the resting place is taken again in each new scene.
    /// </summary>
    public static Func<EngineContext, bool> MidDrag(float distance)
    {
        Transform? seen = null;
        var rest = Vector3.Zero;
        return ctx =>
        {
            var hand = World.Find(CharacterBuilder.HandName)?.Transform;
            if (hand == null)
            {
                return false;
            }

            if (!ReferenceEquals(hand, seen))
            {
                seen = hand;
                rest = hand.Position;
            }

            return ctx.Input.PointerHeld && Vector3.Distance(hand.Position, rest) > distance;
        };
    }
}
