/*
 * Examines a sound clip and returns its faults as text, where an empty list means none were found.
 * The path overload reads the file and hands its bytes to the other, which first checks the
 * stream's own data, then decodes it and measures the samples. Checks add to one list, so a clip
 * can show several faults at once.
 */
using Handful.Engine.Audio;

namespace Handful.Game.Tests.Assets;

/// <summary>What is wrong with a shipped clip, if anything: its container, format, length and level.</summary>
internal static class ClipCheck
{
    public const int SampleRate = 22050;

    // Clips are levelled to about -3 dBFS; lossy coding moves the peak a little either way.
    public const float MinPeak = 0.5f;
    /// <summary>
    /// Minus 3 dBFS is a peak of about 0.71, so the limits leave room on both sides.
    /// </summary>
    public const float MaxPeak = 0.95f;
    /// <summary>
    /// A single loud click can give a good peak, so the average level is checked too.
    /// </summary>
    public const double MinRms = 0.02;

    // Both ends are faded, so the first and last millisecond stay near zero: no click.
    public const float MaxEdge = 0.05f;

    public static List<string> Problems(string path, double minSeconds, double maxSeconds) =>
        File.Exists(path) ? Problems(File.ReadAllBytes(path), minSeconds, maxSeconds) : ["no clip file " + path];

    /// <summary>
    /// Returns early when the stream cannot be parsed or decoded, since the later checks need its
    /// data.
    /// </summary>
    public static List<string> Problems(byte[] bytes, double minSeconds, double maxSeconds)
    {
        OggStream stream;
        try
        {
            stream = OggStream.Parse(bytes);
        }
        catch (InvalidDataException e)
        {
            return ["not a whole OGG Vorbis stream: " + e.Message];
        }

        var problems = new List<string>();
        if (stream.Channels != 1 || stream.SampleRate != SampleRate)
        {
            problems.Add($"{stream.Channels} channels at {stream.SampleRate} Hz, not mono at {SampleRate} Hz");
        }

        if (stream.Duration < minSeconds || stream.Duration > maxSeconds)
        {
            problems.Add($"lasts {stream.Duration:0.000} s, not {minSeconds} to {maxSeconds} s");
        }

        var sound = SoundFile.Decode(".ogg", bytes);
        // Must come before the measurements: Max and Average throw on an empty sequence.
        if (sound == null || sound.Samples.Length == 0)
        {
            problems.Add("does not decode");
            return problems;
        }

        // Compares two separate sources of the length; 0.01 s is about 220 samples at 22050 Hz.
        if (Math.Abs(sound.Duration - stream.Duration) > 0.01)
        {
            problems.Add($"decodes to {sound.Duration:0.000} s, but its pages say {stream.Duration:0.000} s");
        }

        var samples = sound.Samples;
        float peak = samples.Max(Math.Abs);
        double rms = Math.Sqrt(samples.Average(v => (double)v * v));
        // Tested before the peak limits, so a silent clip gets one message and not two.
        if (peak == 0 || rms < MinRms)
        {
            problems.Add($"silent (peak {peak:0.000}, RMS {rms:0.0000})");
        }
        else if (peak < MinPeak || peak > MaxPeak)
        {
            problems.Add($"peak {peak:0.000}, not levelled to about -3 dBFS");
        }

        // One millisecond, 22 samples at 22050 Hz, or the whole clip if it is shorter.
        int edge = Math.Min(samples.Length, sound.SampleRate / 1000);
        float start = samples.Take(edge).Max(Math.Abs);
        float end = samples.TakeLast(edge).Max(Math.Abs);
        if (start > MaxEdge || end > MaxEdge)
        {
            problems.Add($"ends not faded (first ms {start:0.000}, last ms {end:0.000})");
        }

        return problems;
    }
}
