using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Shop;

/// <summary>A quiet way out of the shop: closes it without a haptic tick.</summary>
public sealed class StartShopCloseButton : Component
{
    [NotCopied] public Button? _button;

    protected override void OnStart()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    public void OnClick() => UIController.INSTANCE?.CloseShop();
}
