/*
 * Lets a rope end read a Rigidbody's pose and velocity and push back on it, asking the body afresh
 * on each call instead of keeping copies.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Engine.Simulation.Rope;

/// <summary>A rigid body as a rope end sees it.</summary>
internal sealed class BodyAnchor : IRopeBody
{
    public BodyAnchor(Rigidbody body) => Body = body;

    public Rigidbody Body { get; }

    public Vector3 Position => Body.Position;

    public Quaternion Rotation => Body.Rotation;

    /// <summary>
    /// Zero makes the body immovable to the rope: dead, inactive, kinematic or without mass. A 4 kg
    /// dynamic body gives 0.25.
    /// </summary>
    public float InverseMass => Body.Alive() && Body.IsActiveAndEnabled && !Body.IsKinematic && Body.Mass > 0 ? 1f / Body.Mass : 0f;

    public bool UsesGravity => Body.UseGravity;

    public Vector3 PointVelocity(Vector3 worldPoint) => Body.GetPointVelocity(worldPoint);

    public void ApplyImpulse(Vector3 impulse, Vector3 worldPoint)
    {
        if (Body.Alive() && !Body.IsKinematic)
        {
            Body.AddForceAtPosition(impulse, worldPoint, ForceMode.Impulse);
        }
    }
}
