using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Engine.Simulation.Reach;

/// <summary>
/// The drag-to-reach arm. Each physics step it solves the shoulder, elbow and wrist for the
/// <see cref="target"/> (the drag handle) and steers the hand's rigid body there through its
/// velocities (<see cref="BodyDrive"/>): the hand stays a real body that collides, carries its tool
/// colliders, reports its true speed and is knocked about by impulses before it is pulled back.
/// The upper arm and forearm bones are then posed to reach the hand where it really is, so the
/// arm never comes apart from it. The hand's children (the fingers) are never touched.
/// Optionally the chest leans toward targets out of reach.
/// </summary>
public sealed class ReachArm : Component
{
    [NotCopied] private bool ready;
    [NotCopied] private float upperLength, lowerLength;
    [NotCopied] private Quaternion upperOffset, foreOffset, handOffset;
    [NotCopied] private Vector3 restWristLocal;
    [NotCopied] private Vector3 restUpperLocal;
    [NotCopied] private Vector3 goal;
    [NotCopied] private bool hasGoal;
    [NotCopied] private Vector3 lastWrist;
    [NotCopied] private Vector3 elbowGoal;
    [NotCopied] private bool hasWrist;
    [NotCopied] private Quaternion chestRest;
    [NotCopied] private Vector3 shoulderInChest;
    [NotCopied] private Rigidbody? handBody;

    /// <summary>What the hand reaches for (the drag handle).</summary>
    public Transform? target;

    public Transform? shoulder;
    public Transform? upperArm;
    public Transform? forearm;
    public Transform? hand;

    /// <summary>Optional: leans toward targets beyond the arm's reach.</summary>
    public Transform? chest;

    /// <summary>Share of the lean toward an unreachable target the chest takes (0..1).</summary>
    public float bodyWeight;

    public float maxLean = 25f;

    /// <summary>Where the elbow points: toward this object when set, else along <see cref="poleDirection"/>.</summary>
    public Transform? pole;

    public Vector3 poleDirection = new(0, -1, 0);

    /// <summary>0 leaves the hand at its rest pose, 1 reaches fully for the target.</summary>
    public float weight = 1f;

    /// <summary>Elbow bend range in degrees (0 = straight).</summary>
    public float minBend;

    public float maxBend = 150f;

    /// <summary>Most the upper arm may swing away from its rest direction, in degrees (180: free).</summary>
    public float maxShoulderSwing = 180f;

    /// <summary>How fast the reach point follows the target (1/s); 0 follows at once.</summary>
    public float followSharpness = 50f;

    /// <summary>Turn the hand to the target's rotation instead of keeping its rest angle to the forearm.</summary>
    public bool matchTargetRotation;

    public BodyDrive drive = BodyDrive.Default;

    public float Length => upperLength + lowerLength;

    public Rigidbody? HandBody => handBody;

    /// <summary>Where the hand is being steered to this step.</summary>
    public Vector3 WristGoal { get; private set; }

    /// <summary>Switches the hand between a dynamic body (default) and a kinematic one swept to the pose.</summary>
    public bool HandKinematic
    {
        get => handBody?.IsKinematic ?? false;
        set
        {
            if (handBody != null)
            {
                handBody.IsKinematic = value;
            }
        }
    }

    protected internal override void OnStart() => Calibrate();

