namespace Handful.Engine.Simulation.Painting;

/// <summary>
/// The share of a mask still to change. Reads exactly 0 until it has counted once; after that it
/// never reads 0 again, even when everything has changed (it bottoms out at
/// <see cref="MinimumRatio"/>), because the levels take 0 to mean "not counted yet".
/// </summary>
public sealed class CoverageCount
{
    public const float MinimumRatio = 1e-4f;

    public CoverageCount(PaintMask mask, byte threshold = 128)
    {
        Mask = mask;
        Threshold = threshold;
    }

    public PaintMask Mask { get; }

    /// <summary>A texel counts as changed at this mask value or above.</summary>
    public byte Threshold { get; set; }

    public float Ratio { get; private set; }

    public bool HasCounted { get; private set; }

    public float Count()
    {
        int total = Mask.Values.Length;
        int changed = Mask.CountAtLeast(Threshold);
        HasCounted = true;
        Ratio = MathF.Max((total - changed) / (float)total, MinimumRatio);
        return Ratio;
    }
}
