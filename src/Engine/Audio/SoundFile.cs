using Raylib_cs;

namespace Handful.Engine.Audio;

/// <summary>
/// A sound file decoded to samples by the same decoder that plays it, without an audio device:
/// for checking shipped clips and reading their length.
/// </summary>
public sealed class SoundFile
{
    private SoundFile(int sampleRate, int channels, float[] samples)
    {
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples in [-1, 1], channels interleaved.</summary>
    public float[] Samples { get; }

    public double Duration => (double)Samples.Length / Channels / SampleRate;

    /// <summary>The file decoded, or null when it is missing or not a sound the decoder reads.</summary>
    public static SoundFile? Read(string path) =>
        File.Exists(path) ? Decode(Path.GetExtension(path), File.ReadAllBytes(path)) : null;

    /// <summary>Decodes file contents of a type such as ".ogg" or ".wav"; null when they do not decode.</summary>
    public static unsafe SoundFile? Decode(string fileType, byte[] contents)
    {
        var wave = Raylib.LoadWaveFromMemory(fileType, contents);
        if (!Raylib.IsWaveValid(wave))
        {
            return null;
        }

        try
        {
            float* samples = Raylib.LoadWaveSamples(wave);
            try
            {
                // The binding's "SampleCount" is the decoder's frame count: samples per channel.
                var copy = new float[(int)wave.SampleCount * (int)wave.Channels];
                new ReadOnlySpan<float>(samples, copy.Length).CopyTo(copy);
                return new SoundFile((int)wave.SampleRate, (int)wave.Channels, copy);
            }
            finally
            {
                Raylib.UnloadWaveSamples(samples);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
