namespace Handful.Tools.SoundGen.Synthesis;

/// <summary>Seeded white noise, so every run writes the same samples.</summary>
public sealed class Noise(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A uniform sample in [-1, 1].</summary>
    public double Next() => (random.NextDouble() * 2) - 1;

    public double Range(double min, double max) => min + (random.NextDouble() * (max - min));
}
