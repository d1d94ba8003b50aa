/*
 * Drives the skin page from UpdateSkinPage, which UpdateLaterPages calls. InitSkinCountPage books
 * the gain at once and sets a target; the frame update then moves the displayed number towards it,
 * and handles a full bar or offers buttons only on arrival. Rewarded videos are followed by
 * coroutines that poll a flag on VideoManager, then raise the target or unlock the skin. The click
 * handlers share isSkinCountEnd as a lock against repeated taps, and the frame update releases it
 * after GuardReleaseSeconds. The page is left either for the next scene or, when canChanllenge is
 * set, for the offer page.
 */
using System.Collections;
using System.Globalization;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Services;
using Handful.Game.Shop;

namespace Handful.Game.Flow;

/// <summary>
/// The skin-progress page: every normal win adds 20 percent toward one reward skin, the
/// coloured picture rises over its white silhouette, and a full bar releases the skin for one
/// rewarded video and draws the next skin to earn.
/// </summary>
public sealed partial class Complete
{
    public const int FirstEarnedSkin = 8;
    public const float SkinStepPercent = 20f;
    /// <summary>
    /// A normal step of 20 fills in one second, about as long as OfferSkinBonus waits before
    /// showing its buttons.
    /// </summary>
    public const float SkinFillPerSecond = 20f;
    /// <summary>
    /// At 40 percent the mask's Top is (100 - 40) * 8 = 480; at 100 percent it is 0.
    /// </summary>
    public const float MaskUnitsPerPercent = 8f;
    public const string SkinPlacement = "Unlock_Skin";

    public GameObject? skinCountObject;
    public Sprite?[] skinSprites = Array.Empty<Sprite?>();
    public Sprite?[] skinSpritesWhite = Array.Empty<Sprite?>();
    public Image? skinCountImgWhite;
    public bool isSkinReward;
    public bool isSkinCountEnd;
    public bool isSkinCountChangeOver;
    public float skinCountEndResetCount;
    public bool isSkinCountMax;
    [NotCopied] public Image? skinCountImg;
    [NotCopied] public RectMask? skinCountMask;
    public Text? skinCountNumberText;
    public float currentSkinCountNumber;
    public float targetSkinCountNumber;
    public int getSkinCountNumber;
    /// <summary>
    /// Separate from the field of the same name in SLManager. CompleteSkin moves the saved index on
    /// to the next skin but leaves this one, so the video still unlocks the skin that was just
    /// completed.
    /// </summary>
    public int currentSkinCountIndex;
    public float skinCountDelayTime;
    public Button? skinCountNextButton;
    public Button? skinCountAddCountButton;
    public Text? skinCountAddCountText;
    public bool isClickSkinCountAddCountButton;
    public int skinCountAddCountNumber = 20;
    public Button? skinCountADButton;
    public Button? skinCountNoADButton;

    // The label's 101 texts, made once, so the fill allocates nothing while it counts.
    private static readonly string[] PercentLabels = Enumerable.Range(0, 101).Select(p => p.ToString(CultureInfo.InvariantCulture) + "%").ToArray();

    // The bonus branch re-arms its decline timer every frame; only the first arming counts.
    private float noAdArmedAt = -1f;
    /// <summary>
    /// Starts at -1, which no real percentage equals, so the first draw writes the label even at 0
    /// percent.
    /// </summary>
    private int shownWholePercent = -1;

    /// <summary>The progress check: picks at random one skin still waiting for this page.</summary>
    public bool GetCurrentSkinCount()
    {
        var shop = SameCanvasShop();
        var progress = SLManager.INSTANCE;
        if (shop == null || progress == null)
        {
            return false;
        }

        // Tests by button position but stores the button's skinNumber. SkinButton later uses that
        // number as a position, so the two must agree for the earnable skins.
        var found = new List<int>();
        for (int p = FirstEarnedSkin; p < shop.skinItemButtons.Length; p++)
        {
            if (progress.SkinIsPreLockAt(p))
            {
                found.Add(shop.skinItemButtons[p].skinNumber);
            }
        }

        // With nothing left to earn, getSkinCountNumber keeps its old value, so callers must check
        // the result before reading it.
        if (found.Count == 0)
        {
            return false;
        }

        getSkinCountNumber = found[Rng.Range(0, found.Count)];
        return true;
    }

