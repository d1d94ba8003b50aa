using Handful.Tools.SoundGen.Synthesis;

namespace Handful.Tools.SoundGen.Effects;

/// <summary>"fx_shoot_soul": a swatted UFO, a wobbly toy-spaceship tone that spins down.</summary>
public static class SoulZap
{
    public static Clip Render()
    {
        var clip = new Clip(0.85);
        var fall = Tone.ExpGlide(1100, 230, 0.75);

        // A quick warble rides on the fall, as a tin-toy saucer's does.
        double Warble(double t) => fall(t) * (1 + (0.045 * Math.Sin(2 * Math.PI * 11 * t)));
        Tone.Glide(clip, 0, 0.85, Warble, t => Envelope.Hold(t, 0.85, 0.01, 0.35) * Math.Exp(-t / 0.4), drive: 0.4);

        // A fifth above, quieter, for the shimmer.
        Tone.Glide(clip, 0, 0.6, t => Warble(t) * 1.5, t => 0.25 * Envelope.Hold(t, 0.6, 0.01, 0.3));

        // The tap that starts it: a soft "bip".
        Tone.Partial(clip, 0, 1760, 0.4, 0.002, 0.03);
        return clip;
    }
}
