namespace Handful.Game.Services;

/// <summary>The global audio pause while an advert is open.</summary>
internal static class AudioPause
{
    /// <summary>Whether the game last asked for the audio to be paused.</summary>
    public static bool Requested { get; private set; }

    public static void Set(bool paused) => Requested = paused;
}