    /// <summary>
    /// Opens the page and restarts its timers. The gain is written to the progress object before
    /// the bar moves, so the animation only catches up with a value already booked: a stored 40
    /// becomes 60 here while the bar still starts at 40.
    /// </summary>
    public void InitSkinCountPage()
    {
        currentCompleteState = CompleteState.SkinCountPage;
        UIController.Show(skinCountObject, true);
        UIController.Show(skinCountImgWhite?.GameObject, true);
        UIController.Show(skinCountNumberText?.GameObject, true);
        isSkinCountMax = false;
        skinCountDelayTime = 0f;
        noAdArmedAt = -1f;

        if (SLManager.INSTANCE is { } progress)
        {
            currentSkinCountNumber = progress.skinCountPercentage;
            targetSkinCountNumber = currentSkinCountNumber + SkinStepPercent;
            progress.skinCountPercentage = targetSkinCountNumber;
            // The picture arrays start at the first earnable skin: skin 8 uses entry 0 and skin 11
            // uses entry 3.
            int picture = progress.currentSkinCountIndex - FirstEarnedSkin;
            SetSprite(skinCountImg, skinSprites, picture);
            SetSprite(skinCountImgWhite, skinSpritesWhite, picture);
        }

        DrawSkinFill();
    }

    public void HideSkinCountPage()
    {
        UIController.Show(skinCountObject, false);
        Show(skinCountAddCountButton, false);
        UIController.Show(skinCountImgWhite?.GameObject, false);
        Show(skinCountNoADButton, false);
        Show(skinCountADButton, false);
        Show(skinCountNextButton, false);
        UIController.Show(skinCountNumberText?.GameObject, false);
    }

    public void SkinCountNextButtonClick() => LeaveSkinPage();

    public void SkinCountNoADButtonClick() => LeaveSkinPage();

    public void SkinCountAddCountButtonClick()
    {
        if (isSkinCountEnd)
        {
            return;
        }

        ButtonHaptics.Selection(Context);
        if (VideoManager.INSTANCE is { } ads && ads.CanRewardVideo())
        {
            ads.PlayRewardVideo(SkinPlacement);
            StartSequence(ADGetSkinCountIE());
        }
    }

    public void SkinCountADButtonClick()
    {
        if (isSkinCountEnd)
        {
            return;
        }

        ButtonHaptics.Selection(Context);
        if (VideoManager.INSTANCE is { } ads && ads.CanRewardVideo())
        {
            ads.PlayRewardVideo(SkinPlacement);
            StartSequence(ADGetSkinIE());
        }
    }

    /// <summary>
    /// Follows the bonus video. It checks the reward flag once a frame and clears it on use,
    /// because ADGetSkinIE waits on the same flag. Raising the target above the shown number makes
    /// UpdateSkinPage start filling again.
    /// </summary>
    public IEnumerator ADGetSkinCountIE()
    {
        while (VideoManager.INSTANCE is not { isGetSkinReward: true })
        {
            yield return null;
        }

        VideoManager.INSTANCE.isGetSkinReward = false;
        Show(skinCountAddCountButton, false);
        Show(skinCountNoADButton, false);
        isSkinCountEnd = true;
        isClickSkinCountAddCountButton = true;
        // The cap keeps a bonus from passing a full bar: 80 + 40 ends at exactly 100, the value
        // UpdateSkinPage tests for.
        targetSkinCountNumber = Math.Min(100f, Math.Max(0f, targetSkinCountNumber + skinCountAddCountNumber));
        if (SLManager.INSTANCE is { } progress)
        {
            progress.skinCountPercentage = targetSkinCountNumber;
            progress.GameSaveJson();
        }
    }

    public IEnumerator ADGetSkinIE()
    {
        // Yields only while the reward is missing, so the unlock happens in the same frame in
        // which the flag is seen.
        while (!isSkinReward)
        {
            isSkinReward = VideoManager.INSTANCE?.isGetSkinReward ?? false;
            if (!isSkinReward)
            {
                yield return null;
            }
        }

        if (VideoManager.INSTANCE is { } ads)
        {
            ads.isGetSkinReward = false;
        }

        SkinButton(currentSkinCountIndex)?.UnLockByAD();
        isSkinCountEnd = true;
        StartSequence(SkinCountADButtonClickIE());
    }

