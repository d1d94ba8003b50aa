/*
 * Writes a 44-byte header and then the samples in one forward pass, since the sample count fixes
 * both size fields beforehand.
 */
using System.Text;

namespace Handful.Tools.SoundGen.Synthesis;

/// <summary>Writes a clip as 16-bit mono PCM WAV, the input of the OGG encoder.</summary>
public static class WavFile
{
    public static void Write(string path, Clip clip)
    {
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        // Bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data chunk's
        // header, then the samples.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Clip.SampleRate);
        w.Write(Clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (double v in clip.Samples)
        {
            // Summed voices can pass full scale; without the clamp, 1.1 would scale to 36044,
            // beyond what a short holds.
            w.Write((short)Math.Round(Math.Clamp(v, -1, 1) * short.MaxValue));
        }
    }
}
