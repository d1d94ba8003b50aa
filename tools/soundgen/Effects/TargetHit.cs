using Handful.Tools.SoundGen.Synthesis;

namespace Handful.Tools.SoundGen.Effects;

/// <summary>"fx_target_hit": a hammer on a small anvil, a bright "tink" with a soft knock under it.</summary>
public static class TargetHit
{
    // The overtones of a short metal bar are not whole multiples, which is what makes it sound like metal.
    private static readonly (double, double)[] SmallBar = [(2.76, 0.5), (5.40, 0.25), (8.93, 0.1)];

    public static Clip Render()
    {
        var clip = new Clip(0.7);
        Tone.Bell(clip, 0.0, 1318.5, 1.0, 0.18, SmallBar);
        Tone.Bell(clip, 0.0, 1975.5, 0.35, 0.12, SmallBar);

        // The knock: a short burst of band-passed noise at the moment of the strike.
        var noise = new Noise(11);
        var filter = new Filter();
        var s = clip.Samples;
        int end = clip.IndexOf(0.03);
        for (int i = 0; i < end; i++)
        {
            double t = Clip.TimeOf(i);
            filter.Process(noise.Next(), 2500, 0.8);
            s[i] += 0.8 * Envelope.Strike(t, 0.001, 0.006) * filter.Band;
        }

        // A low body so the hit has weight.
        Tone.Glide(clip, 0, 0.15, Tone.ExpGlide(220, 140, 0.15), t => 0.35 * Envelope.Strike(t, 0.002, 0.03));
        return clip;
    }
}
