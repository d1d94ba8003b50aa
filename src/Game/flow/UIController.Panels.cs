using Handful.Engine.Core;
using Handful.Game.Core;
using Handful.Game.Shop;

namespace Handful.Game.Flow;

/// <summary>The panels a start panel opens over itself (shop, settings) and the cross-promotion canvas.</summary>
public sealed partial class UIController
{
    /// <summary>Opens the shop in a layout: 0 everything, 1 appearance only, 2 level sets only.</summary>
    public void ShowShop(int shopType)
    {
        // Until a scene carries a shop panel there is nothing to open, and the start panel stays.
        if (!ShopPanel.Alive())
        {
            return;
        }

        ShopPanel?.GetComponent<ShopUI>()?.InitShopUI(shopType);
        Show(ShopPanel, true);
        Show(StartPanel, false);
        if (currentState == UIState.PlotStartState)
        {
            Show(PlotExitButton, false);
        }

        if (hasKQCross)
        {
            Show(KQCrossCanvas, false);
        }
    }

    public void CloseShop()
    {
        Show(ShopPanel, false);
        Show(StartPanel, true);
        if (currentState == UIState.PlotStartState)
        {
            Show(PlotExitButton, true);
        }

        if (hasKQCross && NormalLevel)
        {
            Show(KQCrossCanvas, true);
        }
    }

    public void OpenSettingPanel()
    {
        ButtonHaptics.Selection(Context);
        Show(StartPanel, false);
        Show(Settings, true);
        if (hasKQCross)
        {
            Show(KQCrossCanvas, false);
        }
    }

    public void CloseSettingPanel()
    {
        ButtonHaptics.Selection(Context);
        Show(StartPanel, true);
        Show(Settings, false);
        if (hasKQCross && NormalLevel)
        {
            Show(KQCrossCanvas, true);
        }
    }

    public void InitKQCrossPromo() => Show(KQCrossCanvas, SLManager.INSTANCE != null && NormalLevel && hasKQCross);

    public void SetKQCrossCanvas(bool tryTrue)
    {
        if (tryTrue)
        {
            if (NormalLevel)
            {
                Show(KQCrossCanvas, true);
            }
        }
        else if (hasKQCross)
        {
            Show(KQCrossCanvas, false);
        }
    }
}
