using System.Globalization;
using Handful.Engine.Core;
using Handful.Game.Core;

namespace Handful.Game.Scenes.Startup;

/// <summary>The start-up loading bar: 0 to 100 percent at 30 percent a second, about 3.3 s.</summary>
public sealed class StartLoadingSlider : Component
{
    public const float PercentPerSecond = 30f;

    public static StartLoadingSlider? INSTANCE;

    /// <summary>The bar's value, 0 to 100.</summary>
    public float loadingValue;

    /// <summary>What the bar's label shows.</summary>
    public string loadingText = "Loading...0%";

    /// <summary>The bar has reached 100.</summary>
    public bool isLoadingOver;

    private int shownPercent = -1;

    protected override void OnCreate()
    {
        INSTANCE = this;
        InstanceReset.OnEnd(Context, () =>
        {
            if (INSTANCE == this)
            {
                INSTANCE = null;
            }
        });
    }

    protected override void OnStart() => loadingValue = 0f;

    protected override void OnUpdate()
    {
        loadingValue += PercentPerSecond * Time.DeltaTime;
        int percent = (int)loadingValue;
        if (percent != shownPercent)
        {
            // Only a new whole percent makes a new label.
            shownPercent = percent;
            loadingText = "Loading..." + percent.ToString(CultureInfo.InvariantCulture) + "%";
        }

        if (loadingValue >= 100f)
        {
            isLoadingOver = true;
        }

        if (loadingValue > 99f)
        {
            loadingValue = 100f;
        }
    }

    protected override void OnDestroyed()
    {
        if (INSTANCE == this)
        {
            INSTANCE = null;
        }
    }
}
