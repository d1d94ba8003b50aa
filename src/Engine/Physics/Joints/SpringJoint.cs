/*
 * Acts as a spring between two anchor points by applying impulses in Drive, without adding any
 * Jitter constraint. Build must run first, since it stores both anchors in local form for Drive to
 * follow as the bodies move. Drive measures how far the distance lies outside the allowed range,
 * applies opposite impulses along the line between the anchors and records the force, which Load
 * then returns.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics.Internal;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Handful.Engine.Physics;

/// <summary>
/// Pulls the anchors together with a spring once their distance leaves
/// [<see cref="MinDistance"/>, <see cref="MaxDistance"/>]. The spring is solved implicitly, so
/// stiff springs stay stable.
/// </summary>
public sealed class SpringJoint : Joint
{
    /// <summary>
    /// Spring, damper and distances are read in each Drive call, so their setters do not ask for a
    /// rebuild.
    /// </summary>
    private float spring = 10f;
    private float damper = 0.2f;
    private float minDistance;
    private float maxDistance;

    [NotCopied]
    private Vector3 ownLocal;

    /// <summary>
    /// Local to Body1 when a body is connected, otherwise a fixed world point.
    /// </summary>
    [NotCopied]
    private Vector3 connectedLocal;

    [NotCopied]
    private float lastForce;

    public float Spring
    {
        get => spring;
        set => spring = Math.Max(0f, value);
    }

    public float Damper
    {
        get => damper;
        set => damper = Math.Max(0f, value);
    }

    public float MinDistance
    {
        get => minDistance;
        set => minDistance = Math.Max(0f, value);
    }

    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = Math.Max(0f, value);
    }

    internal override void Build(JointRuntime rt)
    {
        var (own, connected) = AnchorPoints();
        ownLocal = ToLocal(rt.Body2, own);
        connectedLocal = rt.Connected != null ? ToLocal(rt.Body1, connected) : connected;
        lastForce = 0f;
    }

    private static Vector3 ToLocal(JBody body, Vector3 world) =>
        Vector3.Transform(world - (Vector3)body.Position, Quaternion.Inverse(body.Orientation));

    private static Vector3 ToWorld(JBody body, Vector3 local) =>
        (Vector3)body.Position + Vector3.Transform(local, (Quaternion)body.Orientation);

    internal override void Drive(JointRuntime rt, float dt)
    {
        var b1 = rt.Body1;
        var b2 = rt.Body2;
        var p2 = ToWorld(b2, ownLocal);
        var p1 = rt.Connected != null ? ToWorld(b1, connectedLocal) : connectedLocal;
        var d = p2 - p1;
        float length = d.Length();
        // Reset before the early returns, so a slack spring reports no force.
        lastForce = 0f;
        if (length < 1e-6f)
        {
            return;
        }

        // Keeps the range valid, as Math.Clamp throws when min exceeds max: a minimum of 3 and
        // maximum of 0 act as a fixed length of 3.
        float hi = Math.Max(maxDistance, minDistance);
        // Signed distance outside the range. For 1 to 2, a length of 2.5 gives 0.5 and pulls, 0.4
        // gives -0.6 and pushes, and 1.5 gives exactly 0.
        float error = length - Math.Clamp(length, minDistance, hi);
        if (error == 0f)
        {
            return;
        }

        var n = d / length;
        float inv1 = b1.MotionType == MotionType.Dynamic ? 1f / b1.Mass : 0f;
        float inv2 = b2.MotionType == MotionType.Dynamic ? 1f / b2.Mass : 0f;
        if (inv1 + inv2 <= 0f)
        {
            return;
        }

        Vector3 v2 = (Vector3)b2.Velocity + Vector3.Cross(b2.AngularVelocity, p2 - (Vector3)b2.Position);
        Vector3 v1 = (Vector3)b1.Velocity + Vector3.Cross(b1.AngularVelocity, p1 - (Vector3)b1.Position);
        float vn = Vector3.Dot(v2 - v1, n);
        float soft = dt * dt * spring + dt * damper;
        // Solved against the velocity after the impulse. With spring 10, damper 0.2, dt 0.01,
        // error 0.5, no velocity and inverse masses adding to 1, soft is 0.003 and the impulse is
        // -0.05 / 1.003, about -0.05.
        float impulse = -(dt * spring * error + soft * vn) / (1f + soft * (inv1 + inv2));
        lastForce = MathF.Abs(impulse) / dt;
        JVector j = n * impulse;
        JVector at2 = p2;
        if (inv2 > 0f)
        {
            b2.ApplyImpulse(j, at2, true);
        }

        if (inv1 > 0f)
        {
            JVector back = -n * impulse;
            JVector at1 = p1;
            b1.ApplyImpulse(back, at1, true);
        }
    }

    internal override (float Force, float Torque) Load(JointRuntime rt, float substep) => (lastForce, 0f);
}
