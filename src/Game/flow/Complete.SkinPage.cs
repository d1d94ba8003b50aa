using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Flow;

/// <summary>
/// The skin-progress page. Until the shop's skin buttons exist there is no pre-locked skin to
/// earn, so the check finds none and the page is never due; it opens as an empty shell.
/// </summary>
public sealed partial class Complete
{
    public GameObject? skinCountObject;
    public Image? skinCountImgWhite;
    public bool isSkinCountEnd;
    public float skinCountEndResetCount;
    [NotCopied] public Image? skinCountImg;
    [NotCopied] public RectMask? skinCountMask;
    public Text? skinCountNumberText;
    public int getSkinCountNumber;
    public int currentSkinCountIndex;
    public Button? skinCountNextButton;
    public Button? skinCountAddCountButton;
    public Button? skinCountADButton;
    public Button? skinCountNoADButton;

    /// <summary>The skin-progress check: is a skin being earned?</summary>
    public bool GetCurrentSkinCount() => false;

    public void InitSkinCountPage()
    {
        currentCompleteState = CompleteState.SkinCountPage;
        UIController.Show(skinCountObject, true);
    }

    private void TakeSkinPageParts()
    {
        skinCountMask = skinCountObject?.GetComponent<RectMask>();
        skinCountImg = skinCountObject?.GetComponentInChildren<Image>(true);
    }

    private void UpdateSkinPageButtons(bool videoReady)
    {
        SetInteractable(skinCountADButton, videoReady);
        SetInteractable(skinCountAddCountButton, videoReady);
        if (currentCompleteState == CompleteState.SkinCountPage && isSkinCountEnd)
        {
            skinCountEndResetCount += Time.DeltaTime;
            if (skinCountEndResetCount > GuardReleaseSeconds)
            {
                isSkinCountEnd = false;
                skinCountEndResetCount = 0f;
            }
        }
    }
}
