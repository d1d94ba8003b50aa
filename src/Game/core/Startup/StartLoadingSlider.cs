using System.Globalization;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;

namespace Handful.Game.Core.Startup;

/// <summary>The start-up loading bar: 0 to 100 percent at 30 percent a second, about 3.3 s.</summary>
public sealed class StartLoadingSlider : Component
{
    public const float PercentPerSecond = 30f;

    public static StartLoadingSlider? INSTANCE;

    /// <summary>The bar, range 0 to 100.</summary>
    public Slider? loadingSlider;

    /// <summary>"Loading..." and the whole percent.</summary>
    public Text? loadingSliderText;

    /// <summary>The bar has reached 100.</summary>
    public bool isLoadingOver;

    [NotCopied] private float value;
    private int shownPercent = -1;

    /// <summary>The bar's value, 0 to 100.</summary>
    public float Value => value;

    protected override void OnCreate()
    {
        INSTANCE = this;
        InstanceReset.OnEnd(Context, static game =>
        {
            if (INSTANCE?.Context == game)
            {
                INSTANCE = null;
            }
        });
    }

    protected override void OnStart() => Show(0f);

    protected override void OnUpdate()
    {
        value += PercentPerSecond * Time.DeltaTime;
        int percent = (int)value;
        if (percent != shownPercent && loadingSliderText != null)
        {
            // Only a new whole percent makes a new label.
            shownPercent = percent;
            loadingSliderText.Value = "Loading..." + percent.ToString(CultureInfo.InvariantCulture) + "%";
        }

        if (value >= 100f)
        {
            isLoadingOver = true;
        }

        if (value > 99f)
        {
            value = 100f;
        }

        Show(value);
    }

    protected override void OnDestroyed()
    {
        if (INSTANCE == this)
        {
            INSTANCE = null;
        }
    }

    private void Show(float v)
    {
        value = v;
        loadingSlider?.SetValueWithoutNotify(v);
    }
}
