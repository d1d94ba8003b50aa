using Handful.Tools.SoundGen.Synthesis;

namespace Handful.Tools.SoundGen.Effects;

/// <summary>"fx_win": a bright rising arpeggio on a toy glockenspiel, a held chord and a few sparkles.</summary>
public static class WinArpeggio
{
    private static readonly (double, double)[] ToyPiano = [(2.0, 0.35), (3.0, 0.12), (4.2, 0.06)];

    public static Clip Render()
    {
        var clip = new Clip(1.5);

        // C major, C5 E5 G5 C6, one note every 85 ms; the last rings longest.
        double[] notes = [523.25, 659.26, 783.99, 1046.50];
        for (int n = 0; n < notes.Length; n++)
        {
            bool last = n == notes.Length - 1;
            Tone.Bell(clip, n * 0.085, notes[n], last ? 1.0 : 0.8, last ? 0.55 : 0.3, ToyPiano);
        }

        // The chord under the top note, softer, so the ending sounds settled.
        double chordAt = 3 * 0.085;
        Tone.Bell(clip, chordAt, 523.25, 0.3, 0.6, ToyPiano);
        Tone.Bell(clip, chordAt, 659.26, 0.25, 0.6, ToyPiano);
        Tone.Bell(clip, chordAt, 783.99, 0.25, 0.6, ToyPiano);

        // Sparkles: short high pings from the same chord, scattered over the tail.
        var noise = new Noise(7);
        double[] sparkle = [2093.0, 2637.0, 3136.0, 4186.0];
        for (int i = 0; i < 7; i++)
        {
            double at = 0.3 + (i * 0.12) + noise.Range(0, 0.05);
            Tone.Partial(clip, at, sparkle[i % sparkle.Length], 0.22 * (1 - (i / 9.0)), 0.002, 0.06);
        }

        return clip;
    }
}
