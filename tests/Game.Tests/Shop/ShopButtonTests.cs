/*
 * Checks how shop buttons sell, unlock and put on skins, rings and bands. Each test starts a
 * FlowHarness, seeds the progress or the ad service, enters the level scene and opens the shop,
 * then calls the button handlers directly instead of going through screen input. Results are read
 * from the progress arrays and indices, the pictures on the buttons and the text of the save
 * files. Seeding comes before Enter, so that the shop is built on that state.
 */
using Handful.Engine.Services;
using Handful.Game.Shop;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.Shop;

public class ShopButtonTests
{
    /// <summary>
    /// Selects the tab, button array, tap handler, lock array and worn index that a case uses.
    /// </summary>
    public enum Kind
    {
        Skin,
        Ring,
        Band,
    }

    // Skin 4 costs 300, ring 1 costs 200, band 1 costs 250.
    [Theory]
    [InlineData(Kind.Skin, 4, 500, 1, 0.0, false, 500)]
    [InlineData(Kind.Skin, 4, 500, 2, 0.5, true, 200)]
    [InlineData(Kind.Skin, 4, 500, 2, 1.2, false, 500)]
    [InlineData(Kind.Skin, 4, 299, 2, 0.2, false, 299)]
    [InlineData(Kind.Skin, 4, 300, 3, 0.2, true, 0)]
    [InlineData(Kind.Ring, 1, 200, 2, 0.3, true, 0)]
    [InlineData(Kind.Ring, 1, 199, 2, 0.3, false, 199)]
    [InlineData(Kind.Band, 1, 260, 2, 0.9, true, 10)]
    [InlineData(Kind.Band, 1, 260, 2, 1.1, false, 260)]
    public void A_locked_item_is_bought_by_two_taps_within_a_second_with_enough_gold(Kind kind, int item, int gold, int taps, double gap, bool bought, int goldAfter)
    {
        using var h = FlowHarness.Start();
        h.Progress.goldNumber = gold;
        h.Enter();
        h.OpenShop(1);
        // Opening may already have ticked, so only ticks beyond this count belong to the taps.
        int tabTicks = h.Haptics.Played.Count;
        var shop = h.Shop();
        // Layout 1 opens on the skins, so rings and bands need their tab first. Changing the tab
        // may tick as well, hence the second baseline.
        if (kind != Kind.Skin)
        {
            (kind == Kind.Ring ? shop._TogRing2 : shop._TogBand2)!.IsOn = true;
            h.Host.RunFrame();
            tabTicks = h.Haptics.Played.Count;
        }

        Action tap = kind switch
        {
            Kind.Skin => shop.skinItemButtons[item].OnButtonClick,
            Kind.Ring => shop.ringItemButtons[item].OnButtonClickRing,
            _ => shop.bandItemButtons[item].OnButtonClickBand,
        };

        // The gap runs only between taps. With 300 gold and three taps 0.2 s apart, the second tap
        // buys skin 4 and leaves 0, and the third finds it owned and charges nothing.
        for (int t = 0; t < taps; t++)
        {
            if (t > 0)
            {
                h.RunSeconds(gap);
            }

            tap();
        }

        bool[] locks = kind switch { Kind.Skin => h.Progress.skinIsLock, Kind.Ring => h.Progress.ringIsLock, _ => h.Progress.bandIsLock };
        int worn = kind switch { Kind.Skin => h.Progress.skinIndex, Kind.Ring => h.Progress.ringIndex, _ => h.Progress.bandIndex };
        Assert.Equal(!bought, locks[item]);
        Assert.Equal(goldAfter, h.Progress.goldNumber);
        // Buying also puts the item on; a refused purchase leaves index 0 worn.
        Assert.Equal(bought ? item : 0, worn);
        // The file gets the gold only when a purchase saves it. A refused one leaves 0 in the file
        // although 500 or 299 is held in memory.
        Assert.Contains("\"goldNumber\":" + (bought ? goldAfter : 0), h.SaveText("/GameMoneySave.txt"));
        Assert.All(h.Haptics.Played, k => Assert.Equal(HapticKind.Selection, k));
        // A tap ticks once whether or not it buys.
        Assert.Equal(taps, h.Haptics.Played.Count - tabTicks);
    }

    [Fact]
    public void A_bought_skin_loses_its_cover_and_price_and_takes_the_highlight()
    {
        using var h = FlowHarness.Start();
        h.Progress.goldNumber = 1000;
        h.Enter();
        h.OpenShop(1);
        var shop = h.Shop();
        var skin = shop.skinItemButtons[5];
        Assert.True(skin.Mask!.Enabled);
        Assert.True(skin.PriceObject!.ActiveSelf);
        Assert.Equal("400", skin.priceText!.Value);
        Assert.True(shop.skinItemButtons[0].selectImg!.Enabled);

        // No frame runs between the two taps, so they fall well inside the second allowed.
        skin.OnButtonClick();
        skin.OnButtonClick();

        Assert.False(skin.Mask.Enabled);
        Assert.False(skin.PriceObject.ActiveSelf);
        // The highlight moves: the new skin gains it, and skin 0, worn until now, loses it.
        Assert.True(skin.selectImg!.Enabled);
        Assert.False(shop.skinItemButtons[0].selectImg!.Enabled);
        Assert.Contains("\"skinIndex\":5", h.SaveText("/GameAppearanceSave.txt"));
    }

