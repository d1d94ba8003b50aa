using Handful.Engine.Core;
using Handful.Engine.Storage;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Shop;

/// <summary>The three layouts and the ten tab handlers; both tab groups drive the same five lists.</summary>
public sealed partial class ShopUI
{
    public const string EnterCatKey = "EnterCat";

    public void TogSkin(bool value) => TabChanged(_srSkin, _TogSkin, value);

    public void TogRing(bool value) => TabChanged(_srRing, _TogRing, value);

    public void TogOrnament(bool value) => TabChanged(_srBand, _TogBand, value);

    public void TogEXLevel(bool value) => TabChanged(_srEXLevel, _TogEXLevel, value);

    public void TogCatLevel(bool value)
    {
        ClearCatBadges(value);
        TabChanged(_srCatLevel, _TogCatLevel, value);
    }

    public void TogSkin2(bool value) => TabChanged(_srSkin, _TogSkin2, value);

    public void TogRing2(bool value) => TabChanged(_srRing, _TogRing2, value);

    public void TogOrnament2(bool value) => TabChanged(_srBand, _TogBand2, value);

    public void TogEXLevel2(bool value) => TabChanged(_srEXLevel, _TogEXLevel2, value);

    public void TogCatLevel2(bool value)
    {
        ClearCatBadges(value);
        TabChanged(_srCatLevel, _TogCatLevel2, value);
    }

    private void ShowFullLayout()
    {
        Show(_TogGroup, true);
        Show(_TogGroup2, false);
        AllTabsOff(_TogSkin, _TogRing, _TogBand, _TogEXLevel, _TogCatLevel);
        if (!isInitShopUI)
        {
            isInitShopUI = true;
            TogRing(false);
            TogOrnament(false);
            TogEXLevel(false);
            TogCatLevel(false);
            TogSkin(true);
            MarkShown(_TogSkin);
        }
    }

    private void ShowAppearanceLayout()
    {
        Show(_TogGroup, false);
        Show(_TogGroup2, true);
        ShowTab(_TogCatLevel2, false, false);
        ShowTab(_TogEXLevel2, false, false);
        ShowTab(_TogRing2, true, false);
        ShowTab(_TogBand2, true, false);
        ShowTab(_TogSkin2, true, true);
        AllTabsOff(_TogSkin2, _TogRing2, _TogBand2, _TogEXLevel2, _TogCatLevel2);
        TogRing2(false);
        TogOrnament2(false);
        TogEXLevel2(false);
        TogCatLevel2(false);
        TogSkin2(true);
        MarkShown(_TogSkin2);
    }

    private void ShowLevelSetLayout()
    {
        Show(_TogGroup, false);
        Show(_TogGroup2, true);
        ShowTab(_TogSkin2, false, false);
        ShowTab(_TogRing2, false, false);
        ShowTab(_TogBand2, false, false);
        ShowTab(_TogCatLevel2, true, true);
        ShowTab(_TogEXLevel2, true, false);
        TogSkin2(false);
        TogRing2(false);
        TogOrnament2(false);
        TogCatLevel2(true);
        TogEXLevel2(false);
    }

    private void TabChanged(ScrollRect? list, Toggle? tab, bool value)
    {
        UIController.Show(list?.GameObject, value);
        tab?.GetComponent<ShopTag>()?.selectValueChange(value);
        ButtonHaptics.Selection(Context);
    }

    private static void ClearCatBadges(bool value)
    {
        if (!value || Prefs.GetInt(EnterCatKey) != 0)
        {
            return;
        }

        if (UIController.INSTANCE is { } ui)
        {
            foreach (var badge in ui.RedPointImg)
            {
                UIController.Show(badge, false);
            }
        }

        Prefs.SetInt(EnterCatKey, 1);
    }

    /// <summary>
    /// Every tab of a group off, and every handler told so whether or not its tab was on. The
    /// panel may still be hidden here, so the tabs are named rather than taken from the group.
    /// </summary>
    private static void AllTabsOff(params Toggle?[] tabs)
    {
        foreach (var tab in tabs)
        {
            tab?.SetIsOnWithoutNotify(false);
        }

        foreach (var tab in tabs)
        {
            tab?.OnValueChanged.Invoke(false);
        }
    }

    /// <summary>
    /// The tab whose list a layout shows is marked on (without telling its handler again), so
    /// picking another tab hides that list through the group instead of leaving it underneath.
    /// </summary>
    private static void MarkShown(Toggle? tab) => tab?.SetIsOnWithoutNotify(true);

    private static void Show(Component? part, bool on) => UIController.Show(part?.GameObject, on);

    private static void ShowTab(Toggle? tab, bool shown, bool on)
    {
        if (tab == null)
        {
            return;
        }

        UIController.Show(tab.GameObject, shown);
        tab.IsOn = on;
    }
}
