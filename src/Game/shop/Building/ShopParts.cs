using Handful.Engine.UI;
using Handful.Game.Modes.Cat;
using Handful.Game.Modes.Challenge;

namespace Handful.Game.Shop;

/// <summary>The shop panel's parts a scene or a test may reach for.</summary>
public sealed record ShopParts(
    ShopUI Shop,
    ChanllengeLevelItemStartButton StartButton,
    CatLevelBigButton CatBigButton,
    CatLevelItemButton[] CatButtons,
    StartShopCloseButton BackButton);
