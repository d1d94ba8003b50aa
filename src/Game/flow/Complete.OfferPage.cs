using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Flow;

/// <summary>
/// The special-level offer page. The offer itself (challenge sets, bonus levels, the cat
/// series) comes with those modes; until then no offer is due and the page is an empty shell.
/// </summary>
public sealed partial class Complete
{
    public GameObject? chanllengeLevelObject;
    public bool isChanllengeLevelEnd;
    public float challengeLevelEndResetCount;
    public Image? chanllengeLevelImg;
    public Text? chanllengeText;
    public Button? chanllengeADButton;
    public Button? chanllengeNoADButton;

    /// <summary>The offer check: is a special level offered after this one?</summary>
    public bool GetEXLevel() => false;

    public void InitChanllengeLevelPage()
    {
        currentCompleteState = CompleteState.ChanllengeLevelPage;
        UIController.Show(chanllengeLevelObject, true);
    }

    private void BindLaterPageButtons()
    {
        // The skin and offer pages bind their buttons once their rules exist.
    }

    private void UpdateLaterPages(bool videoReady)
    {
        SetInteractable(chanllengeADButton, videoReady);
        UpdateSkinPageButtons(videoReady);
        if (currentCompleteState == CompleteState.ChanllengeLevelPage && isChanllengeLevelEnd)
        {
            challengeLevelEndResetCount += Time.DeltaTime;
            if (challengeLevelEndResetCount > GuardReleaseSeconds)
            {
                isChanllengeLevelEnd = false;
                challengeLevelEndResetCount = 0f;
            }
        }
    }
}
