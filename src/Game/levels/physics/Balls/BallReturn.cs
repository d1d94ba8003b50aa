using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Balls;

/// <summary>
/// Gives a missed ball back. Once the thrown ball has come to rest, rolled along the ground for a
/// moment, dropped out of the scene or been loose for long enough, and the level has not ended, it pops back into the palm for
/// another try: a miss in a level that cannot be lost must never leave the player empty-handed.
/// </summary>
public sealed class BallReturn : Component
{
    public HandHeldBall? ball;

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

    public float rollTime;

    public float looseTime;
    public float restTime;
    public int returns;

    [NotCopied] private Vector3 lookSize = Vector3.One;

    protected override void OnStart()
    {
        if (look != null)
        {
            lookSize = look.LocalScale;
        }
    }

    protected override void OnUpdate()
    {
        if (ball == null || ball.Body is not { } body || ball.isHeld || MainCamera.INSTANCE is { isEnd: true })
        {
            looseTime = restTime = rollTime = 0f;
            return;
        }

        float dt = Time.DeltaTime;
        looseTime += dt;
        restTime = body.Velocity.Length() < restSpeed ? restTime + dt : 0f;
        if (body.Position.Y < groundY + 0.3f)
        {
            rollTime += dt;
        }

        if (restTime >= restSeconds || rollTime >= rollSeconds || looseTime >= maxSeconds || body.Position.Y < lowestY)
        {
            GiveBack();
        }
    }

    public void GiveBack()
    {
        if (ball == null)
        {
            return;
        }

        looseTime = restTime = rollTime = 0f;
        returns++;
        ball.Hold();
        if (look != null)
        {
            look.KillTweens();
            look.LocalScale = lookSize * 0.01f;
            look.ScaleTo(lookSize, 0.25f).SetEase(Ease.OutBack).SetLink(look.GameObject);
        }
    }
}
