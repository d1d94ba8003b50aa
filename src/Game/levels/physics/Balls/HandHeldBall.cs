using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Kit;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Balls;

/// <summary>
/// A ball carried in the player's palm: held to the hand's body by a fixed joint, its collider a
/// trigger so it brushes through what the hand passes. A flick of the hand throws it. The hand is
/// a real body, so its speed is known every step; the ball leaves with the fastest upward motion
/// of the last moments of the flick, when the player lets go, when the pointer stops at the end of
/// the flick, or when the arm reaches full stretch. A slow drag, or letting go of a still hand,
/// keeps the ball in the palm, so no throw is wasted by fumbling.
/// </summary>
public sealed class HandHeldBall : Component
{
    /// <summary>Steps of hand motion remembered (a third of a second at 50 steps a second).</summary>
    public const int Memory = 16;

    public Rigidbody? hand;
    public MoveIK? handle;

    /// <summary>Where the ball sits, in the hand's own space.</summary>
    public Vector3 palmPoint;

    /// <summary>How the ball is turned in the palm, against the hand.</summary>
    public Quaternion palmTurn = Quaternion.Identity;

    /// <summary>False while something else decides when the ball leaves (a dunk lets go in the hoop).</summary>
    public bool canThrow = true;

    /// <summary>How fast the hand must move, in metres a second, for the motion to be a flick.</summary>
    public float flickSpeed = 1.2f;

    /// <summary>The share of a flick's speed that must be upward: a fast drag down or across only carries the ball.</summary>
    public float minRise = 0.35f;

    /// <summary>How much faster than the hand the ball leaves: a wrist's snap a hand's drag cannot show.</summary>
    public float throwBoost = 1.6f;

    /// <summary>How far back the fastest motion is looked for, in seconds.</summary>
    public float memorySeconds = 0.2f;

    /// <summary>While still held, the ball flies once the pointer has slowed to this share of the flick's speed.</summary>
    public float letGoShare = 0.25f;

    /// <summary>How far up the drag handle must have been pulled for the motion to count as a flick: the hand bouncing back by itself is none.</summary>
    public float minPull = 0.1f;

    /// <summary>How far the drag handle may run ahead of the hand before the arm counts as at full stretch.</summary>
    public float stretch = 0.25f;

    /// <summary>Spin on the way out, in turns a second: backspin for a round ball, or a spiral about its long axis for a pointed one.</summary>
    public float spin = 1.5f;

    /// <summary>A pointed ball (its long axis its own Z) leaves nose first, spiralling, instead of with backspin.</summary>
    public bool spiral;

    /// <summary>Where a throw is meant to go, given how many seconds from now it gets there (a moving hoop's place then); null gives no help.</summary>
    public Func<float, Vector3>? aimAhead;

    /// <summary>
    /// How much a near throw is helped home: a mouse flick is never as exact as a flung ball
    /// needs, so a flick within <see cref="helpReach"/> of the ideal throw's speed is drawn toward
    /// it, by <see cref="helpMost"/> when within <see cref="helpFull"/>.
    /// </summary>
    public float helpMost = 0.9f;

    public float helpFull = 0.25f;

    public float helpReach = 0.7f;

    /// <summary>Whether the help also straightens a throw across the screen; without it only its strength is helped, and aiming is the player's.</summary>
    public bool helpAcross = true;

    public bool isHeld;
    public int throws;
    public Vector3 lastThrow;
    public Vector3 lastThrowFrom;

    /// <summary>Raised each time the ball is put back in the palm, with the joint now holding it.</summary>
    public event Action<FixedJoint>? Held;

    [NotCopied] private readonly Vector3[] velocities = new Vector3[Memory];
    [NotCopied] private readonly Vector3[] handlePoints = new Vector3[Memory];
    [NotCopied] private readonly float[] times = new float[Memory];
    [NotCopied] private int next;
    [NotCopied] private bool wasHolding;
    [NotCopied] private float pulled;
    [NotCopied] private FixedJoint? joint;
    [NotCopied] private Rigidbody? body;
    [NotCopied] private Collider? shape;

    public FixedJoint? Joint => joint;

    public Rigidbody? Body => body;

    protected override void OnCreate()
    {
        body = GetComponent<Rigidbody>();
        shape = GetComponent<Collider>();
        joint = GetComponent<FixedJoint>();
        isHeld = joint != null;
        Forget();
    }

    /// <summary>Puts the ball in the palm, still, and holds it there.</summary>
    public void Hold()
    {
        if (body == null || hand == null)
        {
            return;
        }

        if (joint.Alive())
        {
            joint!.Enabled = false;
            Destroy(joint);
        }

        body.Position = hand.Transform.TransformPoint(palmPoint);
        body.Rotation = hand.Transform.Rotation * palmTurn;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        if (shape != null)
        {
            shape.IsTrigger = true;
        }

        joint = GameObject.AddComponent<FixedJoint>();
        joint.ConnectedBody = hand;
        isHeld = true;
        Forget();
        Held?.Invoke(joint);
    }

