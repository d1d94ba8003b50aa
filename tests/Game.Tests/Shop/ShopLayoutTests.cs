/*
 * Checks which tabs and lists the three shop layouts show, when the red badges disappear and when
 * the shop ticks. Layout 0 uses one group of tabs, layouts 1 and 2 share a second group whose
 * fields end in 2, and both groups switch the same five lists. Tests open a layout, change tabs
 * through IsOn or the tab handler, and read what is active afterwards. Two kinds of memory matter:
 * a new scene starts again with its opening list, whereas the visit to the cat tab is kept in
 * Prefs across scenes.
 */
using Handful.Engine.Services;
using Handful.Engine.Storage;
using Handful.Engine.UI;
using Handful.Game.Shop;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.Shop;

public class ShopLayoutTests
{
    // Tabs in order skin, ring, band, challenge, cat; "1" shown, on and coloured, "+" shown and off, "." hidden,
    // "-" in the hidden group.
    [Theory]
    [InlineData(0, "1++++", "-----", "skin")]
    [InlineData(1, "-----", "1++..", "skin")]
    [InlineData(2, "-----", "...+1", "cat")]
    public void Each_opener_shows_its_own_tabs_and_list(int layout, string full, string partial, string list)
    {
        using var h = FlowHarness.Start();
        h.Enter();
        h.OpenShop(layout);
        var shop = h.Shop();
        Assert.True(h.Active(shop.GameObject));
        Assert.False(h.Active(h.UI.StartPanel));
        // The tabs are passed in the order of the letters. For layout 2, "...+1" means skin, ring
        // and band hidden, challenge off and cat on.
        AssertTabs(h, full, shop._TogSkin, shop._TogRing, shop._TogBand, shop._TogEXLevel, shop._TogCatLevel);
        AssertTabs(h, partial, shop._TogSkin2, shop._TogRing2, shop._TogBand2, shop._TogEXLevel2, shop._TogCatLevel2);
        var lists = new (string Name, ScrollRect? List)[] { ("skin", shop._srSkin), ("ring", shop._srRing), ("band", shop._srBand), ("challenge", shop._srEXLevel), ("cat", shop._srCatLevel) };
        // Comparing each name with the expected one also proves that the other four lists are
        // hidden.
        Assert.All(lists, l => Assert.Equal(l.Name == list, h.Active(l.List!.GameObject)));
    }

    [Fact]
    public void A_second_full_opening_in_the_same_scene_shows_no_list_until_a_tab_is_picked()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        h.OpenShop(0);
        var shop = h.Shop();
        Assert.True(h.Active(shop._srSkin!.GameObject));
        shop.BtnClose();
        Assert.True(h.Active(h.UI.StartPanel));
        // The same ShopUI is reopened, and this time no toggle is on, so no list is shown either.
        h.OpenShop(0);
        Assert.False(shop._TogGroup!.AnyTogglesOn());
        Assert.All(new[] { shop._srSkin, shop._srRing, shop._srBand, shop._srEXLevel, shop._srCatLevel }, l => Assert.False(h.Active(l!.GameObject)));
        shop._TogBand!.IsOn = true;
        Assert.True(h.Active(shop._srBand!.GameObject));

        // Picking another tab hides the list the layout opened with.
        h.Enter(FlowHarness.Level + 2);
        // The new scene has its own ShopUI, so h.Shop() is asked again instead of reusing the
        // variable.
        h.OpenShop(1);
        h.Shop()._TogRing2!.IsOn = true;
        Assert.False(h.Active(h.Shop()._srSkin!.GameObject));
        Assert.True(h.Active(h.Shop()._srRing!.GameObject));