    /// <summary>Takes the current pose as the rest pose: bone lengths, bone frames, the hand's angle to the forearm.</summary>
    public void Calibrate()
    {
        if (shoulder == null || upperArm == null || forearm == null || hand == null)
        {
            return;
        }

        handBody = hand.GameObject.GetComponent<Rigidbody>();
        if (handBody != null)
        {
            // The arm carries the hand's weight: without gravity a hand at rest reads exactly zero
            // speed. A script that turns gravity back on gets it allowed for by the drive.
            handBody.UseGravity = false;
        }

        // A body steered by physics must not ride on bones (or a chest) that this arm moves.
        if (handBody != null && (hand.IsChildOf(upperArm) || (chest != null && hand.IsChildOf(chest))))
        {
            Transform? still = Transform.IsChildOf(upperArm) ? upperArm.Parent : Transform;
            if (chest != null && still != null && still.IsChildOf(chest))
            {
                still = chest.Parent;
            }

            hand.SetParent(still, true);
        }

        var s = upperArm.Position;
        var e = forearm.Position;
        var w = hand.Position;
        upperLength = MathF.Max(Vector3.Distance(s, e), 1e-4f);
        lowerLength = MathF.Max(Vector3.Distance(e, w), 1e-4f);
        // The bend axis as the solver will give it: across the shoulder-wrist line toward the elbow.
        var reach = Vector3.Normalize(w - s);
        var elbowSide = (e - s) - reach * Vector3.Dot(e - s, reach);
        var across = elbowSide.LengthSquared() > 1e-8f ? Vector3.Normalize(elbowSide) : TwoBoneIk.BendAxis(reach, PoleAt(s, w));
        var upperFrame = TwoBoneIk.Frame(e - s, across);
        var foreFrame = TwoBoneIk.Frame(w - e, across);
        upperOffset = Quaternion.Inverse(upperFrame) * upperArm.Rotation;
        foreOffset = Quaternion.Inverse(foreFrame) * forearm.Rotation;
        handOffset = Quaternion.Inverse(foreFrame) * hand.Rotation;
        restWristLocal = Transform.InverseTransformPoint(w);
        restUpperLocal = Vector3.Normalize(Transform.InverseTransformDirection(e - s));
        if (chest != null)
        {
            chestRest = chest.Rotation;
            shoulderInChest = Vector3.Transform(s - chest.Position, Quaternion.Inverse(chestRest));
        }

        hasGoal = hasWrist = false;
        ready = true;
    }

    private Vector3 PoleAt(Vector3 root, Vector3 reach) =>
        pole != null ? pole.Position - (root + reach) * 0.5f : poleDirection;

