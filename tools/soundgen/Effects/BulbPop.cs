using Handful.Tools.SoundGen.Synthesis;

namespace Handful.Tools.SoundGen.Effects;

/// <summary>"fx_explosion_lightning": a light bulb going out, a short electric buzz, a pop and a tinkle of glass.</summary>
public static class BulbPop
{
    public static Clip Render()
    {
        var clip = new Clip(0.8);
        var noise = new Noise(43);

        // The buzz: a 120 Hz hum with a few harmonics, flickering for 0.16 s. The flicker glides
        // between random levels; stepping it would click.
        double flicker = 1;
        double flickerTarget = 1;
        var s = clip.Samples;
        int buzzEnd = clip.IndexOf(0.16);
        for (int i = 0; i < buzzEnd; i++)
        {
            double t = Clip.TimeOf(i);
            if (i % 220 == 0)
            {
                flickerTarget = noise.Range(0.35, 1);
            }

            flicker += (flickerTarget - flicker) * 0.02;

            double hum = 0;
            for (int h = 1; h <= 6; h++)
            {
                hum += Math.Sin(2 * Math.PI * 120 * h * t) / h;
            }

            s[i] += 0.35 * flicker * Envelope.Hold(t, 0.16, 0.005, 0.03) * hum;
        }

        // The pop: a very short burst, rounded off at the top so it does not crack.
        var filter = new Filter();
        var soften = new Filter();
        double popAt = 0.15;
        int popEnd = clip.IndexOf(popAt + 0.05);
        for (int i = clip.IndexOf(popAt); i < popEnd; i++)
        {
            filter.Process(noise.Next(), 3000, 0.9);
            soften.Process(filter.Band, 4000, 1.4);
            s[i] += 0.9 * Envelope.Strike(Clip.TimeOf(i) - popAt, 0.002, 0.012) * soften.Low;
        }

        // The glass: high pings falling away.
        for (int k = 0; k < 8; k++)
        {
            double at = popAt + 0.01 + (k * 0.045) + noise.Range(0, 0.03);
            Tone.Partial(clip, at, noise.Range(2800, 5200), 0.3 * (1 - (k / 10.0)), 0.001, 0.035);
        }

        return clip;
    }
}
