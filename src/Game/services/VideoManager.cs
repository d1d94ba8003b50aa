using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.Services;
using Handful.Game.Core;

namespace Handful.Game.Services;

/// <summary>
/// The one gateway to adverts and remote configuration. It raises a reward flag per placement
/// and leaves the reward itself to the caller, paces interstitials with a cool-down clock, and
/// holds the game still (time scale 0, audio paused) while any advert is open.
/// </summary>
public sealed partial class VideoManager : Component
{
    public bool isKorvanTideReady;
    public bool isRewardOver = true;
    public bool isInterstitialOver = true;
    public bool isGetWinGoldReward;
    public bool isGetSkinReward;
    public bool isGetSkipReward;
    public bool isGetBonusReward;
    public bool isGetChallengeReward;

    public static VideoManager? INSTANCE;

    /// <summary>Seconds of game time since the last advert was shown.</summary>
    public float videoCDTime;

    /// <summary>Minimum <see cref="videoCDTime"/> before an interstitial may show.</summary>
    public int ABcooldown = 20;

    /// <summary>Lowest saved level counter at which the complete page asks for interstitials.</summary>
    public int ABlevel = 1;

    /// <summary>1: the complete page asks when it opens; 0: when the player leaves it.</summary>
    public int ABcountpage = 1;

    /// <summary>Skin-progress boost: 0 none, 1 twenty points, 2 forty points.</summary>
    public int ABskincount;

    /// <summary>How many locked cat levels one rewarded video unlocks.</summary>
    public int ABcatlevelcount = 3;

    /// <summary>1 swaps in the B-variant scenes.</summary>
    public int ABcast2 = 1;

    /// <summary>1 shows the start panel's two shop buttons, otherwise its single one.</summary>
    public int ABcast3;

    /// <summary>Interstitial pacing option 1 to 5.</summary>
    public int ABcinterstitialAd;

    /// <summary>Load a new interstitial on the next frame.</summary>
    public bool canLoadIntegration;

    /// <summary>The start-up loading panel has been hidden.</summary>
    public bool isHide;

    /// <summary>The time scale at start; every advert resumes at it.</summary>
    public float originTimeScale = 1f;

    private IPublisherSdk? publisher;
    private IAdNetwork? ads;
    private bool interstitialsSubscribed;
    private bool rewardedSubscribed;

    private IAdNetwork Ads => ads ??= PlatformServices.Ads(Context);

    protected override void OnCreate()
    {
        if (INSTANCE != null && !INSTANCE.IsDestroyed && INSTANCE.Context == Context)
        {
            Destroy(GameObject);
            return;
        }

        INSTANCE = this;
        InstanceReset.OnEnd(Context, static game =>
        {
            if (INSTANCE?.Context == game)
            {
                INSTANCE = null;
            }
        });
        World.KeepAcrossLoads(GameObject);
        publisher = PlatformServices.Publisher(Context);
        publisher.Loaded += OnKorvantideLoadedEvent;
        publisher.Ready += OnKorvantideReadyEvent;
    }

    protected override void OnEnabled()
    {
        if (INSTANCE != this || interstitialsSubscribed)
        {
            return;
        }

        interstitialsSubscribed = true;
        var a = Ads;
        a.InterstitialReady += InterstitialOnAdReadyEvent;
        a.InterstitialLoadFailed += InterstitialOnAdLoadFailedEvent;
        a.InterstitialShowSucceeded += InterstitialOnAdShowSucceededEvent;
        a.InterstitialShowFailed += InterstitialOnAdShowFailedEvent;
        a.InterstitialClicked += InterstitialOnAdClickedEvent;
        a.InterstitialOpened += InterstitialOnAdOpenedEvent;
        a.InterstitialClosed += InterstitialOnAdClosedEvent;
    }

    protected override void OnDisabled()
    {
        if (!interstitialsSubscribed)
        {
            return;
        }

        interstitialsSubscribed = false;
        var a = Ads;
        a.InterstitialReady -= InterstitialOnAdReadyEvent;
        a.InterstitialLoadFailed -= InterstitialOnAdLoadFailedEvent;
        a.InterstitialShowSucceeded -= InterstitialOnAdShowSucceededEvent;
        a.InterstitialShowFailed -= InterstitialOnAdShowFailedEvent;
        a.InterstitialClicked -= InterstitialOnAdClickedEvent;
        a.InterstitialOpened -= InterstitialOnAdOpenedEvent;
        a.InterstitialClosed -= InterstitialOnAdClosedEvent;
    }

