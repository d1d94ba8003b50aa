/*
 * Loads the UI by copying a template into 500 sliders at start, then moving them all, either
 * through tweens started once or by adding to each value every frame.
 */
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.UI;

namespace Handful.Game.Services.Diagnostics;

/// <summary>A UI load test: five hundred sliders filled by tweens or by hand each frame.</summary>
public sealed class SliderTest : Component
{
    public const int Count = 500;

    public GameObject? sliderTemplate;
    /// <summary>
    /// Choose this before the start, as the tweens are only started there.
    /// </summary>
    public bool isTween = true;
    [NotCopied] public List<Slider> sliders = new();

    protected override void OnStart()
    {
        if (sliderTemplate == null)
        {
            return;
        }

        for (int i = 0; i < Count; i++)
        {
            if (Instantiate(sliderTemplate, Transform).GetComponent<Slider>() is { } slider)
            {
                sliders.Add(slider);
                if (isTween)
                {
                    slider.ValueTo(100f, 5f);
                }
            }
        }
    }

    protected override void OnUpdate()
    {
        if (isTween)
        {
            return;
        }

        // Twenty units a second take a slider from 0 to 100 in 5 seconds, matching the tween's
        // figures above.
        float step = Time.DeltaTime * 20f;
        foreach (var slider in sliders)
        {
            slider.Value += step;
        }
    }
}
