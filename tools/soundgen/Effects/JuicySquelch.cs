using Handful.Tools.SoundGen.Synthesis;

namespace Handful.Tools.SoundGen.Effects;

/// <summary>"fx_explosion_acid": a fruit bursting, a wet squelch and a few juicy bubbles.</summary>
public static class JuicySquelch
{
    public static Clip Render()
    {
        var clip = new Clip(0.6);
        var noise = new Noise(53);
        var filter = new Filter();
        var s = clip.Samples;

        // The squelch: noise through a ringing low-pass that slides down, as juice squeezes out.
        for (int i = 0; i < s.Length; i++)
        {
            double t = Clip.TimeOf(i);
            double cutoff = 260 + (2200 * Math.Exp(-t / 0.07));
            filter.Process(noise.Next(), cutoff, 0.35);
            s[i] += 0.5 * Envelope.Strike(t, 0.004, 0.09) * filter.Low;
        }

        // Bubbles: little drops whose pitch jumps up, as water drops do.
        double[] at = [0.05, 0.12, 0.2, 0.31];
        for (int k = 0; k < at.Length; k++)
        {
            double from = noise.Range(300, 450);
            double to = from * noise.Range(1.8, 2.4);
            Tone.Glide(clip, at[k], 0.07, Tone.ExpGlide(from, to, 0.04), t => (0.5 - (k * 0.08)) * Envelope.Strike(t, 0.003, 0.018));
        }

        return clip;
    }
}
