/*
 * Offers three times the complete page's reward for a rewarded video. OnStart finds the page and
 * sets the label, and OnUpdate hides the button once the page leaves its gold state. A tap starts
 * the video and IEGetGold, which waits for the reward flag on VideoManager and then calls
 * GetReward to raise the page's amount and reveal ContinueButton.
 */
using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Services;

namespace Handful.Game.Flow;

/// <summary>The fixed ×3 reward variant: after its video the page's reward is tripled and a continue button takes it.</summary>
public sealed class ADButtonWithPlus : Component
{
    [NotCopied] public Button? _button;
    [NotCopied] public Complete? completePage;
    [NotCopied] public Text? buttonText;
    public int levelEndCount = 200;
    public GameObject? ContinueButton;
    public bool isTest;
    public bool thisGetReward;

    protected override void OnStart()
    {
        _button = GetComponent<Button>();
        completePage = GetComponentInParent<Complete>();
        buttonText = GetComponentInChildren<Text>(true);
        if (completePage != null)
        {
            // Only feeds the label: a base of 200 shows +600, while GetReward multiplies the
            // page's own amount.
            levelEndCount = 3 * completePage.completeAddNumber;
        }

        if (buttonText != null)
        {
            buttonText.Value = "+" + levelEndCount;
        }

        _button?.OnClick.AddListener(OnADButtonPlusClick);
    }

    protected override void OnUpdate()
    {
        if (completePage != null && completePage.currentCompleteState != Complete.CompleteState.GoldCountPage)
        {
            GameObject.SetActive(false);
        }

        if (_button != null)
        {
            _button.Interactable = isTest || (VideoManager.INSTANCE is { } ads && ads.CanRewardVideo());
        }
    }

    public void OnADButtonPlusClick()
    {
        var ads = VideoManager.INSTANCE;
        if (ads != null && ads.CanRewardVideo() && !thisGetReward && completePage != null && !completePage.isGoldCountEnd && !isTest)
        {
            ads.PlayRewardVideo(Complete.WinningsPlacement);
            StartSequence(IEGetGold());
        }

        if (isTest)
        {
            GetReward();
        }
    }

    public IEnumerator IEGetGold()
    {
        // Also ends when the manager goes away, and the check below then grants nothing.
        while (VideoManager.INSTANCE is { } ads && !ads.isGetWinGoldReward)
        {
            yield return null;
        }

        if (VideoManager.INSTANCE is { } gateway)
        {
            // The flag is shared with the slider button's wait; left set, it would end the next
            // wait without a new video.
            gateway.isGetWinGoldReward = false;
            GetReward();
        }
    }

    public void GetReward()
    {
        thisGetReward = true;
        if (completePage != null)
        {
            completePage.completeAddNumber *= 3;
            UIController.Show(completePage.NoADButton?.GameObject, false);
        }

        UIController.Show(ContinueButton, true);
        GameObject.SetActive(false);
    }
}
