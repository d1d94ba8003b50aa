using System.Numerics;

namespace Handful.Engine.Simulation.Rope;

/// <summary>A structural element: the stretch constraint between two neighbouring particles.</summary>
public struct RopeElement
{
    public int Particle1;
    public int Particle2;
    public float RestLength;

    /// <summary>Torn elements keep their place (so indices stay those of the rope) but join nothing once constraints are rebuilt.</summary>
    public bool Torn;
}

/// <summary>One particle near a collider after a step.</summary>
public readonly record struct RopeContact(float Distance, int SimplexIndex, int ColliderIndex, Vector3 Point, Vector3 Normal)
{
    /// <summary>What the levels count as touching.</summary>
    public bool IsTouching => Distance < 0.01f;
}

/// <summary>A rigid body a rope end hangs on; the rope pulls it back through impulses.</summary>
public interface IRopeBody
{
    Vector3 Position { get; }
    Quaternion Rotation { get; }

    /// <summary>Zero for static and kinematic bodies: the rope follows them and cannot move them.</summary>
    float InverseMass { get; }

    /// <summary>True when the body's own step adds gravity; the rope allows for it when it predicts the body.</summary>
    bool UsesGravity { get; }

    Vector3 PointVelocity(Vector3 worldPoint);

    void ApplyImpulse(Vector3 impulse, Vector3 worldPoint);
}
