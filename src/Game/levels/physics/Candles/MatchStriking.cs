using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Candles;

/// <summary>
/// The rubbing count both matchboxes share: the hand moving fast along the box counts one strike
/// per <see cref="Delay"/> seconds of contact, the first one too.
/// </summary>
internal static class MatchStriking
{
    /// <summary>How fast the hand must rub for the contact to count at all.</summary>
    public const float StrikeSpeed = 2f;

    /// <summary>The hand in contact and moving fast enough to strike.</summary>
    public static bool IsStrike(Collision collision) =>
        collision.GameObject.Name == GameNames.Hand && collision.Rigidbody is { } hand && hand.Velocity.Length() > StrikeSpeed;

    /// <summary>Where the spark of a strike flies from: the point of the hand nearest the box.</summary>
    public static System.Numerics.Vector3 SparkPoint(Collision collision, Transform box) => collision.Collider.ClosestPoint(box.Position);
}
