using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Shop;

/// <summary>A start-panel button that opens the shop in one layout (0 all, 1 appearance, 2 level sets).</summary>
public sealed class StartShopButton : Component
{
    public int thisShopType;
    [NotCopied] public Button? _button;

    protected override void OnStart()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        if (UIController.INSTANCE is { } ui)
        {
            ButtonHaptics.Selection(Context);
            ui.ShowShop(thisShopType);
        }
    }
}
