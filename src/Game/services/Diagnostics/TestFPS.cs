/*
 * Averages per-frame rates over a window of updateInterval seconds and writes the result to the
 * Text on the same object. OnUpdate gathers accum and frames, and when timeleft runs out it
 * updates the three readings, refreshes the text and starts a new window.
 */
using System.Globalization;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Services.Diagnostics;

/// <summary>A frame-rate readout: the mean rate over a window, or a slowly following median of it.</summary>
public sealed class TestFPS : Component
{
    public float updateInterval = 0.5f;
    public bool showMedian;
    public float medianLearnrate = 0.05f;
    public float accum;
    public int frames;
    public float timeleft;
    public float currentFPS;
    public float median;
    public float average;
    [NotCopied] public Text? uguiText;

    public float CurrentFPS => currentFPS;

    public float FPSMedian => median;

    public float FPSAverage => average;

    protected override void OnStart()
    {
        uguiText = GetComponent<Text>();
        timeleft = updateInterval;
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        timeleft -= dt;

        // A frozen clock (an advert open) adds no rate at all, so the readout falls toward 0.
        accum += dt > 0f ? Time.TimeScale / dt : 0f;
        // Counted before the window check, so the division below has at least one frame.
        frames++;
        if (timeleft > 0f)
        {
            return;
        }

        currentFPS = accum / frames;
        average += (MathF.Abs(currentFPS) - average) * 0.1f;
        // Each window moves the median toward the current rate by at most average times
        // medianLearnrate, and not past it: with median 50, average 60 and rate 58 the step is
        // min(3, 8), giving 53.
        median += MathF.Sign(currentFPS - median) * MathF.Min(average * medianLearnrate, MathF.Abs(currentFPS - median));
        float shown = showMedian ? median : currentFPS;
        if (uguiText != null)
        {
            uguiText.Value = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS ({1:F1} ms)", shown, 1000f / shown);
        }

        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }

    public void ResetMedianAndAverage()
    {
        median = 0f;
        average = 0f;
    }
}
