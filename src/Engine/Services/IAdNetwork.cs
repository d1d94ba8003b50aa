namespace Handful.Engine.Services;

/// <summary>
/// The ad-mediation network: rewarded videos for named placements, interstitials and a banner.
/// Every event arrives on the frame thread.
/// </summary>
public interface IAdNetwork
{
    /// <summary>The network's own name, used in its error texts.</summary>
    string ServiceName { get; }

    // ---- Rewarded videos ----
    event Action? RewardedOpened;
    event Action? RewardedClosed;
    event Action? RewardedStarted;
    event Action? RewardedEnded;
    event Action<bool>? RewardedAvailabilityChanged;

    /// <summary>The viewer earned the reward; the placement is null when the network sent no placement data.</summary>
    event Action<AdPlacement?>? RewardedRewarded;

    event Action<AdPlacement?>? RewardedClicked;
    event Action<string>? RewardedShowFailed;

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo(string placement);

    // ---- Interstitials ----
    event Action? InterstitialReady;
    event Action<string>? InterstitialLoadFailed;
    event Action? InterstitialShowSucceeded;
    event Action<string>? InterstitialShowFailed;
    event Action? InterstitialClicked;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;

    bool IsInterstitialReady();

    void LoadInterstitial();

    void ShowInterstitial();

    // ---- Banner ----
    event Action? BannerLoaded;
    event Action<string>? BannerLoadFailed;
    event Action? BannerClicked;
    event Action? BannerScreenPresented;
    event Action? BannerScreenDismissed;
    event Action? BannerLeftApplication;

    /// <summary>Loads a banner of the network's adaptive size at the bottom of the screen and shows it.</summary>
    void LoadBanner();

    void HideBanner();

    // ---- Application state ----
    void OnApplicationPause(bool paused);

    void TrackNetworkState(bool track);
}

/// <summary>A placement as the network reports it with a reward.</summary>
public sealed record AdPlacement(string Name, string RewardName = "reward", int RewardAmount = 1);
