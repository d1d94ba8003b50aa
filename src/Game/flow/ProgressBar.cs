using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Flow;

/// <summary>
/// The in-level progress bar that level scripts fill with <see cref="ChangeSliderValue"/>. The
/// shown value glides to the target, and the bar never shows less than a fifth, so an untouched
/// level still reads as begun.
/// </summary>
public sealed class ProgressBar : Component
{
    public Slider? slider;
    public float thisValue;
    public float changeValue;
    public float changeSpeed = 30f;

    protected override void OnCreate()
    {
        changeValue = thisValue;
        slider ??= GetComponentInChildren<Slider>(true);
    }

    public void ChangeSliderValue(float i) => thisValue = Math.Clamp(i, 0f, 100f);

    protected override void OnUpdate()
    {
        if (changeValue != thisValue)
        {
            changeValue += Math.Sign(thisValue - changeValue) * changeSpeed * Time.DeltaTime;
            if (MathF.Abs(thisValue - changeValue) < 1f)
            {
                changeValue = thisValue;
            }
        }

        if (slider != null)
        {
            slider.Value = changeValue * 0.8f + 20f;
        }
    }
}
