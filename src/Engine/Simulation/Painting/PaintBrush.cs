using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Engine.Simulation.Painting;

/// <summary>
/// A tool that paints the surfaces it touches, each physics step, at the uv of the surface point
/// nearest to it. Touching means that point lies within <see cref="reach"/> of the brush's origin
/// (by default, for a sphere tool, its radius plus 2 cm).
/// </summary>
public sealed class PaintBrush : Component, ISimulationStep
{
    [NotCopied] private readonly List<Paintable> surfaces = new();
    [NotCopied] private Vector3 lastPosition;
    [NotCopied] private bool hasLast;

    /// <summary>World radius of the painted disc.</summary>
    public float radius = 0.08f;

    /// <summary>How far from the brush's origin a surface still counts as touched; 0 takes the tool's sphere collider radius plus a little.</summary>
    public float reach;

    public Color color = Color.Red;

    public float strength = 1f;

    public float hardness = 0.7f;

    /// <summary>How many surfaces it painted in the last step.</summary>
    public int PaintedLastStep { get; private set; }

    int ISimulationStep.StepOrder => 30;

    protected internal override void OnEnabled() => SimulationSystem.Of(Context).Join(this);

    protected internal override void OnDisabled()
    {
        SimulationSystem.LeaveIfRunning(Context, this);
        hasLast = false;
    }

    private float AutoReach()
    {
        if (GetComponent<SphereCollider>() is { } sphere)
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) + 0.02f;
        }

        return 0.1f;
    }

    void ISimulationStep.AfterPhysicsStep(float dt)
    {
        SimulationSystem.Of(Context).Collect(surfaces);
        float touch = reach > 0 ? reach : AutoReach();
        int painted = 0;
        var at = Transform.Position;

        // A fast stroke is stamped along the way from the last step, so it leaves no gaps.
        int stamps = 1;
        if (hasLast && radius > 0)
        {
            stamps = Math.Clamp((int)MathF.Ceiling(Vector3.Distance(lastPosition, at) / (radius * 0.5f)), 1, 16);
        }

        foreach (var surface in surfaces)
        {
            bool touched = false;
            for (int k = 1; k <= stamps; k++)
            {
                var p = stamps == 1 ? at : Vector3.Lerp(lastPosition, at, k / (float)stamps);
                touched |= surface.PaintAt(p, radius, touch, color, strength, hardness);
            }

            if (touched)
            {
                painted++;
            }
        }

        lastPosition = at;
        hasLast = true;
        PaintedLastStep = painted;
    }
}
