namespace Handful.Engine.Physics;

/// <summary>How an axis of a configurable joint may move.</summary>
public enum ConfigurableJointMotion
{
    Locked,
    Limited,
    Free,
}

/// <summary>Which drives turn a configurable joint toward its target rotation.</summary>
public enum RotationDriveMode
{
    /// <summary>One drive for the twist about the main axis, one for the swing about the other two.</summary>
    XAndYZ,

    /// <summary>One drive for all three axes.</summary>
    Slerp,
}

/// <summary>Angle limits in degrees.</summary>
public record struct JointLimits(float Min, float Max);

/// <summary>A spring and damper that pull a joint toward its target; 0 spring and damper turn it off.</summary>
public record struct JointDrive(float PositionSpring, float PositionDamper, float MaximumForce = float.MaxValue)
{
    public readonly bool IsActive => PositionSpring > 0f || PositionDamper > 0f;
}
