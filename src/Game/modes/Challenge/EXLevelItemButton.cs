/*
 * OnStart hooks up the click and opens the card if progress already has the set unlocked. A click
 * on a locked card plays a video and starts a sequence that polls VideoManager for the reward,
 * then unlocks and chooses the set; a click on an open card chooses it at once. Choosing writes
 * the set's number into the shared start button and has the shop update its selection mark.
 */
using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Services;
using Handful.Game.Shop;

namespace Handful.Game.Modes.Challenge;

/// <summary>
/// One challenge set in the shop's list. A locked set is unlocked for a rewarded video; an
/// unlocked one is chosen, which arms the start button under the list.
/// </summary>
public sealed class EXLevelItemButton : Component
{
    public const string ChallengePlacement = "Level_Challenge";

    public int chanllengeLevelNumber;
    public ShopUI? shop;
    public bool isLock = true;
    public GameObject? AdIcon;
    public Image? Mask;
    public Image? selectImg;
    public ChanllengeLevelItemStartButton? startButton;
    [NotCopied] public Button? _button;
    public bool isGetEX;

    protected override void OnStart()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnButtonClickEXLevel);
        InitButtonState();
    }

    protected override void OnUpdate()
    {
        if (_button != null)
        {
            // An open set can always be pressed, a locked one only while a rewarded video is
            // ready.
            _button.Interactable = !isLock || (VideoManager.INSTANCE is { } ads && ads.CanRewardVideo());
        }
    }

    public void InitButtonState()
    {
        // Without progress, or with a negative number, the card simply stays locked.
        if (SLManager.INSTANCE is { } progress && chanllengeLevelNumber >= 0 && !progress.ChanllengeLevelIsLockAt(chanllengeLevelNumber))
        {
            UnLockItem();
        }
    }

    public void OnButtonClickEXLevel()
    {
        if (isLock)
        {
            PlayADToUnlock();
            return;
        }

        // Whatever its name suggests, this call goes with opening the set: each path that makes it
        // also calls UnLockItem.
        SLManager.INSTANCE?.LockEXLevel(chanllengeLevelNumber);
        UnLockItem();
        Choose();
    }

    public void PlayADToUnlock()
    {
        VideoManager.INSTANCE?.PlayRewardVideo(ChallengePlacement);
        StartSequence(PlayADToUnlockIE());
    }

    public void UnLockItem()
    {
        if (Mask != null)
        {
            Mask.Enabled = false;
        }

        isLock = false;
        // Only the card's own look and state change in this method; saving the unlock is up to the
        // caller.
        UIController.Show(AdIcon, false);
    }

    public void UnLockByAD()
    {
        SLManager.INSTANCE?.LockEXLevel(chanllengeLevelNumber);
        UnLockItem();
        shop?.ChangeEXLevelSelectImg(chanllengeLevelNumber);
    }

    /// <summary>Waits for the challenge reward, which any caller's video may bring.</summary>
    public IEnumerator PlayADToUnlockIE()
    {
        while (!isGetEX)
        {
            isGetEX = VideoManager.INSTANCE?.isGetChallengeReward ?? false;
            // Reached even after the reward is seen, so one more frame passes before the flag is
            // lowered below.
            yield return null;
        }

        if (VideoManager.INSTANCE is { } ads)
        {
            // Uses the reward up; left raised, it would at once satisfy the next wait, including
            // the one in CatLevelBigButton.
            ads.isGetChallengeReward = false;
        }

        SLManager.INSTANCE?.LockEXLevel(chanllengeLevelNumber);
        UnLockItem();
        Choose();
    }

    private void Choose()
    {
        // The mark in the list is still updated when no start button is attached.
        if (startButton != null)
        {
            startButton.currentChanllengeLevelNumber = chanllengeLevelNumber;
        }

        shop?.ChangeEXLevelSelectImg(chanllengeLevelNumber);
    }
}
