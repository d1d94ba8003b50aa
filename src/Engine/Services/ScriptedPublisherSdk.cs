/*
 * Plays the publisher SDK from state the test controls: SetRemote fills the values GetRemoteInt
 * reads, and the level calls append to one list in call order. Level-end callbacks run at once
 * inside the call, while the privacy callback is held until the test completes the screen.
 */
namespace Handful.Engine.Services;

/// <summary>
/// The publisher SDK for tests: nothing happens until the test says so. It records every call;
/// <see cref="RaiseReady"/> and <see cref="CompletePrivacyScreen"/> fire the SDK's callbacks.
/// </summary>
public sealed class ScriptedPublisherSdk : IPublisherSdk
{
    private readonly Dictionary<string, int> remote = new(StringComparer.Ordinal);

    public event Action? Ready;

    public event Action<bool, string?>? Loaded;

    /// <summary>Become ready as soon as <see cref="Initialize"/> is called.</summary>
    public bool ReadyOnInitialize { get; set; }

    public bool IsReady { get; private set; }

    public int InitializeCount { get; private set; }

    public List<(string Event, int Level, string? Extra)> Notifications { get; } = new();

    public Action? PendingPrivacyCallback { get; private set; }

    public int PrivacyScreenCount { get; private set; }

    public void SetRemote(string key, int value) => remote[key] = value;

    public void Initialize()
    {
        InitializeCount++;
        if (ReadyOnInitialize)
        {
            RaiseReady();
        }
    }

    public void RaiseReady()
    {
        // Set before the events so handlers that read IsReady see true. Nothing guards against
        // repeats: a second call raises both events again.
        IsReady = true;
        Ready?.Invoke();
        Loaded?.Invoke(true, null);
    }

    public int GetRemoteInt(string key, int defaultValue) => remote.TryGetValue(key, out var v) ? v : defaultValue;

    public void LevelStarted(int level, string? extra = null) => Notifications.Add(("level_started", level, extra));

    public void LevelCompleted(int level, Action? onDone = null, string? extra = null)
    {
        // Recorded before onDone runs, so the callback already finds its own entry, such as
        // ("level_completed", 3, null) for level 3.
        Notifications.Add(("level_completed", level, extra));
        onDone?.Invoke();
    }

    public void LevelFailed(int level, Action? onDone = null, string? extra = null)
    {
        Notifications.Add(("level_failed", level, extra));
        onDone?.Invoke();
    }

    public void ShowPrivacyScreen(Action onComplete)
    {
        PrivacyScreenCount++;
        // Only one callback is held; showing the screen again before completion replaces the
        // earlier one.
        PendingPrivacyCallback = onComplete;
    }

    public void CompletePrivacyScreen()
    {
        var callback = PendingPrivacyCallback;
        // Cleared before the call, so a callback that shows the screen again keeps its new pending
        // callback, and completing twice runs nothing the second time.
        PendingPrivacyCallback = null;
        callback?.Invoke();
    }
}
