using System.Globalization;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Shop;

/// <summary>Fits the cat list's left inset to the screen's shape, so the grid sits centred on tall and wide phones alike.</summary>
public sealed class CatSkin : Component
{
    [NotCopied] public GridLayoutGroup? group;

    protected override void OnStart()
    {
        group = GetComponent<GridLayoutGroup>();
        if (group != null)
        {
            group.Padding = group.Padding with { Left = paddingLeftValue() };
        }
    }

    public int paddingLeftValue() => PaddingFor((float)Screen.Width / Screen.Height);

    /// <summary>The inset for an aspect (width over height); the windows are tried narrowest first.</summary>
    public static int PaddingFor(float aspect)
    {
        Log.Info(aspect.ToString(CultureInfo.InvariantCulture));
        if (MathF.Abs(aspect - 0.46f) < 0.05f)
        {
            Log.Info("1");
            return 90;
        }

        if (MathF.Abs(aspect - 0.56f) < 0.05f)
        {
            Log.Info("2");
            return 140;
        }

        if (MathF.Abs(aspect - 0.76f) < 0.05f)
        {
            Log.Info("3");
            return 200;
        }

        return 140;
    }
}
