/*
 * Turns advert and publisher callbacks into fields that the rest of VideoManager reads. Opening an
 * advert holds the game; closing it or failing to show it releases the game and sets the matching
 * over flag. The handlers with empty bodies are subscribed too, so their signatures must keep
 * matching the events.
 */
using Handful.Engine.Core;
using Handful.Engine.Services;

namespace Handful.Game.Services;

/// <summary>What the two SDKs tell the gateway.</summary>
public sealed partial class VideoManager
{
    public void OnKorvantideReadyEvent()
    {
        isKorvanTideReady = true;
        Ads.LoadInterstitial();
        Ads.LoadBanner();
        // Ready may come before OnUpdate's three-second clock hides the panel, so it is hidden
        // here as well.
        HideStartPanel();
        // OnCreate assigns publisher before subscribing this handler, so it is set by now.
        var sdk = publisher!;
        ABcooldown = sdk.GetRemoteInt("InterstitialsTimer", 25);
        ABlevel = sdk.GetRemoteInt("InterstitialsLevels", 1);
        ABcountpage = sdk.GetRemoteInt("InterstitialsLevelEnd", 1);
        ABskincount = sdk.GetRemoteInt("unlock_skin", 0);
        ABcast3 = sdk.GetRemoteInt("gameplay3", 0);
        ABcinterstitialAd = sdk.GetRemoteInt("InterstitialOpt", 0);
        ABcast2 = 1;
        // Must follow the reads above, because options 1, 2 and 5 overwrite them: with option 1, a
        // remote ABlevel of 1 ends as 3. Options 3 and 4 act in OnUpdate instead, which keeps
        // rewriting ABcooldown once isKorvanTideReady is true.
        InitABcinterstitialAd();
    }

    public void OnKorvantideLoadedEvent(bool success, string? remoteConfigError)
    {
    }

    // ---- Rewarded videos ----

    private void RewardedVideoOnAdOpenedEvent() => OnApplicationPauseOnAds(true);

    private void RewardedVideoOnAdClosedEvent()
    {
        OnApplicationPauseOnAds(false);
        isRewardOver = true;
    }

    /// <summary>
    /// Names match exactly, case included: "Level_Skip" raises isGetSkipReward, while an unknown
    /// name raises no flag and is only logged.
    /// </summary>
    private void RewardedVideoOnAdRewardedEvent(AdPlacement? placement)
    {
        if (placement == null)
        {
            Log.Error(Ads.ServiceName + " has some problems. Reward not given.");
            return;
        }

        switch (placement.Name)
        {
            case "End_Level_Winnings":
                isGetWinGoldReward = true;
                break;
            case "Unlock_Skin":
                isGetSkinReward = true;
                break;
            case "Level_Skip":
                isGetSkipReward = true;
                break;
            case "Level_Challenge":
                isGetChallengeReward = true;
                break;
            case "Level_Bonus":
                isGetBonusReward = true;
                break;
            default:
                Log.Error("No Placement on Korvantide Dashboard");
                break;
        }
    }

    private void RewardedVideoOnAdShowFailedEvent(string error)
    {
        // Without this, PlayRewardVideo would go on returning true while showing nothing, since it
        // shows a video only when isRewardOver is set.
        isRewardOver = true;
        OnApplicationPauseOnAds(false);
    }

    private void RewardedVideoOnAdAvailableEvent(bool available)
    {
    }

    private void RewardedVideoOnAdStartedEvent()
    {
    }

    private void RewardedVideoOnAdEndedEvent()
    {
    }

    private void RewardedVideoOnAdClickedEvent(AdPlacement? placement)
    {
    }

    // ---- Interstitials ----

    private void InterstitialOnAdOpenedEvent() => OnApplicationPauseOnAds(true);

    private void InterstitialOnAdClosedEvent()
    {
        OnApplicationPauseOnAds(false);
        isInterstitialOver = true;
        // Only requests the replacement; the next OnUpdate clears the flag and loads, so several
        // requests in one frame cause one load.
        canLoadIntegration = true;
    }

    private void InterstitialOnAdShowFailedEvent(string error)
    {
        OnApplicationPauseOnAds(false);
        isInterstitialOver = true;
        canLoadIntegration = true;
    }

    private void InterstitialOnAdLoadFailedEvent(string error) => canLoadIntegration = true;

    private void InterstitialOnAdReadyEvent()
    {
    }

    private void InterstitialOnAdClickedEvent()
    {
    }

    private void InterstitialOnAdShowSucceededEvent()
    {
    }

    // ---- Banner: nothing to do for any of its events ----

    private void BannerOnAdLoadedEvent()
    {
    }

    private void BannerOnAdLoadFailedEvent(string error)
    {
    }

    private void BannerOnAdClickedEvent()
    {
    }

    private void BannerOnAdScreenPresentedEvent()
    {
    }

    private void BannerOnAdScreenDismissedEvent()
    {
    }

    private void BannerOnAdLeftApplicationEvent()
    {
    }
}