    protected internal override void OnPhysicsStep()
    {
        if (!ready || upperArm == null || forearm == null || hand == null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        var wanted = Transform.TransformPoint(restWristLocal);
        if (target != null)
        {
            wanted = Vector3.Lerp(wanted, target.Position, Math.Clamp(weight, 0f, 1f));
        }

        // Smooth following: the reach point chases the target rather than jumping with it.
        if (!hasGoal)
        {
            goal = wanted;
            hasGoal = true;
        }
        else
        {
            float t = followSharpness > 0 ? 1f - MathF.Exp(-followSharpness * dt) : 1f;
            goal = Vector3.Lerp(goal, wanted, t);
        }

        Lean(goal, dt);
        var root = upperArm.Position;
        var pose = LimitSwing(root, TwoBoneIk.Solve(root, upperLength, lowerLength, goal, PoleAt(root, goal), minBend, maxBend));
        lastWrist = hasWrist ? WristGoal : pose.Wrist;
        hasWrist = true;
        WristGoal = pose.Wrist;
        elbowGoal = pose.Elbow;
        var across = Across(root, pose.Elbow, pose.Wrist);
        var foreFrame = TwoBoneIk.Frame(pose.Wrist - pose.Elbow, across);
        var handRotation = matchTargetRotation && target != null ? target.Rotation : foreFrame * handOffset;

        if (handBody != null && handBody.IsActiveAndEnabled)
        {
            // The wrist's own motion is fed forward, so the hand keeps pace with a fast drag, in
            // reach or swinging at full stretch, and stands still while the wrist does.
            var goalVelocity = hasWrist && dt > 0 ? (pose.Wrist - lastWrist) / dt : Vector3.Zero;
            drive.Apply(handBody, pose.Wrist, goalVelocity, handRotation, dt);
        }
        else
        {
            PoseBones(root, pose.Wrist);
            hand.SetPositionAndRotation(pose.Wrist, handRotation);
        }
    }

    protected internal override void OnLateUpdate()
    {
        // After the frame's physics steps: the bones reach for the hand where it ended up.
        if (ready && upperArm != null && hand != null && handBody != null && handBody.IsActiveAndEnabled)
        {
            PoseBones(upperArm.Position, hand.Position);
        }
    }

    /// <summary>Points the upper arm and forearm so the wrist lands on <paramref name="wrist"/> (or as near as the arm allows).</summary>
    private void PoseBones(Vector3 root, Vector3 wrist)
    {
        // Bend toward where the steering solve put the elbow, so bones and limits agree.
        var pole = hasWrist ? Across(root, elbowGoal, WristGoal) : PoleAt(root, wrist);
        var pose = TwoBoneIk.Solve(root, upperLength, lowerLength, wrist, pole, minBend, maxBend);
        var across = Across(root, pose.Elbow, pose.Wrist);
        upperArm!.Rotation = TwoBoneIk.Frame(pose.Elbow - root, across) * upperOffset;
        if (!forearm!.IsChildOf(upperArm))
        {
            forearm.Position = pose.Elbow;
        }

        forearm.Rotation = TwoBoneIk.Frame(pose.Wrist - pose.Elbow, across) * foreOffset;
    }

    private void Lean(Vector3 reachPoint, float dt)
    {
        if (chest == null || bodyWeight <= 0)
        {
            return;
        }

        var shoulderRest = chest.Position + Vector3.Transform(shoulderInChest, chestRest);
        float excess = Vector3.Distance(shoulderRest, reachPoint) - Length;
        float amount = Math.Clamp(bodyWeight, 0f, 1f) * Math.Clamp(excess / Length, 0f, 1f);
        var from = Vector3.Normalize(shoulderRest - chest.Position);
        var to = Vector3.Normalize(reachPoint - chest.Position);
        var full = FromTo(from, to);
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(full.W), 0f, 1f)) * (180f / MathF.PI);
        float lean = MathF.Min(angle * amount, maxLean);
        var turn = angle > 1e-3f ? Quaternion.Slerp(Quaternion.Identity, full, lean / angle) : Quaternion.Identity;
        var goalRotation = turn * chestRest;
        float t = followSharpness > 0 ? 1f - MathF.Exp(-followSharpness * 0.5f * dt) : 1f;
        chest.Rotation = Quaternion.Slerp(chest.Rotation, goalRotation, t);
    }

    /// <summary>The bend axis of a pose: toward its elbow, or toward the pole while the arm is straight.</summary>
    private Vector3 Across(Vector3 root, Vector3 elbow, Vector3 wrist)
    {
        var reach = wrist - root;
        var along = reach.LengthSquared() > 1e-12f ? Vector3.Normalize(reach) : Vector3.UnitX;
        var side = (elbow - root) - along * Vector3.Dot(elbow - root, along);
        return side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : TwoBoneIk.BendAxis(along, PoleAt(root, wrist));
    }

    /// <summary>Turns the whole limb about the shoulder back inside the swing cone, if it left it.</summary>
    private LimbPose LimitSwing(Vector3 root, LimbPose pose)
    {
        if (maxShoulderSwing >= 180f)
        {
            return pose;
        }

        var rest = Vector3.Normalize(Transform.TransformDirection(restUpperLocal));
        var upper = Vector3.Normalize(pose.Elbow - root);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(rest, upper), -1f, 1f)) * (180f / MathF.PI);
        if (angle <= maxShoulderSwing)
        {
            return pose;
        }

        var back = Quaternion.Slerp(Quaternion.Identity, FromTo(upper, rest), (angle - maxShoulderSwing) / angle);
        return pose with
        {
            Elbow = root + Vector3.Transform(pose.Elbow - root, back),
            Wrist = root + Vector3.Transform(pose.Wrist - root, back),
        };
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float d = Vector3.Dot(from, to);
        if (d > 0.999999f)
        {
            return Quaternion.Identity;
        }

        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
        {
            axis = Vector3.Cross(from, MathF.Abs(from.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(d, -1f, 1f)));
    }
}
