/*
 * OnUpdate recomputes seriesNumber every frame from the saved progress, and both the button's look
 * and its click depend on it. A click either enters a level through CatSeries or plays a rewarded
 * video and starts a sequence that waits for the reward, unlocks levels and enters the first open
 * one. Until SLManager exists, the button stays as it was.
 */
using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Modes.Challenge;
using Handful.Game.Services;

namespace Handful.Game.Modes.Cat;

/// <summary>
/// The cat series button: plays the next open cat level, replays the series once its last
/// level is cleared, or unlocks more levels for a rewarded video when every open one is cleared.
/// </summary>
public sealed class CatLevelBigButton : Component
{
    public GameObject? startObject;
    public GameObject? adObject;
    [NotCopied] public Button? thisButton;
    /// <summary>
    /// 0 means an open level is left to play, 1 that a video is needed to go on, 2 that the series
    /// is finished and replays from position 0.
    /// </summary>
    public int seriesNumber = 1;

    protected override void OnStart()
    {
        thisButton = GetComponent<Button>();
        thisButton?.OnClick.AddListener(OnCatLevelBigButtonClick);
    }

    protected override void OnUpdate()
    {
        if (SLManager.INSTANCE == null)
        {
            return;
        }

        seriesNumber = GetSeriesClear();
        bool video = seriesNumber == 1;
        UIController.Show(startObject, !video);
        UIController.Show(adObject, video);
        if (thisButton != null)
        {
            // In the video state the button can be pressed only while a rewarded video is ready.
            thisButton.Interactable = !video || (VideoManager.INSTANCE is { } ads && ads.CanRewardVideo());
        }
    }

    public int GetSeriesClear()
    {
        if (SLManager.INSTANCE is not { } progress)
        {
            return seriesNumber;
        }

        int last = GameParameter.catLevelNumbers.Length - 1;
        // Only the last position is examined: once it is unlocked and cleared the series counts as
        // finished, whatever the earlier ones say.
        if (!progress.CatLevelIsLockAt(last) && progress.CatLevelIsClearAt(last))
        {
            return 2;
        }

        int unlocked = 0;
        int cleared = 0;
        for (int i = 0; i <= last; i++)
        {
            unlocked += progress.CatLevelIsLockAt(i) ? 0 : 1;
            cleared += progress.CatLevelIsClearAt(i) ? 1 : 0;
        }

        // Compares totals, which relies on a cleared level also being unlocked: 3 unlocked and 2
        // cleared gives 0, 3 and 3 gives 1.
        return unlocked - cleared == 0 ? 1 : 0;
    }

    public void OnCatLevelBigButtonClick()
    {
        if (seriesNumber != 1)
        {
            LoadNextCatScene();
            return;
        }

        if (VideoManager.INSTANCE is { } ads && ads.CanRewardVideo())
        {
            ads.PlayRewardVideo(EXLevelItemButton.ChallengePlacement);
            StartSequence(IECatLevelReward());
        }
    }

    public void LoadNextCatScene()
    {
        if (seriesNumber == 2)
        {
            CatSeries.Enter(Context, 0);
        }
        else if (seriesNumber == 0 && SLManager.INSTANCE is { } progress && CatSeries.FirstOpenPosition(progress) is var open and >= 0)
        {
            CatSeries.Enter(Context, open);
        }
    }

    public IEnumerator IECatLevelReward()
    {
        // The pattern also fails while the instance is null, so the wait goes on and the access
        // after the loop has an instance to use.
        while (VideoManager.INSTANCE is not { isGetChallengeReward: true })
        {
            yield return null;
        }

        // Lowers the flag so the same reward does not satisfy a later wait, here or in
        // EXLevelItemButton, which polls it too.
        VideoManager.INSTANCE.isGetChallengeReward = false;
        UnlockCatLevel(true);
    }

    public void UnlockCatLevel(bool isLoad)
    {
        if (SLManager.INSTANCE is not { } progress)
        {
            return;
        }

        // Falls back to three levels when there is no VideoManager.
        int n = VideoManager.INSTANCE?.ABcatlevelcount ?? 3;
        CatSeries.UnlockLocked(progress, n);
        if (isLoad && CatSeries.FirstOpenPosition(progress) is var open and >= 0)
        {
            CatSeries.Enter(Context, open);
        }
    }
}
