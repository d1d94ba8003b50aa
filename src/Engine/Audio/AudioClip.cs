using Raylib_cs;

namespace Handful.Engine.Audio;

/// <summary>
/// A sound file (wav or ogg) under assets/. Its name is the file name without extension and its
/// length comes from the file's header, so it is known without a sound device. The samples are
/// decoded the first time the clip plays on a real device.
/// </summary>
public sealed class AudioClip
{
    private Sound sound;
    private bool loadTried;

    public AudioClip(string name, string? filePath, float length)
    {
        Name = name;
        FilePath = filePath;
        Length = length;
    }

    public string Name { get; }

    /// <summary>The file the samples come from; null for a silent clip made in code.</summary>
    public string? FilePath { get; }

    /// <summary>Seconds, from the header (0 when the header could not be read).</summary>
    public float Length { get; private set; }

    /// <summary>A clip read from a file: its name and length, samples left for later.</summary>
    public static AudioClip FromFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return new AudioClip(name, path, AudioHeader.LengthOf(path));
    }

    /// <summary>A clip with no samples, for tests and placeholders; it "plays" for its length.</summary>
    public static AudioClip Silent(string name, float length) => new(name, null, length);

    /// <summary>The decoded sound, loaded on first use; null without a device or a file.</summary>
    internal Sound? DeviceSound()
    {
        if (!AudioDevice.IsReady || FilePath == null)
        {
            return null;
        }

        if (!loadTried)
        {
            loadTried = true;
            sound = Raylib.LoadSound(FilePath);
            if (!Raylib.IsSoundValid(sound))
            {
                return null;
            }

            if (Length <= 0 && sound.Stream.SampleRate > 0)
            {
                Length = (float)sound.FrameCount / sound.Stream.SampleRate;
            }
        }

        return Raylib.IsSoundValid(sound) ? sound : null;
    }

    public override string ToString() => Name;
}