        // Another scene brings the skin list back, so the empty opening belongs to the scene and
        // not to the save.
        h.Enter(FlowHarness.Level + 1);
        h.OpenShop(0);
        Assert.True(h.Active(h.Shop()._srSkin!.GameObject));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(2, 1, false)]
    public void Opening_a_cat_tab_for_the_first_time_hides_the_red_badges_for_good(int layout, int enterCat, bool clearsNow)
    {
        using var h = FlowHarness.Start();
        // Written before Enter, as the badges are checked right after the scene is entered.
        Prefs.SetInt(ShopUI.EnterCatKey, enterCat);
        h.Enter();
        bool shownAtStart = enterCat == 0;
        Assert.All(h.UI.RedPointImg, b => Assert.Equal(shownAtStart, b.ActiveSelf));
        h.OpenShop(layout);
        var shop = h.Shop();
        // Layout 2 opens on the cat tab by itself and layout 0 needs it picked. Layout 1 does not
        // show it, so the badges stay.
        if (layout == 0)
        {
            shop._TogCatLevel!.IsOn = true;
        }

        // The key ends at 1 either because the visit set it or because it began there; layout 1
        // starting from 0 leaves it at 0.
        Assert.Equal(clearsNow || enterCat == 1 ? 1 : 0, Prefs.GetInt(ShopUI.EnterCatKey));
        Assert.All(h.UI.RedPointImg, b => Assert.Equal(shownAtStart && !clearsNow, b.ActiveSelf));

        // A fresh scene sets its badges from the stored key, so the result must be the same as
        // before.
        h.Enter(FlowHarness.Level + 1);
        Assert.All(h.UI.RedPointImg, b => Assert.Equal(shownAtStart && !clearsNow, b.ActiveSelf));
    }

    [Fact]
    public void Each_tab_change_and_the_close_button_tick_once_after_stopping_the_running_haptic_and_the_quiet_close_ticks_not()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        h.OpenShop(0);
        var shop = h.Shop();
        // Counted after opening, so ticks from the opening itself are left out.
        int played = h.Haptics.Played.Count;
        int stops = h.Haptics.StopCount;
        // Calling the handler directly gives exactly one change to count.
        shop.TogRing(true);
        Assert.Equal(played + 1, h.Haptics.Played.Count);
        Assert.Equal(stops + 1, h.Haptics.StopCount);
        Assert.Equal(HapticKind.Selection, h.Haptics.Played[^1]);
        shop.BtnClose();
        Assert.Equal(played + 2, h.Haptics.Played.Count);
        // Reopening may tick, so the baseline is taken again before the quiet close.
        h.OpenShop(1);
        played = h.Haptics.Played.Count;
        h.Canvas.Shop.BackButton.OnClick();
        Assert.Equal(played, h.Haptics.Played.Count);
        Assert.False(h.Active(shop.GameObject));
    }

    [Fact]
    public void The_start_panel_buttons_open_their_layouts_with_a_tick()
    {
        using var h = FlowHarness.Start();
        h.Video.ABcast3 = 1;
        h.Enter();
        var opener = h.Canvas.StartPanel.shopButton_2!.GetComponent<StartShopButton>()!;
        Assert.Equal(2, opener.thisShopType);
        int played = h.Haptics.Played.Count;
        opener.OnClick();
        h.Host.RunFrame();
        Assert.True(h.Active(h.Shop()._srCatLevel!.GameObject));
        // Only ticks after the click are searched, and their number is left open, since the
        // opening may add its own.
        Assert.Contains(HapticKind.Selection, h.Haptics.Played.Skip(played));
    }

    /// <summary>
    /// Takes the colours from a new ShopTag, so the check follows the defaults of that class and
    /// holds only for tabs that keep them.
    /// </summary>
    private static Engine.Core.Color ShopTagColour(bool selected) => selected ? new ShopTag().selectColor : new ShopTag().unselectColor;

    /// <summary>
    /// Matches the letter at each position with the tab there, so the string needs at least as many
    /// letters as there are tabs.
    /// </summary>
    private static void AssertTabs(FlowHarness h, string expected, params Toggle?[] tabs)
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i]!;
            switch (expected[i])
            {
                case '1' or 'c':
                    Assert.True(h.Active(tab.GameObject), "tab " + i + " shown");
                    Assert.Equal(expected[i] == '1', tab.IsOn);
                    Assert.Equal(ShopTagColour(true), tab.GetComponent<ShopTag>()!.tagImage!.Color);
                    break;
                case '+':
                    Assert.True(h.Active(tab.GameObject), "tab " + i + " shown");
                    Assert.False(tab.IsOn, "tab " + i + " off");
                    Assert.Equal(ShopTagColour(false), tab.GetComponent<ShopTag>()!.tagImage!.Color);
                    break;
                // ActiveSelf reads the tab's own switch: the tab itself is turned off, not merely
                // the group around it.
                case '.':
                    Assert.False(tab.GameObject.ActiveSelf, "tab " + i + " hidden");
                    break;
                // Any letter not listed above ends here, not only the dash.
                default:
                    Assert.False(h.Active(tab.GameObject), "group hidden");
                    break;
            }
        }
    }
}
