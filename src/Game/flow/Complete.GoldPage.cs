/*
 * Runs the coin payout step of the level-complete page and the hand-over to whatever follows it.
 * Opening the page picks its buttons by level kind; a tap then pays either the base or the
 * multiplied reward into the progress manager's gold. Both payouts share isGoldCountEnd, so
 * whichever comes first blocks the other. From there ContinueByKind leads to the skin page, the
 * offer page or straight to the next scene, and the scene exits pass through the interstitial
 * check first.
 */
using System.Collections;
using Handful.Engine.Core;
using Handful.Game.Core;
using Handful.Game.Services;

namespace Handful.Game.Flow;

/// <summary>The gold page: the coin payout, and the way out of the whole page.</summary>
public sealed partial class Complete
{
    public void InitGoldCountPage()
    {
        if (GoldText != null)
        {
            GoldText.Value = "+" + completeAddNumber;
        }

        UIController.Show(CompleteFX, true);
        UIController.Show(Gold, true);
        if (SLManager.INSTANCE == null)
        {
            Show(ADButton, true);
            Show(NoADButton, true);
        }

        // Comes after the fallback above, so for these kinds the multiplier button replaces the
        // plain video button even if that was just shown.
        if (Kind is SLManager.LevelType.Normal or SLManager.LevelType.Challenge or SLManager.LevelType.Bonus)
        {
            Show(ADButton, false);
            Show(ADPlusButton, false);
            Show(ADSliderButton, true);
            Show(NoADButton, true);
        }

        // A plot level shows its progress bar instead of the gold panel, undoing the Show call
        // made for every kind above.
        if (Kind == SLManager.LevelType.Plot)
        {
            UIController.Show(Gold, false);
            UIController.Show(PlotGrogressBar, true);
        }
    }

    public void HideGoldCountPage()
    {
        UIController.Show(CompleteFX, false);
        UIController.Show(Gold, false);
        Show(ADButton, false);
        Show(ADSliderButton, false);
        Show(NoADButton, false);
    }

    /// <summary>Declines the video and takes the base reward.</summary>
    public void NoADButtonClick()
    {
        if (isGoldCountEnd)
        {
            return;
        }

        ButtonHaptics.Selection(Context);
        isGoldCountEnd = true;
        Show(ADSliderButton, false);
        if (SLManager.INSTANCE is { } progress)
        {
            progress.goldNumber = Counters.Add(progress.goldNumber, completeAddNumber);
        }

        ContinueByKind(1f, 0.5f);
    }

    /// <summary>Pays the multiplied reward once the multiplier button's video has paid.</summary>
    public void ADSliderButtonClick(int completeRewardNumber)
    {
        if (isGoldCountEnd)
        {
            return;
        }

        ButtonHaptics.Selection(Context);
        isGoldCountEnd = true;
        if (SLManager.INSTANCE is { } progress)
        {
            progress.goldNumber = Counters.Add(progress.goldNumber, completeRewardNumber);
        }

        ContinueByKind(1f, 0.5f);
    }

    /// <summary>The plain video button, shown only when a level runs without the progress manager.</summary>
    public void ADButtonClick()
    {
        if (isGoldCountEnd)
        {
            return;
        }

        if (VideoManager.INSTANCE is { } ads && ads.CanRewardVideo())
        {
            ads.PlayRewardVideo(WinningsPlacement);
        }
    }

    /// <summary>Shows the decline button if the gold page is still up; for the page's timed events.</summary>
    public void invokeNoADButton()
    {
        if (currentCompleteState == CompleteState.GoldCountPage)
        {
            Show(NoADButton, true);
        }
    }

    /// <summary>
    /// pageDelay is the wait in seconds before a follow-up page opens, while leaveDelay is passed
    /// on to ToNextScene.
    /// </summary>
    private void ContinueByKind(float pageDelay, float leaveDelay)
    {
        switch (Kind)
        {
            case SLManager.LevelType.Challenge or SLManager.LevelType.Bonus:
                StartSequence(IEChallengeNext(leaveDelay));
                break;
            case SLManager.LevelType.Normal:
                if (canSkinCount || canChanllenge)
                {
                    StartSequence(NoADButtonClickIE(pageDelay));
                }
                else
                {
                    StartSequence(IENext(leaveDelay));
                }

                break;
        }
    }

    public IEnumerator NoADButtonClickIE(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        HideGoldCountPage();
        // The skin page wins when both pages are due. Either Init call moves currentCompleteState
        // off the gold page, which also makes the multiplier button deactivate itself.
        if (canSkinCount)
        {
            InitSkinCountPage();
        }
        else
        {
            InitChanllengeLevelPage();
        }
    }

    public void GoNextScene() => GoNextScene(0.5f);

    public void GoNextScene(float i)
    {
        // Saves before the leaving sequence starts, so the progress is handed over ahead of any
        // interstitial or scene change.
        SLManager.INSTANCE?.GameSaveJson();
        StartSequence(Kind == SLManager.LevelType.Challenge ? IEChallengeNext(i) : IENext(i));
    }

    public IEnumerator IENext(float i)
    {
        yield return InterstitialOnLeaving();
        SLManager.INSTANCE?.ToNextScene(i);
    }

    public IEnumerator IEChallengeNext(float i)
    {
        yield return InterstitialOnLeaving();
        if (SLManager.INSTANCE is { } progress)
        {
            progress.ToNextScene(i);
        }
    }

    /// <summary>The interstitial of the leaving moment, when the remote switch puts it there rather than at opening.</summary>
    private IEnumerator InterstitialOnLeaving()
    {
        var ads = VideoManager.INSTANCE;
        var progress = SLManager.INSTANCE;
        // Requires both managers, a zero ABcountpage, no googlePlayInfoe and a high enough level.
        // With ABlevel 5, saveLevel 3 gives 4 and skips the video, while saveLevel 4 gives 5 and
        // plays it.
        if (ads == null || progress == null || ads.ABcountpage != 0 || googlePlayInfoe != null || Counters.Add(progress.saveLevel, 1) < ads.ABlevel)
        {
            yield break;
        }

        isPlayInterstitialVideo = true;
        ads.PlayInterstitialVideo();
        if (!ads.isInterstitialOver)
        {
            yield return null;
        }

        // Cleared so that a finished video's flag does not carry over to the next interstitial.
        ads.isInterstitialOver = false;
    }
}
