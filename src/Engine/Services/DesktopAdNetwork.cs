using Handful.Engine.Core;
using Handful.Engine.Services.Panels;

namespace Handful.Engine.Services;

/// <summary>
/// The ad network on the desktop. An advert is a panel over the whole window with a title, a
/// countdown on the host's unscaled clock (the game itself is paused while it runs) and a close
/// button. A rewarded video pays when its countdown ends; closed before that it pays nothing.
/// What is available, what fails and how long an advert runs come from <see cref="AdSettings"/>.
/// All events go out through the <see cref="ServiceTicker"/>, on the frame thread.
/// </summary>
public sealed class DesktopAdNetwork : IAdNetwork, ITickedService
{
    private readonly ServiceTicker ticker;
    private readonly GameClock clock;
    private bool interstitialReady;
    private float interstitialLoading = -1f;
    private int loadFailuresLeft;
    private AdvertPanel? panel;
    private BannerStrip? banner;

    public DesktopAdNetwork(EngineContext context, AdSettings settings)
    {
        Settings = settings;
        loadFailuresLeft = settings.InterstitialLoadFailures;
        ticker = context.GetSystem<ServiceTicker>();
        ticker.Add(this);
        clock = context.Clock;
    }

    public string ServiceName => "DesktopAds";

    public AdSettings Settings { get; }

    /// <summary>Draw the advert panel and the banner strip (off for tests of the network alone).</summary>
    public bool ShowPanels { get; set; } = true;

    /// <summary>The panel of the advert on screen, or null.</summary>
    public AdvertPanel? Panel => panel;

    /// <summary>The advert on screen, or null.</summary>
    public DesktopAdvert? Current { get; private set; }

    public bool BannerVisible { get; private set; }

    public bool ApplicationPaused { get; private set; }

    public bool TracksNetworkState { get; private set; }

    /// <summary>Raised when an advert panel should appear (and <see cref="AdvertEnded"/> when it should go).</summary>
    public event Action<DesktopAdvert>? AdvertStarted;

    public event Action<DesktopAdvert>? AdvertEnded;

    public event Action<bool>? BannerVisibilityChanged;

    public event Action? RewardedOpened;
    public event Action? RewardedClosed;
    public event Action? RewardedStarted;
    public event Action? RewardedEnded;
    public event Action<bool>? RewardedAvailabilityChanged;
    public event Action<AdPlacement?>? RewardedRewarded;
    public event Action<AdPlacement?>? RewardedClicked;
    public event Action<string>? RewardedShowFailed;
    public event Action? InterstitialReady;
    public event Action<string>? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action<string>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? BannerLoaded;
    public event Action<string>? BannerLoadFailed;
    public event Action? BannerClicked;

    // The desktop banner opens no screen of its own and never leaves the game.
    public event Action? BannerScreenPresented { add { } remove { } }

    public event Action? BannerScreenDismissed { add { } remove { } }

    public event Action? BannerLeftApplication { add { } remove { } }

    public bool IsRewardedVideoAvailable() => Settings.Mode != AdMode.None && Settings.RewardedAvailable;

    public void ShowRewardedVideo(string placement)
    {
        if (!IsRewardedVideoAvailable() || Current != null || Settings.RewardedShowFails)
        {
            string reason = Current != null ? "an advert is already showing" : "no video to show";
            ticker.Post(() => RewardedShowFailed?.Invoke(reason));
            return;
        }

        ticker.Post(() => RewardedOpened?.Invoke());
        ticker.Post(() => RewardedStarted?.Invoke());
        Begin(AdvertKind.Rewarded, placement);
    }

    public bool IsInterstitialReady() => interstitialReady;

    public void LoadInterstitial()
    {
        if (interstitialReady || interstitialLoading >= 0f)
        {
            return;
        }

        interstitialLoading = Settings.Mode == AdMode.Instant ? 0f : Settings.InterstitialLoadSeconds;
    }

    public void ShowInterstitial()
    {
        if (!interstitialReady || Current != null || Settings.InterstitialShowFails)
        {
            interstitialReady = false;
            ticker.Post(() => InterstitialShowFailed?.Invoke("no interstitial to show"));
            return;
        }

        interstitialReady = false;
        ticker.Post(() => InterstitialOpened?.Invoke());
        ticker.Post(() => InterstitialShowSucceeded?.Invoke());
        Begin(AdvertKind.Interstitial, null);
    }

