using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Balls;

namespace Handful.Game.Prefabs.Kit;

/// <summary>How a ball rides in the player's hand, how a flick throws it, and where its shadow lies.</summary>
internal sealed record BallHold
{
    /// <summary>Where the ball sits in the hand's own space: in front of the palm (+Z), up toward the fingers (+Y).</summary>
    public Vector3 PalmPoint { get; init; } = new(0f, 0.075f, 0.16f);

    public bool CanThrow { get; init; } = true;

    public float ThrowBoost { get; init; } = 1.6f;

    public float FlickSpeed { get; init; } = 1.2f;

    /// <summary>The height of the ground the ball's shadow lies on.</summary>
    public float GroundY { get; init; }

    public float ShadowSize { get; init; } = 0.3f;

    /// <summary>A pointed ball leaves nose first, spiralling.</summary>
    public bool Spiral { get; init; }

    /// <summary>How the ball is turned in the palm, in the hand's space.</summary>
    public Vector3 PalmEuler { get; init; }
}

/// <summary>
/// Puts a ball in the player's palm: held there by a joint until a flick throws it, given back
/// after a miss to the hand back at its rest, never knocked by the player's own arm, with a round
/// shadow on the ground under it.
/// </summary>
internal static class BallInHand
{
    /// <summary>Balls fly high: their shadows stay to be seen all the way up.</summary>
    public const float ShadowFade = 3f;

    public static (HandHeldBall Held, BallReturn Return) Place(SceneBuilder scene, GameObject ball, Character hero, BallHold hold)
    {
        var hand = hero.RightHand.Transform;
        var body = ball.GetComponent<Rigidbody>()!;
        body.Transform.Position = hand.TransformPoint(hold.PalmPoint);
        body.Transform.Rotation = hand.Rotation * EulerMath.FromEuler(hold.PalmEuler);
        var shape = ball.GetComponent<Collider>()!;
        shape.IsTrigger = true;
        foreach (var own in hero.ArmColliders)
        {
            Physics.IgnoreCollision(shape, own);
        }

        var joint = ball.AddComponent<FixedJoint>();
        joint.ConnectedBody = hero.HandBody;

        var held = ball.AddComponent<HandHeldBall>();
        held.hand = hero.HandBody;
        held.handle = hero.Handle;
        held.palmPoint = hold.PalmPoint;
        held.canThrow = hold.CanThrow;
        held.throwBoost = hold.ThrowBoost;
        held.flickSpeed = hold.FlickSpeed;
        held.spiral = hold.Spiral;
        held.palmTurn = EulerMath.FromEuler(hold.PalmEuler);

        // Let go, the hand drops back to its rest, so every throw starts from the same place and
        // the ball comes back to a hand the player finds where it was at the start.
        hero.Root.AddComponent<HandHome>().handle = hero.Handle;

        var back = ball.AddComponent<BallReturn>();
        back.ball = held;
        back.look = Balls.LookOf(ball);
        back.groundY = hold.GroundY;
        Shadows.Under(scene, ball.Name + " Shadow", ball.Transform, hold.GroundY, hold.ShadowSize, ShadowFade);
        return (held, back);
    }

}
