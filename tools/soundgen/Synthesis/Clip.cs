namespace Handful.Tools.SoundGen.Synthesis;

/// <summary>A mono sound being built: samples at the game's clip rate, summed into by the voices.</summary>
public sealed class Clip
{
    public const int SampleRate = 22050;

    public Clip(double seconds) => Samples = new double[(int)Math.Round(seconds * SampleRate)];

    public double[] Samples { get; }

    public double Duration => (double)Samples.Length / SampleRate;

    /// <summary>The first sample at or after a time, clamped to the clip.</summary>
    public int IndexOf(double seconds) => Math.Clamp((int)Math.Ceiling(seconds * SampleRate), 0, Samples.Length);

    public static double TimeOf(int index) => (double)index / SampleRate;
}
