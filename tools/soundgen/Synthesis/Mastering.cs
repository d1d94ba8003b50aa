namespace Handful.Tools.SoundGen.Synthesis;

/// <summary>The last steps every effect goes through before it is written.</summary>
public static class Mastering
{
    /// <summary>Peak level of a finished clip: about -3 dBFS.</summary>
    public const double PeakLevel = 0.7079;

    public const double FadeIn = 0.003;
    public const double FadeOut = 0.02;

    /// <summary>Removes any DC offset, fades both ends so nothing clicks, and scales the peak to <see cref="PeakLevel"/>.</summary>
    public static void Finish(Clip clip)
    {
        var s = clip.Samples;
        RemoveOffset(s);

        int fadeIn = (int)(FadeIn * Clip.SampleRate);
        int fadeOut = (int)(FadeOut * Clip.SampleRate);
        for (int i = 0; i < fadeIn && i < s.Length; i++)
        {
            s[i] *= Envelope.Rise((double)i / fadeIn);
        }

        for (int i = 0; i < fadeOut && i < s.Length; i++)
        {
            s[s.Length - 1 - i] *= Envelope.Rise((double)i / fadeOut);
        }

        double peak = s.Max(Math.Abs);
        if (peak <= 0)
        {
            throw new InvalidOperationException("the effect rendered silence");
        }

        for (int i = 0; i < s.Length; i++)
        {
            s[i] *= PeakLevel / peak;
        }
    }

    // A one-pole high-pass at about 20 Hz: thumps keep their body, the speaker keeps its centre.
    private static void RemoveOffset(double[] s)
    {
        double a = Math.Exp(-2 * Math.PI * 20 / Clip.SampleRate);
        double previousIn = 0;
        double previousOut = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double x = s[i];
            double y = a * (previousOut + x - previousIn);
            previousIn = x;
            previousOut = y;
            s[i] = y;
        }
    }
}
