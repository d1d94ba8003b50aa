using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Balls;

/// <summary>
/// Gives a missed ball back. Once the ball has left the hand (or its tee) and come to rest, rolled
/// along the ground for a moment, dropped out of the scene or been loose for long enough, and the
/// level has not ended, it pops back into the palm (or onto the tee) for another try: a miss that
/// does not lose must never leave the player without a ball.
/// </summary>
public sealed class BallReturn : Component
{
    /// <summary>A ball held in the palm goes back there.</summary>
    public HandHeldBall? ball;

    /// <summary>Otherwise this body goes back to its <see cref="tee"/>.</summary>
    public Rigidbody? body;

    public Vector3 tee;

    /// <summary>What is drawn of the ball, popped in from nothing when it comes back.</summary>
    public Transform? look;

    /// <summary>Below this speed the ball counts as at rest.</summary>
    public float restSpeed = 0.15f;

    /// <summary>How long it must rest before it comes back.</summary>
    public float restSeconds = 0.5f;

    /// <summary>A ball loose this long comes back even if it is still rolling about.</summary>
    public float maxSeconds = 5f;

    /// <summary>A ball that has fallen below this height has left the scene.</summary>
    public float lowestY = -1f;

    /// <summary>The ground's height: a ball rolling along it this long comes back (round balls roll on for ever).</summary>
    public float groundY;

    public float rollSeconds = 1f;

    /// <summary>How far from its tee a teed ball must be to count as played.</summary>
    public float played = 0.03f;

    /// <summary>
    /// A teed ball passes through this (the player's hand) until the hand is back behind it along
    /// <see cref="teeFacing"/>: a ball put back while the hand is still out over the green must
    /// not be knocked off its tee as the hand comes back.
    /// </summary>
    public Collider? hand;

    /// <summary>The way the ball is played from its tee.</summary>
    public Vector3 teeFacing = -Vector3.UnitZ;

    /// <summary>How far behind the ball the hand must be before it can touch the ball again.</summary>
    public float behind = 0.1f;

    public bool isPassing;

    public float looseTime;
    public float restTime;
    public float rollTime;
    public int returns;

    [NotCopied] private Vector3 lookSize = Vector3.One;

    private Rigidbody? Body => ball != null ? ball.Body : body;

    private bool Loose => ball != null ? !ball.isHeld : body != null && Vector3.Distance(body.Position, tee) > played;

    protected override void OnStart()
    {
        if (look != null)
        {
            lookSize = look.LocalScale;
        }
    }

    protected override void OnUpdate()
    {
        if (isPassing && hand.Alive() && Vector3.Dot(hand!.Transform.Position - tee, teeFacing) < -behind)
        {
            Pass(false);
        }

        if (Body is not { } rigid || !Loose || MainCamera.INSTANCE is { isEnd: true })
        {
            looseTime = restTime = rollTime = 0f;
            return;
        }

        float dt = Time.DeltaTime;
        looseTime += dt;
        restTime = rigid.Velocity.Length() < restSpeed ? restTime + dt : 0f;
        if (rigid.Position.Y < groundY + 0.3f)
        {
            rollTime += dt;
        }

        if (restTime >= restSeconds || rollTime >= rollSeconds || looseTime >= maxSeconds || rigid.Position.Y < lowestY)
        {
            GiveBack();
        }
    }

    private void Pass(bool through)
    {
        isPassing = through;
        if (hand.Alive() && body?.GetComponent<Collider>() is { } shape)
        {
            Handful.Engine.Physics.Physics.IgnoreCollision(shape, hand!, through);
        }
    }

    public void GiveBack()
    {
        looseTime = restTime = rollTime = 0f;
        returns++;
        if (ball != null)
        {
            ball.Hold();
        }
        else if (body != null)
        {
            body.Position = tee;
            body.Rotation = Quaternion.Identity;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            if (hand.Alive() && Vector3.Dot(hand!.Transform.Position - tee, teeFacing) >= -behind)
            {
                Pass(true);
            }
        }

        if (look != null)
        {
            look.KillTweens();
            look.LocalScale = lookSize * 0.01f;
            look.ScaleTo(lookSize, 0.25f).SetEase(Ease.OutBack).SetLink(look.GameObject);
        }
    }
}