    public void LoadBanner()
    {
        if (Settings.Mode == AdMode.None || Settings.BannerLoadFails)
        {
            ticker.Post(() => BannerLoadFailed?.Invoke("no banner"));
            return;
        }

        SetBanner(true);
        ticker.Post(() => BannerLoaded?.Invoke());
    }

    public void HideBanner() => SetBanner(false);

    public void OnApplicationPause(bool paused) => ApplicationPaused = paused;

    public void TrackNetworkState(bool track) => TracksNetworkState = track;

    /// <summary>The close button: the advert ends now; a rewarded video closed early pays nothing.</summary>
    public void CloseAdvert() => Finish(completed: false);

    /// <summary>A click on the advert's body.</summary>
    public void ClickAdvert()
    {
        var ad = Current;
        if (ad == null)
        {
            return;
        }

        if (ad.Kind == AdvertKind.Rewarded)
        {
            var placement = new AdPlacement(ad.Placement ?? "");
            ticker.Post(() => RewardedClicked?.Invoke(placement));
        }
        else
        {
            ticker.Post(() => InterstitialClicked?.Invoke());
        }
    }

    /// <summary>A click on the banner strip.</summary>
    public void ClickBanner()
    {
        if (BannerVisible)
        {
            ticker.Post(() => BannerClicked?.Invoke());
        }
    }

    void ITickedService.Tick(float unscaledDelta)
    {
        if (interstitialLoading >= 0f)
        {
            interstitialLoading -= unscaledDelta;
            if (interstitialLoading <= 0f)
            {
                interstitialLoading = -1f;
                CompleteLoad();
            }
        }

        // An advert is only watched while the window is in front: away, its countdown waits.
        if (Current is { } ad && !clock.Suspended)
        {
            ad.Remaining -= unscaledDelta;
            if (ad.Remaining <= 0f)
            {
                Finish(completed: true);
            }
        }
    }

    private void CompleteLoad()
    {
        if (Settings.Mode == AdMode.None || !Settings.InterstitialAvailable)
        {
            ticker.Post(() => InterstitialLoadFailed?.Invoke("no fill"));
            return;
        }

        if (loadFailuresLeft > 0)
        {
            loadFailuresLeft--;
            ticker.Post(() => InterstitialLoadFailed?.Invoke("load failed"));
            return;
        }

        interstitialReady = true;
        ticker.Post(() => InterstitialReady?.Invoke());
    }

    private void Begin(AdvertKind kind, string? placement)
    {
        var ad = new DesktopAdvert(kind, placement, Settings.Mode == AdMode.Instant ? 0f : Settings.AdvertSeconds);
        Current = ad;
        if (ad.Length <= 0f)
        {
            Finish(completed: true);
            return;
        }

        if (ShowPanels)
        {
            panel = AdvertPanel.Open(this, ad);
        }

        AdvertStarted?.Invoke(ad);
    }

    private void Finish(bool completed)
    {
        var ad = Current;
        if (ad == null)
        {
            return;
        }

        Current = null;
        if (panel.Alive())
        {
            panel!.Close();
        }

        panel = null;
        AdvertEnded?.Invoke(ad);
        if (ad.Kind == AdvertKind.Rewarded)
        {
            if (completed)
            {
                var placement = new AdPlacement(ad.Placement ?? "");
                ticker.Post(() => RewardedEnded?.Invoke());
                ticker.Post(() => RewardedRewarded?.Invoke(placement));
            }

            ticker.Post(() => RewardedClosed?.Invoke());
        }
        else
        {
            ticker.Post(() => InterstitialClosed?.Invoke());
        }
    }

    private void SetBanner(bool visible)
    {
        if (BannerVisible == visible)
        {
            return;
        }

        BannerVisible = visible;
        if (ShowPanels)
        {
            if (!banner.Alive())
            {
                banner = BannerStrip.Create(this);
            }

            banner!.Show(visible);
        }

        BannerVisibilityChanged?.Invoke(visible);
    }

    /// <summary>Changes whether rewarded videos are available, and says so to listeners.</summary>
    public void SetRewardedAvailable(bool available)
    {
        if (Settings.RewardedAvailable == available)
        {
            return;
        }

        Settings.RewardedAvailable = available;
        bool now = IsRewardedVideoAvailable();
        ticker.Post(() => RewardedAvailabilityChanged?.Invoke(now));
    }
}
