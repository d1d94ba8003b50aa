using Handful.Engine.Core;
using Raylib_cs;

namespace Handful.Engine.Audio;

/// <summary>
/// The process's sound output. Only the window host opens it (once, after the window exists);
/// without it, or when the machine has no sound card, every source plays silently: its clock
/// still runs, so <see cref="AudioSource.IsPlaying"/> behaves the same.
/// </summary>
public static class AudioDevice
{
    private static readonly object Gate = new();
    private static bool tried;

    /// <summary>True once the device opened and is ready to play.</summary>
    public static bool IsReady { get; private set; }

    /// <summary>Opens the device if it is not yet open. Returns whether sound will be heard. Logs one line when it is not.</summary>
    public static bool TryInitialize()
    {
        lock (Gate)
        {
            if (tried)
            {
                return IsReady;
            }

            tried = true;
            try
            {
                if (!SoundHardwareLikely())
                {
                    // Opening the device anyway works, but the sound library then floods the terminal.
                    IsReady = false;
                    Log.Info("Audio: no sound device; sounds play silently");
                    return false;
                }

                Raylib.InitAudioDevice();
                IsReady = Raylib.IsAudioDeviceReady();
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                IsReady = false;
            }

            if (!IsReady)
            {
                Log.Info("Audio: no sound device; sounds play silently");
            }

            return IsReady;
        }
    }

    /// <summary>
    /// False on a Linux machine with no sound card and no sound server to reach (a CI box, a
    /// virtual display); true everywhere else, where opening the device is the real test.
    /// </summary>
    private static bool SoundHardwareLikely()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PIPEWIRE_REMOTE")))
        {
            return true;
        }

        const string cards = "/proc/asound/cards";
        try
        {
            return File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>Closes the device (the window host's shutdown).</summary>
    public static void Close()
    {
        lock (Gate)
        {
            if (IsReady)
            {
                Raylib.CloseAudioDevice();
            }

            IsReady = false;
            tried = false;
        }
    }
}