    /// <summary>Lets the ball go with a velocity, solid again.</summary>
    public void Throw(Vector3 velocity)
    {
        if (body == null)
        {
            return;
        }

        if (joint.Alive())
        {
            joint!.Enabled = false;
            Destroy(joint);
        }

        joint = null;
        isHeld = false;
        if (shape != null)
        {
            shape.IsTrigger = false;
        }

        body.Velocity = velocity;
        lastThrowFrom = body.Position;
        if (spiral && velocity.LengthSquared() > 1e-6f)
        {
            body.Rotation = EulerMath.LookRotation(velocity, Vector3.UnitY);
            body.AngularVelocity = Vector3.Normalize(velocity) * (spin * MathF.Tau);
        }
        else
        {
            var across = Vector3.Cross(velocity, Vector3.UnitY);
            body.AngularVelocity = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) * (spin * MathF.Tau) : Vector3.Zero;
        }

        lastThrow = velocity;
        throws++;
        Haptics.LightImpact();
    }

    protected override void OnPhysicsStep()
    {
        if (hand == null)
        {
            return;
        }

        // A dunk's controller breaks the joint itself: the ball is loose from then on.
        if (isHeld && (!joint.Alive() || joint!.IsBroken))
        {
            isHeld = false;
            joint = null;
        }

        var handleAt = handle != null ? handle.Transform.Position : hand.Position;
        velocities[next] = hand.Velocity;
        handlePoints[next] = handleAt;
        times[next] = Time.Elapsed;
        next = (next + 1) % Memory;

        bool holding = handle != null && handle.isCatch && handle.CanMove;
        bool letGo = wasHolding && !holding;
        wasHolding = holding;
        // Once let go, the handle may be put back elsewhere: the pull is the one the player made.
        if (holding)
        {
            pulled = Pulled(handleAt);
        }

        if (!isHeld || !canThrow)
        {
            return;
        }

        var flick = Fastest(out float age);
        float speed = flick.Length();
        if (speed < flickSpeed || pulled < minPull)
        {
            return;
        }

        // The end of a flick: the pointer has come to rest, or the arm can follow it no further.
        bool stopped = holding && age > 0f && HandleSpeed(handleAt) <= letGoShare * speed;
        bool stretched = holding && age > 0f && hand.Velocity.Length() <= 0.5f * speed && Vector3.Distance(handleAt, hand.Position) > stretch;
        if (letGo || stopped || stretched)
        {
            Throw(Help(flick * throwBoost));
        }
    }

    private Vector3 Help(Vector3 thrown)
    {
        if (aimAhead == null || body == null || Camera.Main is not { } camera)
        {
            return thrown;
        }

        var (ideal, _) = BallFlight.Lob(body.Position, aimAhead, camera.Transform.Forward, Engine.Physics.Physics.Gravity);
        if (!helpAcross)
        {
            // The throw keeps its own sideways part; only how hard it is thrown is helped.
            var right = camera.Transform.Right;
            ideal += right * (Vector3.Dot(thrown, right) - Vector3.Dot(ideal, right));
        }

        return BallFlight.Helped(thrown, ideal, helpMost, helpFull, helpReach);
    }

    /// <summary>
    /// The fastest remembered upward hand velocity within the memory span, and how long ago it was:
    /// the hand dropping back once let go is not a flick.
    /// </summary>
    private Vector3 Fastest(out float age)
    {
        var best = Vector3.Zero;
        float bestSpeed = -1f;
        float now = Time.Elapsed;
        age = 0f;
        for (int i = 0; i < Memory; i++)
        {
            float t = times[i];
            if (now - t > memorySeconds)
            {
                continue;
            }

            var v = velocities[i];
            float s = v.LengthSquared();
            if (s > bestSpeed && v.Y >= minRise * MathF.Sqrt(s))
            {
                bestSpeed = s;
                best = velocities[i];
                age = now - t;
            }
        }

        return best;
    }

    /// <summary>How far up the drag handle has come within the memory span.</summary>
    private float Pulled(Vector3 now)
    {
        float most = 0f;
        float at = Time.Elapsed;
        for (int i = 0; i < Memory; i++)
        {
            if (at - times[i] <= memorySeconds)
            {
                most = MathF.Max(most, now.Y - handlePoints[i].Y);
            }
        }

        return most;
    }

    /// <summary>How fast the drag handle has moved over the last few steps (a frame may see no pointer move at all).</summary>
    private float HandleSpeed(Vector3 now)
    {
        const float span = 0.06f;
        float at = Time.Elapsed;
        float oldest = at;
        var from = now;
        for (int i = 0; i < Memory; i++)
        {
            float t = times[i];
            if (at - t <= span + 1e-4f && t < oldest)
            {
                oldest = t;
                from = handlePoints[i];
            }
        }

        return at - oldest > 1e-4f ? Vector3.Distance(now, from) / (at - oldest) : float.PositiveInfinity;
    }

    private void Forget()
    {
        Array.Fill(times, float.NegativeInfinity);
        Array.Clear(velocities);
    }
}
