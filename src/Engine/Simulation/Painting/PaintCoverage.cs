using Handful.Engine.Core;

namespace Handful.Engine.Simulation.Painting;

/// <summary>
/// Counts how much of a paintable surface is still to change. <see cref="ratio"/> falls from 1
/// toward 0 as brushes cover the surface; it reads exactly 0 until the first count, and never 0
/// afterwards. It is recounted every <see cref="countInterval"/> frames, so polling it every
/// frame costs nothing.
/// </summary>
public sealed class PaintCoverage : Component
{
    [NotCopied] private CoverageCount? counter;
    [NotCopied] private int frames;

    /// <summary>The surface counted; the one on this object when left empty.</summary>
    public Paintable? target;

    /// <summary>How changed (0..1) a texel must be to count as done.</summary>
    public float threshold = 0.5f;

    public int countInterval = 5;

    /// <summary>Share of the surface still to change, 0..1; 0 means not counted yet.</summary>
    public float ratio { get; private set; }

    protected internal override void OnStart() => target ??= GetComponent<Paintable>();

    protected internal override void OnCopied(Component source)
    {
        counter = null;
        ratio = 0;
    }

    protected internal override void OnUpdate()
    {
        frames++;
        if (frames % Math.Max(1, countInterval) == 0)
        {
            Count();
        }
    }

    /// <summary>Counts now (the frame loop also does it every few frames).</summary>
    public float Count()
    {
        var mask = target?.Mask;
        if (mask == null)
        {
            return ratio;
        }

        if (counter == null || !ReferenceEquals(counter.Mask, mask))
        {
            counter = new CoverageCount(mask);
        }

        counter.Threshold = (byte)Math.Clamp((int)MathF.Round(threshold * 255f), 1, 255);
        ratio = counter.Count();
        return ratio;
    }
}
