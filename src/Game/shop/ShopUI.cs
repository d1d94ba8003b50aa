/*
 * Connects the shop's widgets to their handlers and passes the player's choices on to SLManager.
 * OnStart binds the close button and the tabs, then copies the saved skin, ring and band into the
 * highlights. InitShopUI picks a layout by number, after which the toggles swap the lists. Item
 * buttons call back into the Change and Lock methods, which do nothing while SLManager.INSTANCE is
 * null.
 */
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Modes.Challenge;

namespace Handful.Game.Shop;

/// <summary>
/// The shop panel: five lists behind two tab groups (the full layout, and the partial layouts
/// that show either the appearance tabs or the level-set tabs), the highlight of the worn item
/// in each list, and the calls that record a choice or an unlock with the progress manager.
/// Buttons sit in their arrays by item number, so position and number are the same.
/// </summary>
public sealed partial class ShopUI : Component
{
    /// <summary>
    /// Set by the first full layout, so that its handler calls and its default tab run once and
    /// later full openings skip them.
    /// </summary>
    public bool isInitShopUI;
    public ToggleGroup? _TogGroup;
    public ToggleGroup? _TogGroup2;
    public Button? _btnClose;
    public Toggle? _TogSkin;
    public Toggle? _TogRing;
    public Toggle? _TogBand;
    public Toggle? _TogEXLevel;
    public Toggle? _TogCatLevel;
    public Toggle? _TogSkin2;
    public Toggle? _TogRing2;
    public Toggle? _TogBand2;
    public Toggle? _TogEXLevel2;
    public Toggle? _TogCatLevel2;
    public ScrollRect? _srSkin;
    public ScrollRect? _srRing;
    public ScrollRect? _srBand;
    public ScrollRect? _srEXLevel;
    public ScrollRect? _srCatLevel;
    public SkinItemButton[] skinItemButtons = Array.Empty<SkinItemButton>();
    public OrnamentItemButton[] ringItemButtons = Array.Empty<OrnamentItemButton>();
    public OrnamentItemButton[] bandItemButtons = Array.Empty<OrnamentItemButton>();
    public EXLevelItemButton[] exLevelItemButtons = Array.Empty<EXLevelItemButton>();

    protected override void OnStart()
    {
        _btnClose?.OnClick.AddListener(BtnClose);
        Bind(_TogSkin, TogSkin);
        Bind(_TogRing, TogRing);
        Bind(_TogBand, TogOrnament);
        Bind(_TogEXLevel, TogEXLevel);
        Bind(_TogCatLevel, TogCatLevel);
        Bind(_TogSkin2, TogSkin2);
        Bind(_TogRing2, TogRing2);
        Bind(_TogBand2, TogOrnament2);
        Bind(_TogEXLevel2, TogEXLevel2);
        Bind(_TogCatLevel2, TogCatLevel2);

        // Without a progress manager the highlights stay as the scene set them.
        if (SLManager.INSTANCE is { } progress)
        {
            ChangeSkinSelectImg(progress.skinIndex);
            ChangeRingSelectImg(progress.ringIndex);
            ChangeBandSelectImg(progress.bandIndex);
        }

        // Skin buttons reach the panel through this field and null-check it, so a button without
        // it would change its own look but record nothing.
        foreach (var button in skinItemButtons)
        {
            button.shop = this;
        }
    }

    /// <summary>
    /// On the first activation this runs before OnStart, when the handlers bound there are not
    /// listening yet.
    /// </summary>
    protected override void OnEnabled()
    {
        _TogSkin?.Select();
    }

    /// <summary>
    /// Layout 0 uses the first tab group; 1 and 2 share the second and differ in which of its tabs
    /// they show. Another number changes nothing and is only logged.
    /// </summary>
    public void InitShopUI(int shopType)
    {
        switch (shopType)
        {
            case 0:
                ShowFullLayout();
                Log.Info("Shop UI Type Select0");
                break;
            case 1:
                ShowAppearanceLayout();
                Log.Info("Shop UI Type Select1");
                break;
            case 2:
                ShowLevelSetLayout();
                Log.Info("Shop UI Type Select2");
                break;
            default:
                Log.Info("No Shop UI Type Select");
                break;
        }
    }

    public void BtnClose()
    {
        if (UIController.INSTANCE is { } ui)
        {
            ButtonHaptics.Selection(Context);
            ui.CloseShop();
        }
    }

    // ---- Selection and unlock: the progress manager records and saves, the panel moves its highlight. ----

    public void ChangeSkin(int index)
    {
        // The choice is handed over before the highlight moves, and with no manager neither
        // happens, so the panel does not mark a skin that was not passed on.
        if (SLManager.INSTANCE is { } progress)
        {
            progress.ChangeSkin(index);
            ChangeSkinSelectImg(index);
        }
    }

    public void ChangeRing(int index)
    {
        if (SLManager.INSTANCE is { } progress)
        {
            progress.ChangeRing(index);
            ChangeRingSelectImg(index);
        }
    }

    public void ChangeBand(int index)
    {
        if (SLManager.INSTANCE is { } progress)
        {
            progress.ChangeBand(index);
            ChangeBandSelectImg(index);
        }
    }

    /// <summary>
    /// The Lock calls are made when an item becomes unlocked. They neither wear it nor move the
    /// highlight, so SkinItemButton follows LockSkin with ChangeSkin.
    /// </summary>
    public void LockSkin(int index) => SLManager.INSTANCE?.LockSkin(index);

    public void LockPreSkin(int index) => SLManager.INSTANCE?.LockPreSkin(index);

    public void LockRing(int index) => SLManager.INSTANCE?.LockRing(index);

    public void LockBand(int index) => SLManager.INSTANCE?.LockBand(index);

    /// <summary>
    /// Visits the whole array so the old highlight goes off in the same pass. With index 3, button
    /// 3 is lit and the others go dark; an index that matches no position, such as -1, clears them
    /// all.
    /// </summary>
    public void ChangeSkinSelectImg(int index)
    {
        for (int i = 0; i < skinItemButtons.Length; i++)
        {
            Highlight(skinItemButtons[i].selectImg, i == index);
        }
    }

    public void ChangeRingSelectImg(int index)
    {
        for (int i = 0; i < ringItemButtons.Length; i++)
        {
            Highlight(ringItemButtons[i].selectImg, i == index);
        }
    }

    public void ChangeBandSelectImg(int index)
    {
        for (int i = 0; i < bandItemButtons.Length; i++)
        {
            Highlight(bandItemButtons[i].selectImg, i == index);
        }
    }

    public void ChangeEXLevelSelectImg(int index)
    {
        for (int i = 0; i < exLevelItemButtons.Length; i++)
        {
            Highlight(exLevelItemButtons[i].selectImg, i == index);
        }
    }

    /// <summary>
    /// Switches only the image component, so the object that carries it stays active.
    /// </summary>
    private static void Highlight(Image? image, bool on)
    {
        if (image != null)
        {
            image.Enabled = on;
        }
    }

    private static void Bind(Toggle? toggle, Action<bool> handler) => toggle?.OnValueChanged.AddListener(handler);
}