    protected override void OnStart()
    {
        if (INSTANCE != this)
        {
            return;
        }

        publisher!.Initialize();
        var a = Ads;
        a.TrackNetworkState(true);
        if (!rewardedSubscribed)
        {
            rewardedSubscribed = true;
            a.RewardedOpened += RewardedVideoOnAdOpenedEvent;
            a.RewardedClicked += RewardedVideoOnAdClickedEvent;
            a.RewardedClosed += RewardedVideoOnAdClosedEvent;
            a.RewardedAvailabilityChanged += RewardedVideoOnAdAvailableEvent;
            a.RewardedStarted += RewardedVideoOnAdStartedEvent;
            a.RewardedEnded += RewardedVideoOnAdEndedEvent;
            a.RewardedRewarded += RewardedVideoOnAdRewardedEvent;
            a.RewardedShowFailed += RewardedVideoOnAdShowFailedEvent;
            a.BannerLoaded += BannerOnAdLoadedEvent;
            a.BannerLoadFailed += BannerOnAdLoadFailedEvent;
            a.BannerClicked += BannerOnAdClickedEvent;
            a.BannerScreenPresented += BannerOnAdScreenPresentedEvent;
            a.BannerScreenDismissed += BannerOnAdScreenDismissedEvent;
            a.BannerLeftApplication += BannerOnAdLeftApplicationEvent;
        }

        originTimeScale = Time.TimeScale;
    }

    protected override void OnDestroyed()
    {
        if (INSTANCE != this)
        {
            return;
        }

        INSTANCE = null;
        if (publisher != null)
        {
            publisher.Loaded -= OnKorvantideLoadedEvent;
            publisher.Ready -= OnKorvantideReadyEvent;
        }
    }

    protected override void OnUpdate()
    {
        if (INSTANCE != this)
        {
            return;
        }

        if (videoCDTime < 2 * ABcooldown)
        {
            videoCDTime += Time.DeltaTime;
        }

        if (canLoadIntegration)
        {
            canLoadIntegration = false;
            Ads.LoadInterstitial();
        }

        if (!isHide && videoCDTime > 3)
        {
            HideStartPanel();
        }

        if (isKorvanTideReady)
        {
            ApplyLevelCooldown();
        }
    }

    // ---- Operations for other components ----

    /// <summary>
    /// Asks for a rewarded video for a placement. False when none is available. True otherwise,
    /// also while one is already running (then nothing new is shown).
    /// </summary>
    public bool PlayRewardVideo(string playName)
    {
        if (!Ads.IsRewardedVideoAvailable())
        {
            return false;
        }

        if (isRewardOver)
        {
            isRewardOver = false;
            videoCDTime = 0;
            Ads.ShowRewardedVideo(playName);
        }

        return true;
    }

    public bool CanRewardVideo() => Ads.IsRewardedVideoAvailable();

    /// <summary>
    /// Asks for an interstitial. False when none is ready. It shows only past saved level 3's
    /// exception and once the cool-down has strictly elapsed.
    /// </summary>
    public bool PlayInterstitialVideo()
    {
        if (!Ads.IsInterstitialReady())
        {
            return false;
        }

        var progress = SLManager.INSTANCE;
        int saveLevel = progress != null ? progress.saveLevel : 0;
        if (saveLevel != 3 && videoCDTime > ABcooldown)
        {
            isInterstitialOver = false;
            videoCDTime = 0;
            Ads.ShowInterstitial();
        }

        return true;
    }

    public bool CanPlayInterstitialVideo() => Ads.IsInterstitialReady();

    public void PlayBannerVideo() => Ads.LoadBanner();

    public void HideBannerVideo() => Ads.HideBanner();

    public void StopTime() => OnApplicationPauseOnAds(true);

    public void ResetTime() => OnApplicationPauseOnAds(false);

    /// <summary>Holds the game still while an advert is open, and lets it go at the start-up time scale.</summary>
    public void OnApplicationPauseOnAds(bool isPaused)
    {
        Time.TimeScale = isPaused ? 0f : originTimeScale;
        Ads.OnApplicationPause(isPaused);
        AudioListener.Pause = isPaused;
    }

    public void HideStartPanel()
    {
        isHide = true;
        var panel = World.Find("StartLoadingPanel");
        panel?.SetActive(false);
    }

    /// <summary>Applies the remote pacing option once, at ready.</summary>
    public void InitABcinterstitialAd()
    {
        switch (ABcinterstitialAd)
        {
            case 1:
                ABlevel = 3;
                break;
            case 2:
                ABlevel = 5;
                break;
            case 5:
                ABcooldown = 30;
                break;
        }
    }

    private void ApplyLevelCooldown()
    {
        int limit = ABcinterstitialAd switch
        {
            3 => 5,
            4 => 10,
            _ => -1,
        };
        if (limit < 0)
        {
            return;
        }

        var progress = SLManager.INSTANCE;
        ABcooldown = progress != null && progress.saveLevel <= limit ? 30 : 25;
    }
}
