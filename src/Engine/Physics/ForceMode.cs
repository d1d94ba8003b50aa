namespace Handful.Engine.Physics;

/// <summary>How a force or torque call changes a body's motion.</summary>
public enum ForceMode
{
    /// <summary>Continuous force (newtons): scaled by the step length and the mass.</summary>
    Force,

    /// <summary>Continuous acceleration: scaled by the step length, mass ignored.</summary>
    Acceleration,

    /// <summary>Instant kick (newton-seconds): scaled by the mass.</summary>
    Impulse,

    /// <summary>Instant change of velocity, mass ignored.</summary>
    VelocityChange,
}
