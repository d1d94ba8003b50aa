namespace Handful.Engine.Services;

/// <summary>Haptic feedback: named kinds, stop all, one global switch.</summary>
public interface IHaptics
{
    /// <summary>Off: <see cref="Play"/> does nothing. Callers never test this themselves.</summary>
    bool Enabled { get; set; }

    void Play(HapticKind kind);

    void StopAll();
}
