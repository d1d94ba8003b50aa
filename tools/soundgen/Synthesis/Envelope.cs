namespace Handful.Tools.SoundGen.Synthesis;

/// <summary>Amplitude shapes. Attacks are raised-cosine ramps so that no onset clicks.</summary>
public static class Envelope
{
    /// <summary>A soft rise over <paramref name="attack"/> seconds, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static double Strike(double t, double attack, double tau)
    {
        if (t < 0)
        {
            return 0;
        }

        return t < attack ? Rise(t / attack) : Math.Exp(-(t - attack) / tau);
    }

    /// <summary>Rises over <paramref name="attack"/>, holds, and falls to zero over the last <paramref name="release"/> seconds of <paramref name="length"/>.</summary>
    public static double Hold(double t, double length, double attack, double release)
    {
        if (t < 0 || t > length)
        {
            return 0;
        }

        double up = t < attack ? Rise(t / attack) : 1;
        double down = t > length - release ? Rise((length - t) / release) : 1;
        return up * down;
    }

    /// <summary>0 to 1 along a half cosine.</summary>
    public static double Rise(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - (0.5 * Math.Cos(Math.PI * x));
}
