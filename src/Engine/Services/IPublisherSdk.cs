namespace Handful.Engine.Services;

/// <summary>
/// The publisher's SDK: start-up, remote configuration, level-progress notifications, the
/// privacy screen. Every event arrives on the frame thread.
/// </summary>
public interface IPublisherSdk
{
    /// <summary>The SDK has started; remote configuration can be read from now on.</summary>
    event Action? Ready;

    /// <summary>The SDK finished loading: success flag and a remote-configuration error text (or null).</summary>
    event Action<bool, string?>? Loaded;

    bool IsReady { get; }

    void Initialize();

    /// <summary>An integer remote-configuration value; <paramref name="defaultValue"/> when the key is absent.</summary>
    int GetRemoteInt(string key, int defaultValue);

    void LevelStarted(int level, string? extra = null);

    void LevelCompleted(int level, Action? onDone = null, string? extra = null);

    void LevelFailed(int level, Action? onDone = null, string? extra = null);

    /// <summary>Opens the privacy screen; <paramref name="onComplete"/> runs once the player has been through it.</summary>
    void ShowPrivacyScreen(Action onComplete);
}
