/*
 * Runs one ring or band entry in the shop, from showing its price to buying and wearing it. At
 * start it hooks up its tap handler and opens the entry if the player's progress already has the
 * item unlocked. Both handlers lead to one click path, which wears an unlocked item at once and
 * otherwise counts taps that the update loop forgets after a delay. A purchase takes the gold,
 * opens the entry, then calls the shop's lock and change methods.
 */
using System.Globalization;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Flow;

namespace Handful.Game.Shop;

/// <summary>One ring or band in the shop: bought with gold by two taps within a second, worn by a tap once owned.</summary>
public sealed class OrnamentItemButton : Component
{
    public bool isRing = true;
    public GameObject? PriceObject;
    public Image? Mask;
    public bool isLock = true;
    public Text? priceText;
    public int price;
    public ShopUI? shop;
    public int ornamentNumber;
    public Image? selectImg;
    [NotCopied] public Button? button;
    public int clickCount;
    public float clickDelayTime;

    protected override void OnStart()
    {
        button = GetComponent<Button>();
        // The handler is picked once, so isRing must be set before the component starts; a later
        // change would not swap the listener.
        button?.OnClick.AddListener(isRing ? OnButtonClickRing : OnButtonClickBand);
        if (priceText != null)
        {
            priceText.Value = price.ToString(CultureInfo.InvariantCulture);
        }

        InitButtonState();
    }

    protected override void OnUpdate()
    {
        if (clickCount > 0)
        {
            clickDelayTime += Time.DeltaTime;
            // The clock runs from the first tap and later taps do not restart it: taps at 0 and
            // 0.9 s make a pair, but after 1.1 s the second counts as a new first.
            if (clickDelayTime > SkinItemButton.DoubleTapSeconds)
            {
                clickCount = 0;
                clickDelayTime = 0f;
            }
        }
    }

    public void InitButtonState()
    {
        if (SLManager.INSTANCE is not { } progress)
        {
            return;
        }

        bool locked = isRing ? progress.RingIsLockAt(ornamentNumber) : progress.BandIsLockAt(ornamentNumber);
        if (ornamentNumber >= 0 && !locked)
        {
            UnLockItem();
        }
    }

    public void OnButtonClickRing() => Click(ring: true);

    public void OnButtonClickBand() => Click(ring: false);

    public void UnLockItem()
    {
        if (Mask != null)
        {
            Mask.Enabled = false;
        }

        isLock = false;
        UIController.Show(PriceObject, false);
    }

    private void Click(bool ring)
    {
        ButtonHaptics.Selection(Context);
        if (!isLock)
        {
            Log.Info("UNLOCK" + ornamentNumber.ToString(CultureInfo.InvariantCulture));
            Wear(ring);
            return;
        }

        clickCount++;
        // Too little gold ends the tap here with nothing taken.
        if (clickCount < 2 || SLManager.INSTANCE is not { } progress || progress.goldNumber < price)
        {
            return;
        }

        progress.goldNumber -= price;
        UnLockItem();
        if (ring)
        {
            shop?.LockRing(ornamentNumber);
        }
        else
        {
            shop?.LockBand(ornamentNumber);
        }

        Wear(ring);
    }

    private void Wear(bool ring)
    {
        if (ring)
        {
            shop?.ChangeRing(ornamentNumber);
        }
        else
        {
            shop?.ChangeBand(ornamentNumber);
        }
    }
}