    [Fact]
    public void A_reward_skin_ignores_double_taps_while_pre_locked_and_unlocks_for_one_video_once_released()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        h.OpenShop(1);
        var shop = h.Shop();
        var skin = shop.skinItemButtons[9];
        Assert.True(skin.isEXSkin);
        // A reward skin has two lock stages and no price: first the pre-lock, then, once released,
        // the ad lock.
        Assert.True(skin.preLockImg!.ActiveSelf);
        Assert.False(skin.adLockImg!.ActiveSelf);
        Assert.False(skin.PriceObject!.ActiveSelf);

        skin.OnButtonClick();
        skin.OnButtonClick();
        Assert.Empty(h.Ads.RewardedShown);

        skin.UnLockByPre();
        Assert.False(h.Progress.skinIsPreLock[9]);
        Assert.False(skin.preLockImg.ActiveSelf);
        Assert.True(skin.adLockImg.ActiveSelf);

        // Three taps still ask for one video only; the exact list comparison would catch a
        // repeated request.
        skin.OnButtonClick();
        skin.OnButtonClick();
        skin.OnButtonClick();
        Assert.Equal(new[] { SkinItemButton.UnlockPlacement }, h.Ads.RewardedShown);
        // Asking for the video is not enough: the skin stays locked until the reward arrives.
        h.Host.RunFrames(3);
        Assert.True(skin.isLock);

        h.Ads.PlayRewardedToEnd(SkinItemButton.UnlockPlacement);
        h.Host.RunFrames(3);
        Assert.False(skin.isLock);
        Assert.False(h.Progress.skinIsLock[9]);
        Assert.Equal(9, h.Progress.skinIndex);
        // The flag must be down again once the reward is spent, or it would still read as an
        // unclaimed one.
        Assert.False(h.Video.isGetSkinReward);
        Assert.False(skin.adLockImg.ActiveSelf);
    }

    [Fact]
    public void A_locked_reward_skin_cannot_be_pressed_while_no_video_is_available()
    {
        using var h = FlowHarness.Start();
        // Released in advance, so that the missing video is what blocks the button.
        h.Progress.skinIsPreLock[10] = false;
        h.Ads.RewardedAvailable = false;
        h.Enter();
        h.OpenShop(1);
        var skin = h.Shop().skinItemButtons[10];
        h.Host.RunFrame();
        Assert.False(skin.button!.Interactable);
        // Skin 4 is sold for gold, so it stays pressable without videos.
        Assert.True(h.Shop().skinItemButtons[4].button!.Interactable);
        // Availability is read again while the shop is open: one frame is enough to free the
        // button.
        h.Ads.RewardedAvailable = true;
        h.Host.RunFrame();
        Assert.True(skin.button.Interactable);
    }

    [Fact]
    public void The_choice_is_saved_and_a_new_scene_rebuilds_every_button_from_the_save()
    {
        using var h = FlowHarness.Start();
        h.Progress.goldNumber = 2000;
        h.Enter();
        h.OpenShop(1);
        var shop = h.Shop();
        shop.skinItemButtons[6].OnButtonClick();
        shop.skinItemButtons[6].OnButtonClick();
        shop.ringItemButtons[2].OnButtonClickRing();
        shop.ringItemButtons[2].OnButtonClickRing();
        // One tap is enough to wear skin 1, so skin 6 ends up owned but not worn.
        shop.skinItemButtons[1].OnButtonClick();

        h.Enter(FlowHarness.Level + 1);
        h.OpenShop(0);
        var again = h.Shop();
        // Layout 0 uses the full tab group, so the ring tab here is _TogRing and not _TogRing2.
        again._TogRing!.IsOn = true;
        h.Host.RunFrame();
        // The checks below prove a rebuild only if this is a new shop object.
        Assert.NotSame(shop, again);
        Assert.False(again.skinItemButtons[6].isLock);
        Assert.False(again.ringItemButtons[2].isLock);
        Assert.True(again.skinItemButtons[1].selectImg!.Enabled);
        Assert.True(again.ringItemButtons[2].selectImg!.Enabled);
        Assert.False(again.skinItemButtons[6].selectImg!.Enabled);
        Assert.Equal(1, h.Progress.skinIndex);
        Assert.Equal(2, h.Progress.ringIndex);
    }
}