    /// <summary>
    /// Moves on directly instead of through LeaveSkinPage, which would return at once because
    /// ADGetSkinIE has just set isSkinCountEnd. The half second leaves the unlocked skin on view.
    /// </summary>
    public IEnumerator SkinCountADButtonClickIE()
    {
        yield return Wait.Seconds(0.5f);
        if (canChanllenge)
        {
            HideSkinCountPage();
            InitChanllengeLevelPage();
        }
        else
        {
            GoNextScene();
        }
    }

    /// <summary>
    /// Reached from a delayed Invoke as well as from the frame update, so it checks the state
    /// again: the page may have closed or the bar may be moving. After a bonus claim the decline
    /// button returns only if the bar is full.
    /// </summary>
    public void invokeSkinCountNoADButton()
    {
        if (currentCompleteState == CompleteState.SkinCountPage && isSkinCountChangeOver
            && (!isClickSkinCountAddCountButton || isSkinCountMax))
        {
            Show(skinCountNoADButton, true);
        }
    }

    public void invokeSkinCountNextButton()
    {
        if (currentCompleteState == CompleteState.SkinCountPage && !isSkinCountMax)
        {
            Show(skinCountNextButton, true);
        }
    }

    /// <summary>
    /// Looks up the mask and picture under the page root, overwriting what those two fields held,
    /// and then wires the four buttons.
    /// </summary>
    private void TakeSkinPageParts()
    {
        skinCountMask = skinCountObject?.GetComponent<RectMask>();
        skinCountImg = skinCountObject?.GetComponentInChildren<Image>(true);
        if (skinCountImg != null && skinCountImg.GameObject == skinCountObject)
        {
            // The page root's own backdrop is not the picture: take the first image below it.
            skinCountImg = FirstChildImage(skinCountObject!.Transform);
        }

        skinCountNextButton?.OnClick.AddListener(SkinCountNextButtonClick);
        skinCountNoADButton?.OnClick.AddListener(SkinCountNoADButtonClick);
        skinCountAddCountButton?.OnClick.AddListener(SkinCountAddCountButtonClick);
        skinCountADButton?.OnClick.AddListener(SkinCountADButtonClick);
    }

    /// <summary>
    /// One frame of the page. Button availability is refreshed even when another page is current;
    /// everything after the state check belongs to this page alone.
    /// </summary>
    private void UpdateSkinPage(bool videoReady)
    {
        SetInteractable(skinCountADButton, videoReady);
        SetInteractable(skinCountAddCountButton, videoReady);
        if (currentCompleteState != CompleteState.SkinCountPage)
        {
            return;
        }

        if (isSkinCountEnd)
        {
            skinCountEndResetCount += Time.DeltaTime;
            if (skinCountEndResetCount > GuardReleaseSeconds)
            {
                isSkinCountEnd = false;
                skinCountEndResetCount = 0f;
            }
        }

        skinCountDelayTime += Time.DeltaTime;
        if (currentSkinCountNumber < targetSkinCountNumber)
        {
            currentSkinCountNumber += SkinFillPerSecond * Time.DeltaTime;
            isSkinCountChangeOver = false;
        }

        // Snaps to the target, since a frame's step can overshoot it. This block runs on every
        // frame in which the bar is at rest, so CompleteSkin needs isSkinCountMax to run just
        // once.
        if (currentSkinCountNumber >= targetSkinCountNumber)
        {
            currentSkinCountNumber = targetSkinCountNumber;
            isSkinCountChangeOver = true;
            // The exact comparison works because the 20 and 40 steps are whole numbers, which
            // float holds exactly, and the bonus is capped at 100.
            if (targetSkinCountNumber == 100f && !isSkinCountMax)
            {
                CompleteSkin();
            }

            OfferSkinBonus();
        }

        // Counts from the first arming: a bar at rest after 1 second gets its decline button at
        // about 3 seconds.
        if (noAdArmedAt >= 0f && skinCountDelayTime - noAdArmedAt >= 2f)
        {
            invokeSkinCountNoADButton();
        }

        DrawSkinFill();
    }

