using Handful.Tools.SoundGen.Synthesis;

namespace Handful.Tools.SoundGen.Effects;

/// <summary>"fx_shoot_fireball": a flame catching a wick, a soft rising whoosh that settles into a little crackle.</summary>
public static class FireWhoosh
{
    public static Clip Render()
    {
        var clip = new Clip(0.9);
        var noise = new Noise(31);
        var filter = new Filter();
        var soften = new Filter();
        var s = clip.Samples;
        for (int i = 0; i < s.Length; i++)
        {
            double t = Clip.TimeOf(i);

            // The band sweeps up as the flame takes, then sinks back to a steady burn.
            double centre = t < 0.22 ? 350 + (1500 * (t / 0.22)) : 650 + (1200 * Math.Exp(-(t - 0.22) / 0.15));
            filter.Process(noise.Next(), centre, 0.7);
            double level = t < 0.2 ? Envelope.Rise(t / 0.2) : Math.Exp(-(t - 0.2) / 0.22);
            // A second, gentle low-pass takes the hiss off the top.
            soften.Process(filter.Band, 2600, 1.4);
            s[i] += level * soften.Low;
        }

        // Body: a gentle low "fwump" under the air.
        Tone.Glide(clip, 0.02, 0.5, Tone.ExpGlide(80, 150, 0.25), t => 0.25 * Envelope.Hold(t, 0.5, 0.12, 0.3));

        // Crackle: a few tiny clicks in the tail.
        var crackle = new Filter();
        for (int k = 0; k < 9; k++)
        {
            double at = 0.25 + noise.Range(0, 0.55);
            int start = clip.IndexOf(at);
            int end = clip.IndexOf(at + 0.012);
            for (int i = start; i < end; i++)
            {
                crackle.Process(noise.Next(), 2400, 0.9);
                s[i] += 0.25 * Envelope.Strike(Clip.TimeOf(i) - at, 0.001, 0.003) * crackle.Band;
            }
        }

        return clip;
    }
}
