using Handful.Engine.Core;

namespace Handful.Engine.Services;

/// <summary>
/// The desktop's haptics: there is no motor, so each kind that would play is logged and kept
/// in <see cref="Played"/> (tests read it). It doubles as the test stand-in.
/// </summary>
public sealed class RecordingHaptics : IHaptics
{
    private readonly List<HapticKind> played = new();

    public RecordingHaptics(bool log = true, ViewPulse? pulse = null)
    {
        LogPlays = log;
        Pulse = pulse;
    }

    /// <summary>Where played kinds show on the desktop (a short zoom of the view), if anywhere.</summary>
    public ViewPulse? Pulse { get; set; }

    public bool Enabled { get; set; } = true;

    public bool LogPlays { get; set; }

    /// <summary>Kinds that played (while enabled), oldest first.</summary>
    public IReadOnlyList<HapticKind> Played => played;

    /// <summary>How many times all feedback was stopped.</summary>
    public int StopCount { get; private set; }

    public void Play(HapticKind kind)
    {
        if (!Enabled)
        {
            return;
        }

        played.Add(kind);
        Pulse?.Trigger(kind);
        if (LogPlays)
        {
            Log.Info("Haptic:" + HapticKinds.NameOf(kind));
        }
    }

    public void StopAll()
    {
        StopCount++;
        Pulse?.Stop();
    }

    public void Clear()
    {
        played.Clear();
        StopCount = 0;
    }
}