    /// <summary>
    /// Releases the finished skin, then draws the next one, so the draw sees the lock state left by
    /// UnLockByPre. Saved progress restarts at 0 for the new skin, while the page's own numbers
    /// stay at 100 and keep showing a full bar.
    /// </summary>
    private void CompleteSkin()
    {
        isSkinCountMax = true;
        SkinButton(currentSkinCountIndex)?.UnLockByPre();
        if (GetCurrentSkinCount() && SLManager.INSTANCE is { } progress)
        {
            progress.currentSkinCountIndex = getSkinCountNumber;
            progress.skinCountPercentage = 0f;
            progress.GameSaveJson();
        }

        Show(skinCountADButton, true);
        Show(skinCountNextButton, false);
        Show(skinCountAddCountButton, false);
        Invoke(invokeSkinCountNoADButton, 2f);
    }

    /// <summary>
    /// Chooses the way out by VideoManager's ABskincount: 1 and 2 offer a video for 20 or 40
    /// percent, while 0, also used without a VideoManager, shows the plain next button. It repeats
    /// every frame at rest; once isSkinCountMax is set it shows neither button, so those hidden by
    /// CompleteSkin stay hidden.
    /// </summary>
    private void OfferSkinBonus()
    {
        int mode = VideoManager.INSTANCE?.ABskincount ?? 0;
        bool afterFirstSecond = skinCountDelayTime > 1f && !isSkinCountMax;
        if (mode is 1 or 2)
        {
            skinCountAddCountNumber = mode == 1 ? 20 : 40;
            if (skinCountAddCountText != null)
            {
                skinCountAddCountText.Value = mode == 1 ? "+20%" : "+40%";
            }

            if (noAdArmedAt < 0f)
            {
                noAdArmedAt = skinCountDelayTime;
            }

            if (afterFirstSecond)
            {
                if (isClickSkinCountAddCountButton)
                {
                    Show(skinCountAddCountButton, false);
                    // After a claimed bonus the page leaves by itself. LeaveSkinPage ignores these
                    // calls until the lock set by the reward coroutine is released, and the next
                    // frame's call then gets through.
                    if (targetSkinCountNumber != 100f)
                    {
                        LeaveSkinPage();
                    }
                }
                else
                {
                    Show(skinCountAddCountButton, true);
                }
            }
        }
        else if (mode == 0 && afterFirstSecond)
        {
            Show(skinCountNextButton, true);
        }
    }

    /// <summary>
    /// The common exit for both decline buttons and the automatic leave; the lock lets just one of
    /// them start a transition.
    /// </summary>
    private void LeaveSkinPage()
    {
        if (isSkinCountEnd)
        {
            return;
        }

        isSkinCountEnd = true;
        ButtonHaptics.Selection(Context);
        if (!canChanllenge)
        {
            GoNextScene();
        }
        else
        {
            HideSkinCountPage();
            InitChanllengeLevelPage();
        }
    }

    private void DrawSkinFill()
    {
        if (skinCountMask != null)
        {
            skinCountMask.Top = (100f - currentSkinCountNumber) * MaskUnitsPerPercent;
        }

        // The cast drops the fraction, so 59.9 reads 59% and 100% appears only when the bar is
        // really full.
        int whole = (int)currentSkinCountNumber;
        if (skinCountNumberText != null && whole != shownWholePercent)
        {
            shownWholePercent = whole;
            skinCountNumberText.Value = (uint)whole < (uint)PercentLabels.Length ? PercentLabels[whole] : whole.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>The shop panel of this canvas; the page reaches skin buttons by number through it.</summary>
    private ShopUI? SameCanvasShop() => Transform.Parent?.GameObject.GetComponentInChildren<ShopUI>(true);

    /// <summary>
    /// The unsigned comparison rejects negative and too large numbers in one test, giving null
    /// instead of an exception.
    /// </summary>
    private SkinItemButton? SkinButton(int skinNumber)
    {
        var shop = SameCanvasShop();
        return shop != null && (uint)skinNumber < (uint)shop.skinItemButtons.Length ? shop.skinItemButtons[skinNumber] : null;
    }

    private static void SetSprite(Image? image, Sprite?[] sprites, int index)
    {
        if (image != null && (uint)index < (uint)sprites.Length)
        {
            image.Sprite = sprites[index];
        }
    }

    /// <summary>
    /// Searches child by child and never tests the root itself, which is how the backdrop is
    /// skipped.
    /// </summary>
    private static Image? FirstChildImage(Transform root)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).GameObject.GetComponentInChildren<Image>(true) is { } image)
            {
                return image;
            }
        }

        return null;
    }
}
