using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Engine.Simulation.Slicing;

/// <summary>
/// A blade that cuts <see cref="Sliceable"/> objects in its path along its own plane, but only while
/// <see cref="SliceId"/> is non-zero (a guillotine sets it while falling). The blade is a thin box
/// in the knife's space; the cut plane runs through its centre, facing <see cref="bladeNormal"/>.
/// Each stroke (a stretch of non-zero slice id) cuts an object once, so its halves are not cut
/// again by the same fall.
/// </summary>
public sealed class Knife : Component, ISimulationStep
{
    [NotCopied] private readonly List<Sliceable> targets = new();
    [NotCopied] private int stroke;
    [NotCopied] private bool wasCutting;
    [NotCopied] private Vector3 lastCentre;
    [NotCopied] private bool hasLast;
    [NotCopied] private Vector3 sweepFrom;
    [NotCopied] private bool sweeping;

    /// <summary>0: blunt; any other value: cuts.</summary>
    public int SliceId;

    public Vector3 bladeCenter = Vector3.Zero;

    /// <summary>Full size of the blade box in the knife's space.</summary>
    public Vector3 bladeSize = new(0.02f, 1f, 1f);

    /// <summary>The blade plane's normal in the knife's space.</summary>
    public Vector3 bladeNormal = Vector3.UnitX;

    /// <summary>Raised for every cut with the two new halves.</summary>
    public event Action<Knife, GameObject, GameObject>? OnSliced;

    public int CutCount { get; private set; }

    int ISimulationStep.StepOrder => 50;

    protected internal override void OnEnabled() => SimulationSystem.Of(Context).Join(this);

    protected internal override void OnDisabled() => SimulationSystem.LeaveIfRunning(Context, this);

    public Vector3 WorldPlanePoint => Transform.TransformPoint(bladeCenter);

    public Vector3 WorldPlaneNormal => Vector3.Normalize(Transform.TransformDirection(bladeNormal));

    /// <summary>
    /// True when the blade box, swept from where it was at the last step, overlaps the world box
    /// and its plane runs through it: a fast blade cannot skip over what lay in its path.
    /// </summary>
    public bool Crosses(Bounds world)
    {
        var toLocal = Transform.WorldToLocalMatrix;
        var half = bladeSize * 0.5f;
        var sweep = sweeping ? Vector3.Transform(sweepFrom, toLocal) - bladeCenter : Vector3.Zero;
        var low = Vector3.Min(-half, sweep - half);
        var high = Vector3.Max(half, sweep + half);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var point = WorldPlanePoint;
        var normal = WorldPlaneNormal;
        bool above = false, below = false;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? world.Min.X : world.Max.X, (i & 2) == 0 ? world.Min.Y : world.Max.Y, (i & 4) == 0 ? world.Min.Z : world.Max.Z);
            var local = Vector3.Transform(corner, toLocal) - bladeCenter;
            min = Vector3.Min(min, local);
            max = Vector3.Max(max, local);
            float side = Vector3.Dot(corner - point, normal);
            above |= side > 0;
            below |= side < 0;
        }

        bool overlaps = min.X <= high.X && max.X >= low.X && min.Y <= high.Y && max.Y >= low.Y && min.Z <= high.Z && max.Z >= low.Z;
        return overlaps && above && below;
    }

    void ISimulationStep.AfterPhysicsStep(float dt)
    {
        bool cutting = SliceId != 0;
        if (cutting && !wasCutting)
        {
            stroke++;
        }

        wasCutting = cutting;
        if (!cutting)
        {
            hasLast = sweeping = false;
            return;
        }

        // This step's sweep runs from the last step's blade to this one (character slicers test it too).
        sweepFrom = hasLast ? lastCentre : WorldPlanePoint;
        sweeping = true;

        SimulationSystem.Of(Context).Collect(targets);
        foreach (var target in targets)
        {
            if (!target.Alive() || target.IsSliced || (ReferenceEquals(target.LastKnife, this) && target.LastStroke == stroke))
            {
                continue;
            }

            var renderer = target.GetComponent<MeshRenderer>();
            if (renderer == null || !Crosses(renderer.WorldBounds))
            {
                continue;
            }

            target.LastKnife = this;
            target.LastStroke = stroke;
            var halves = target.Slice(WorldPlanePoint, WorldPlaneNormal);
            if (halves is { } h)
            {
                CutCount++;
                OnSliced?.Invoke(this, h.Upper, h.Lower);
            }
        }

        lastCentre = WorldPlanePoint;
        hasLast = true;
    }
}
