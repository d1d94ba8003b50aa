/*
 * Stands in for an ad network in two halves that do not drive each other: the calls made by the
 * game only count or store what they were given, and the methods below them raise the events.
 * Showing a video therefore raises nothing until the test plays, opens or fails it, and loading an
 * interstitial does not make one ready. Handlers run synchronously inside the raising call, so
 * their effects can be checked as soon as it returns.
 */
namespace Handful.Engine.Services;

/// <summary>
/// The ad network for tests: availability is set by the test, every call is recorded, and the
/// test raises each event itself (between frames, which is the frame thread).
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    public string ServiceName { get; set; } = "ScriptedAds";

    public bool RewardedAvailable { get; set; } = true;

    /// <summary>
    /// Assigning this directly changes the answer without raising an event; MakeInterstitialReady
    /// does both.
    /// </summary>
    public bool InterstitialIsReady { get; set; } = true;

    public List<string> RewardedShown { get; } = new();

    public int InterstitialLoads { get; private set; }

    public int InterstitialShows { get; private set; }

    public int BannerLoads { get; private set; }

    public int BannerHides { get; private set; }

    public List<bool> PauseCalls { get; } = new();

    /// <summary>
    /// Null until TrackNetworkState is first called, which tells "never called" apart from a call
    /// with false.
    /// </summary>
    public bool? TrackingNetworkState { get; private set; }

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
    public event Action? BannerScreenPresented;
    public event Action? BannerScreenDismissed;
    public event Action? BannerLeftApplication;

    public bool IsRewardedVideoAvailable() => RewardedAvailable;

    /// <summary>
    /// The placement is recorded even while RewardedAvailable is false.
    /// </summary>
    public void ShowRewardedVideo(string placement) => RewardedShown.Add(placement);

    public bool IsInterstitialReady() => InterstitialIsReady;

    public void LoadInterstitial() => InterstitialLoads++;

    /// <summary>
    /// The ready flag stays as it was, so a test that wants the ad used up must clear
    /// InterstitialIsReady itself.
    /// </summary>
    public void ShowInterstitial() => InterstitialShows++;

    public void LoadBanner() => BannerLoads++;

    public void HideBanner() => BannerHides++;

    public void OnApplicationPause(bool paused) => PauseCalls.Add(paused);

    public void TrackNetworkState(bool track) => TrackingNetworkState = track;

    // ---- What the network would send ----

    /// <summary>A rewarded video watched to the end: opened, started, ended, rewarded, closed.</summary>
    public void PlayRewardedToEnd(string placement)
    {
        // The reward is raised before the close, so a handler that settles the outcome on closing
        // already knows it was earned. To act out a video closed early, call OpenRewarded and
        // CloseRewarded without Reward.
        OpenRewarded();
        RewardedStarted?.Invoke();
        RewardedEnded?.Invoke();
        Reward(new AdPlacement(placement));
        CloseRewarded();
    }

    public void OpenRewarded() => RewardedOpened?.Invoke();

    public void CloseRewarded() => RewardedClosed?.Invoke();

    public void Reward(AdPlacement? placement) => RewardedRewarded?.Invoke(placement);

    public void FailRewardedShow(string error = "show failed") => RewardedShowFailed?.Invoke(error);

    public void ChangeAvailability(bool available)
    {
        // Set before the event, so a handler that asks IsRewardedVideoAvailable gets the new
        // value.
        RewardedAvailable = available;
        RewardedAvailabilityChanged?.Invoke(available);
    }

    public void ClickRewarded(string placement) => RewardedClicked?.Invoke(new AdPlacement(placement));

    public void OpenInterstitial()
    {
        InterstitialOpened?.Invoke();
        InterstitialShowSucceeded?.Invoke();
    }

    public void CloseInterstitial() => InterstitialClosed?.Invoke();

    public void FailInterstitialShow(string error = "show failed") => InterstitialShowFailed?.Invoke(error);

    /// <summary>
    /// Only the event is raised; InterstitialIsReady keeps its value.
    /// </summary>
    public void FailInterstitialLoad(string error = "load failed") => InterstitialLoadFailed?.Invoke(error);

    public void MakeInterstitialReady()
    {
        // The flag goes first so that a handler may check readiness, or show the ad, straight
        // away.
        InterstitialIsReady = true;
        InterstitialReady?.Invoke();
    }

    public void ClickInterstitial() => InterstitialClicked?.Invoke();

    public void RaiseBanner(bool loaded)
    {
        if (loaded)
        {
            BannerLoaded?.Invoke();
        }
        else
        {
            BannerLoadFailed?.Invoke("no banner");
        }
    }

    public void RaiseBannerActivity()
    {
        // One call acts out a whole banner visit in order: click, screen shown, screen dismissed,
        // application left.
        BannerClicked?.Invoke();
        BannerScreenPresented?.Invoke();
        BannerScreenDismissed?.Invoke();
        BannerLeftApplication?.Invoke();
    }
}
