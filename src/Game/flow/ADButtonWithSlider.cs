using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.UI;
using Handful.Game.Services;

namespace Handful.Game.Flow;

/// <summary>
/// The gold page's multiplier button. Its animation swings a cursor over a strip of multiplier
/// zones and reports each zone through <see cref="CursorSetNumber"/>; a tap freezes the cursor,
/// asks for a rewarded video, and once it has paid, pays the base reward times the zone while
/// the page's reward label counts up.
/// </summary>
public sealed class ADButtonWithSlider : Component
{
    public const int CountUpSteps = 25;
    public const float CountUpStepSeconds = 0.015f;
    public const float PayoutDelay = 0.5f;

    public bool isTest;
    public bool isGetReward;
    [NotCopied] public Animator? _animator;
    [NotCopied] public Button? _button;
    public int currentNumber = 1;
    [NotCopied] public Complete? completePage;
    public int originNumber = 200;
    public int rewardNumber = 200;
    public Text? buttonText;

    private readonly Dictionary<int, string> labels = new();
    private int shownReward = int.MinValue;

    protected override void OnStart()
    {
        currentNumber = 1;
        completePage = GetComponentInParent<Complete>();
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnGoldCountSliderClick);
        _animator = GetComponent<Animator>();
        if (completePage != null)
        {
            originNumber = completePage.completeAddNumber;
        }
    }

    protected override void OnUpdate()
    {
        if (completePage != null && completePage.currentCompleteState != Complete.CompleteState.GoldCountPage)
        {
            GameObject.SetActive(false);
        }

        rewardNumber = originNumber * currentNumber;
        if (_button != null)
        {
            var ads = VideoManager.INSTANCE;
            _button.Interactable = isTest
                || (!isGetReward && completePage != null && !completePage.isGoldCountEnd && ads != null && ads.CanRewardVideo());
        }

        if (buttonText != null && shownReward != rewardNumber)
        {
            // The cursor keeps crossing the same few zones, so each amount's label is made once.
            shownReward = rewardNumber;
            if (!labels.TryGetValue(rewardNumber, out var label))
            {
                label = "+" + rewardNumber;
                labels[rewardNumber] = label;
            }

            buttonText.Value = label;
        }
    }

    /// <summary>Called by the cursor animation as the cursor enters each zone.</summary>
    public void CursorSetNumber(int i) => currentNumber = i;

    public void OnGoldCountSliderClick()
    {
        var ads = VideoManager.INSTANCE;
        if (ads != null && ads.CanRewardVideo() && !isGetReward && completePage != null && !completePage.isGoldCountEnd && !isTest)
        {
            ads.PlayRewardVideo(Complete.WinningsPlacement);
            StopCursor();
            StartSequence(IEGetGold());
        }

        if (isTest)
        {
            GetReward();
        }
    }

    public IEnumerator IEGetGold()
    {
        while (VideoManager.INSTANCE is { } ads && !ads.isGetWinGoldReward)
        {
            yield return null;
        }

        var gateway = VideoManager.INSTANCE;
        if (gateway == null)
        {
            yield break;
        }

        gateway.isGetWinGoldReward = false;
        isGetReward = true;
        StartSequence(DoCompleteAddNumberChange());
        StopCursor();
        yield return Wait.Seconds(PayoutDelay);
        completePage?.ADSliderButtonClick(rewardNumber);
    }

    public void GetReward()
    {
        isGetReward = true;
        StopCursor();
        StartSequence(DoCompleteAddNumberChange());
        completePage?.ADSliderButtonClick(rewardNumber);
    }

    /// <summary>Counts the page's reward label up to the multiplied amount.</summary>
    public IEnumerator DoCompleteAddNumberChange()
    {
        var page = completePage;
        if (page == null)
        {
            yield break;
        }

        int step = (rewardNumber - page.completeAddNumber) / CountUpSteps;
        for (int n = 0; n < CountUpSteps; n++)
        {
            yield return Wait.Seconds(CountUpStepSeconds);
            page.completeAddNumber += step;
            ShowReward(page);
        }

        page.completeAddNumber = rewardNumber;
        ShowReward(page);
    }

    private static void ShowReward(Complete page)
    {
        if (page.GoldText != null)
        {
            page.GoldText.Value = "+" + page.completeAddNumber;
        }
    }

    private void StopCursor()
    {
        if (_animator != null)
        {
            _animator.Speed = 0f;
        }
    }
}
