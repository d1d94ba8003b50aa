namespace Handful.Tools.SoundGen.Synthesis;

/// <summary>Pitched voices summed into a clip.</summary>
public static class Tone
{
    private const double EndFade = 0.008;

    /// <summary>The highest partial worth writing at the clip rate.</summary>
    public const double MaxFrequency = Clip.SampleRate * 0.45;

    /// <summary>A struck sine partial: soft attack, exponential decay, until it is inaudible or the clip ends.</summary>
    public static void Partial(Clip clip, double start, double frequency, double amplitude, double attack, double tau)
    {
        if (frequency >= MaxFrequency)
        {
            // Above the clip's band it would fold back down as a stray, out-of-tune whistle.
            return;
        }

        var s = clip.Samples;
        int end = Math.Min(s.Length, clip.IndexOf(start + attack + (tau * 9)));
        for (int i = clip.IndexOf(start); i < end; i++)
        {
            double t = Clip.TimeOf(i) - start;
            s[i] += amplitude * Envelope.Strike(t, attack, tau) * Math.Sin(2 * Math.PI * frequency * t);
        }
    }

    /// <summary>
    /// A bell-like note: a fundamental and overtones at the given frequency ratios, the higher
    /// ones fading faster, as a small metal bar or toy piano does.
    /// </summary>
    public static void Bell(Clip clip, double start, double frequency, double amplitude, double tau, ReadOnlySpan<(double Ratio, double Level)> overtones)
    {
        Partial(clip, start, frequency, amplitude, 0.004, tau);
        foreach (var (ratio, level) in overtones)
        {
            Partial(clip, start, frequency * ratio, amplitude * level, 0.002, tau / (1 + ratio));
        }
    }

    /// <summary>
    /// A sine whose pitch and level follow functions of the time since <paramref name="start"/>;
    /// the phase is accumulated, so glides stay smooth, and the last 8 ms fade out so a glide
    /// that stops while still sounding does not click.
    /// </summary>
    public static void Glide(Clip clip, double start, double length, Func<double, double> frequencyAt, Func<double, double> levelAt, double drive = 0)
    {
        var s = clip.Samples;
        double phase = 0;
        int end = clip.IndexOf(start + length);
        for (int i = clip.IndexOf(start); i < end; i++)
        {
            double t = Clip.TimeOf(i) - start;
            phase += 2 * Math.PI * frequencyAt(t) / Clip.SampleRate;
            double v = Math.Sin(phase);
            if (drive > 0)
            {
                // A little saturation rounds the sine towards a soft square: a toy buzzer's tone.
                v = Math.Tanh(v * (1 + drive)) / Math.Tanh(1 + drive);
            }

            s[i] += levelAt(t) * Envelope.Rise((length - t) / EndFade) * v;
        }
    }

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> over <paramref name="length"/> seconds.</summary>
    public static Func<double, double> ExpGlide(double from, double to, double length) =>
        t => from * Math.Pow(to / from, Math.Clamp(t / length, 0, 1));
}
