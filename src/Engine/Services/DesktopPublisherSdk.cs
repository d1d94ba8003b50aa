using System.Globalization;
using Handful.Engine.Core;
using Handful.Engine.Services.Panels;

namespace Handful.Engine.Services;

/// <summary>
/// The publisher SDK on the desktop: ready a short while after it is initialised (0.5 s of the
/// host's unscaled clock, or the "sdk.readyDelay" setting), remote configuration from
/// "remote-config.json", level notifications appended to "analytics.log", and the privacy
/// screen as an in-game panel.
/// </summary>
public sealed class DesktopPublisherSdk : IPublisherSdk, ITickedService
{
    public const float DefaultReadyDelay = 0.5f;

    private readonly EngineContext context;
    private readonly ServiceTicker ticker;
    private readonly AnalyticsLog analytics;
    private RemoteConfig config = new();
    private bool initialized;
    private float untilReady = -1f;
    private Action? privacyCallback;
    private PrivacyPanel? privacyPanel;

    public DesktopPublisherSdk(EngineContext context)
    {
        this.context = context;
        ticker = context.GetSystem<ServiceTicker>();
        ticker.Add(this);
        analytics = new AnalyticsLog(context);
        CrossPromoCanvas.Register(context);
        ReadyDelay = DefaultReadyDelay;
        if (context.Options.Settings.TryGetValue("sdk.readyDelay", out var text)
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var delay) && delay >= 0)
        {
            ReadyDelay = delay;
        }
    }

    public event Action? Ready;

    public event Action<bool, string?>? Loaded;

    /// <summary>Raised when the privacy screen opens; its panel calls <see cref="CompletePrivacyScreen"/> or <see cref="DismissPrivacyScreen"/>.</summary>
    public event Action? PrivacyScreenOpened;

    public float ReadyDelay { get; set; }

    public bool IsReady { get; private set; }

    public bool IsPrivacyScreenOpen => privacyCallback != null;

    /// <summary>The privacy screen's panel while it is open.</summary>
    public PrivacyPanel? PrivacyPanel => privacyPanel;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        config = RemoteConfig.Read(context);
        untilReady = ReadyDelay;
    }

    public int GetRemoteInt(string key, int defaultValue) => config.GetInt(key, defaultValue);

    public void LevelStarted(int level, string? extra = null) => analytics.Append("level_started", level, extra);

    public void LevelCompleted(int level, Action? onDone = null, string? extra = null)
    {
        analytics.Append("level_completed", level, extra);
        if (onDone != null)
        {
            ticker.Post(onDone);
        }
    }

    public void LevelFailed(int level, Action? onDone = null, string? extra = null)
    {
        analytics.Append("level_failed", level, extra);
        if (onDone != null)
        {
            ticker.Post(onDone);
        }
    }

    public void ShowPrivacyScreen(Action onComplete)
    {
        privacyCallback = onComplete;
        Log.Info("Privacy screen opened");
        if (privacyPanel == null)
        {
            privacyPanel = PrivacyPanel.Open(this);
        }

        PrivacyScreenOpened?.Invoke();
    }

    /// <summary>The player accepted the privacy screen: its completion runs.</summary>
    public void CompletePrivacyScreen()
    {
        var callback = privacyCallback;
        privacyCallback = null;
        ClosePrivacyPanel();
        if (callback != null)
        {
            ticker.Post(callback);
        }
    }

    /// <summary>The screen was closed without being completed: the completion never runs.</summary>
    public void DismissPrivacyScreen()
    {
        privacyCallback = null;
        ClosePrivacyPanel();
    }

    private void ClosePrivacyPanel()
    {
        if (privacyPanel.Alive())
        {
            privacyPanel!.Close();
        }

        privacyPanel = null;
    }

    void ITickedService.Tick(float unscaledDelta)
    {
        if (untilReady < 0f)
        {
            return;
        }

        untilReady -= unscaledDelta;
        if (untilReady <= 0f)
        {
            untilReady = -1f;
            IsReady = true;
            Ready?.Invoke();
            Loaded?.Invoke(config.Error == null, config.Error);
        }
    }
}
