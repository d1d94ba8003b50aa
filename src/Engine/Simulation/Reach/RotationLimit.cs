using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Engine.Simulation.Reach;

/// <summary>
/// After each physics step, clamps the object's local rotation to turning about one axis within a
/// range, measured from its rotation when play started (a nail that may only spin, a lever that
/// may only tilt so far). A body's spin off the axis, or on past a limit, is taken away too.
/// </summary>
public sealed class RotationLimit : Component, ISimulationStep
{
    [NotCopied] private Quaternion rest = Quaternion.Identity;
    [NotCopied] private bool hasRest;

    /// <summary>The axis in the object's rest frame.</summary>
    public Vector3 axis = Vector3.UnitY;

    public float min = -45f;

    public float max = 45f;

    /// <summary>The angle about the axis after the last clamp, in degrees.</summary>
    public float Angle { get; private set; }

    int ISimulationStep.StepOrder => 90;

    protected internal override void OnStart() => CaptureRest();

    protected internal override void OnEnabled() => SimulationSystem.Of(Context).Join(this);

    protected internal override void OnDisabled() => SimulationSystem.LeaveIfRunning(Context, this);

    /// <summary>Takes the current local rotation as the middle of the range.</summary>
    public void CaptureRest()
    {
        rest = Transform.LocalRotation;
        hasRest = true;
    }

    void ISimulationStep.AfterPhysicsStep(float dt) => Apply();

    /// <summary>Clamps now (each physics step does it too).</summary>
    public void Apply()
    {
        if (!hasRest)
        {
            CaptureRest();
        }

        var local = Transform.LocalRotation;
        var clamped = RotationClamp.AboutAxis(rest, local, axis, min, max, out float raw);
        Angle = Math.Clamp(raw, min, max);
        if (MathF.Abs(Quaternion.Dot(clamped, local)) > 0.9999999f)
        {
            return;
        }

        var body = GetComponent<Rigidbody>();
        if (body == null)
        {
            Transform.LocalRotation = clamped;
            return;
        }

        var parent = Transform.Parent?.Rotation ?? Quaternion.Identity;
        body.Rotation = parent * clamped;

        // Keep only the spin about the axis, and none that pushes further past a limit.
        var worldAxis = Vector3.Normalize(Vector3.Transform(axis, parent * rest));
        float about = Vector3.Dot(body.AngularVelocity, worldAxis);
        if ((raw >= max && about > 0) || (raw <= min && about < 0))
        {
            about = 0;
        }

        body.AngularVelocity = worldAxis * about;
    }
}
