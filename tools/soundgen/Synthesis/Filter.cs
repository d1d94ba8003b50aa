namespace Handful.Tools.SoundGen.Synthesis;

/// <summary>
/// A state-variable filter (two integrators in a loop) whose cutoff may change every sample,
/// which is what gives the sweeps of the squelch and the whoosh.
/// </summary>
public sealed class Filter
{
    private double low;
    private double band;

    public double Low { get; private set; }

    public double Band { get; private set; }

    public double High { get; private set; }

    /// <summary>Runs one sample through; <paramref name="resonance"/> near 0 rings, near 2 is flat.</summary>
    public void Process(double input, double cutoff, double resonance = 1.2)
    {
        // Two passes at twice the rate keep the loop stable up to the top of the band.
        double f = 2 * Math.Sin(Math.PI * Math.Min(cutoff, Clip.SampleRate / 4.5) / (2.0 * Clip.SampleRate));
        for (int pass = 0; pass < 2; pass++)
        {
            low += f * band;
            double high = input - low - (resonance * band);
            band += f * high;
            High = high;
        }

        Low = low;
        Band = band;
    }
}
