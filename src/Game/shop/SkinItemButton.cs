/*
 * Runs one skin entry in the shop, through up to three states: held back, locked and unlocked. At
 * start it reads the player's progress to find its state and sets its pictures to match. A second
 * tap in time either pays gold or, for a reward skin, plays a video and starts a sequence that
 * waits for the reward. Every way of unlocking ends in UnLockItem, followed by the shop's LockSkin
 * and ChangeSkin, while a mere release goes through UnLockItemPre and leaves the skin locked.
 */
using System.Collections;
using System.Globalization;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Shop;

/// <summary>
/// One skin in the shop. Gold skins are bought by two taps within a second; reward skins are
/// first released by the skin-progress page and then unlocked for a rewarded video. A tap on
/// an unlocked skin wears it.
/// </summary>
public sealed class SkinItemButton : Component
{
    public const string UnlockPlacement = "Unlock_Skin";
    public const float DoubleTapSeconds = 1f;

    public GameObject? PriceObject;
    public Image? Mask;
    public bool isLock = true;
    public Text? priceText;
    public int price;
    public ShopUI? shop;
    public int skinNumber;
    public Image? selectImg;
    [NotCopied] public Button? button;
    public bool isPreLock;
    public bool isEXSkin;
    public GameObject? preLockImg;
    public GameObject? adLockImg;
    public int clickCount;
    public float clickDelayTime;
    public bool isSPUnlock;

    protected override void OnStart()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnButtonClick);
        if (priceText != null)
        {
            priceText.Value = price.ToString(CultureInfo.InvariantCulture);
        }

        // isEXSkin remembers that this is a reward skin, because isPreLock is cleared on release
        // while the video route must still apply.
        if (isPreLock)
        {
            isEXSkin = true;
            UIController.Show(PriceObject, false);
        }

        InitButtonState();
        // Tested again because InitButtonState may just have cleared isPreLock; only a skin still
        // held back swaps the video picture for the prelock one.
        if (isPreLock)
        {
            UIController.Show(preLockImg, true);
            UIController.Show(adLockImg, false);
        }
    }

    protected override void OnUpdate()
    {
        if (clickCount > 0)
        {
            clickDelayTime += Time.DeltaTime;
            if (clickDelayTime > DoubleTapSeconds)
            {
                clickCount = 0;
                clickDelayTime = 0f;
            }
        }

        if (isEXSkin && button != null)
        {
            var ads = VideoManager.INSTANCE;
            // The button is off only while the skin is locked and a video manager exists with no
            // video ready; an unlocked skin stays tappable so it can be worn.
            button.Interactable = !(isLock && ads != null && !ads.CanRewardVideo());
        }
    }

    public void InitButtonState()
    {
        if (SLManager.INSTANCE is not { } progress || skinNumber < 0)
        {
            return;
        }

        if (!progress.SkinIsLockAt(skinNumber))
        {
            UnLockItem();
        }
        else if (!progress.SkinIsPreLockAt(skinNumber))
        {
            UnLockItemPre();
        }
    }

    public void OnButtonClick()
    {
        ButtonHaptics.Selection(Context);
        if (!isLock)
        {
            Log.Info("UNLOCK" + skinNumber.ToString(CultureInfo.InvariantCulture));
            shop?.ChangeSkin(skinNumber);
            return;
        }

        clickCount++;
        if (clickCount < 2 || SLManager.INSTANCE is not { } progress)
        {
            return;
        }

        if (isEXSkin)
        {
            var ads = VideoManager.INSTANCE;
            // A skin still held back cannot be unlocked by video, however often it is tapped.
            if (isPreLock || ads == null || !ads.CanRewardVideo())
            {
                return;
            }

            ads.PlayRewardVideo(UnlockPlacement);
            StartSequence(SPUnlockIE());
            return;
        }

        if (progress.goldNumber < price)
        {
            return;
        }

        progress.goldNumber -= price;
        UnLockItem();
        shop?.LockSkin(skinNumber);
        shop?.ChangeSkin(skinNumber);
    }

    public void UnLockItem()
    {
        isLock = false;
        isPreLock = false;
        if (Mask != null)
        {
            Mask.Enabled = false;
        }

        UIController.Show(PriceObject, false);
        // Must come after isLock is cleared: UnLockItemPre shows the video picture whenever isLock
        // is still true.
        UnLockItemPre();
    }

    public void UnLockItemPre()
    {
        isPreLock = false;
        UIController.Show(preLockImg, false);
        UIController.Show(adLockImg, isLock);
    }

    public void UnLockByPre()
    {
        UnLockItemPre();
        shop?.LockPreSkin(skinNumber);
    }

    public void UnLockByAD()
    {
        UnLockItem();
        shop?.LockSkin(skinNumber);
        shop?.ChangeSkin(skinNumber);
    }

    /// <summary>Waits for the skin reward; a closed video leaves it waiting for a later one.</summary>
    public IEnumerator SPUnlockIE()
    {
        while (!isSPUnlock)
        {
            // Polled once per frame until the reward arrives; a missing video manager counts as no
            // reward yet.
            isSPUnlock = VideoManager.INSTANCE?.isGetSkinReward ?? false;
            yield return null;
        }

        if (VideoManager.INSTANCE is { } ads)
        {
            // The flag lives on the shared video manager, so it is cleared once used; left set, it
            // would also satisfy the next skin that waits.
            ads.isGetSkinReward = false;
        }

        UnLockItem();
        shop?.LockSkin(skinNumber);
        shop?.ChangeSkin(skinNumber);
    }
}
