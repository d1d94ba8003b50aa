using Handful.Game.Shop;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.Shop;

internal static class ShopHarnessExtensions
{
    public static ShopUI Shop(this FlowHarness h) => h.Canvas.Shop.Shop;

    /// <summary>A level scene entered and its shop opened in a layout.</summary>
    public static FlowHarness OpenShop(this FlowHarness h, int layout)
    {
        h.UI.ShowShop(layout);
        h.Host.RunFrame();
        return h;
    }

    public static string SaveText(this FlowHarness h, string file) => File.ReadAllText(Path.Combine(h.Dir, file.TrimStart('/')));
}
