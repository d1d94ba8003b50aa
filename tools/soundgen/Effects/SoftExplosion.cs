using Handful.Tools.SoundGen.Synthesis;

namespace Handful.Tools.SoundGen.Effects;

/// <summary>"fx_explosion": the bomb, as a round, soft thump with a puff of air rather than a blast.</summary>
public static class SoftExplosion
{
    public static Clip Render()
    {
        var clip = new Clip(1.3);

        // The thump: a sine dropping from 130 Hz to 42 Hz.
        Tone.Glide(clip, 0, 1.0, Tone.ExpGlide(130, 42, 0.35), t => Envelope.Strike(t, 0.006, 0.22), drive: 0.6);

        // The puff: noise under a low-pass that closes from bright to dull.
        var noise = new Noise(23);
        var filter = new Filter();
        var s = clip.Samples;
        for (int i = 0; i < s.Length; i++)
        {
            double t = Clip.TimeOf(i);
            double cutoff = 180 + (1600 * Math.Exp(-t / 0.12));
            filter.Process(noise.Next(), cutoff, 1.4);
            s[i] += 0.9 * Envelope.Strike(t, 0.012, 0.3) * filter.Low;
        }

        // A second, smaller thump a moment later: the toy "ba-boom".
        Tone.Glide(clip, 0.11, 0.7, Tone.ExpGlide(95, 38, 0.3), t => 0.45 * Envelope.Strike(t, 0.008, 0.18));
        return clip;
    }
}
