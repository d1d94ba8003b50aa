/*
 * Checks how playing a haptic turns into a short zoom of the view. Each test builds a headless
 * host with one empty scene, plays through the haptics service or triggers the pulse system
 * directly, then runs frames and reads the zoom, where 1 means at rest.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;

namespace Handful.Game.Tests.GameServices;

/// <summary>The desktop's haptics: every kind that plays pulses the view, scaled by its strength.</summary>
public sealed class ViewPulseTests : IDisposable
{
    private readonly TempFolder dir = new("pulse");

    public void Dispose() => dir.Dispose();

    private HeadlessHost Host() => new(new HostSetup
    {
        Options = new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false },
        Install = ctx => ctx.Scenes.BuildList = new Handful.Engine.Scenes.BuildList().Add(0, "empty", _ => { }),
    });

    /// <summary>
    /// Plays one kind and returns the largest zoom seen over twenty frames. The search starts at 1,
    /// so a kind that does not pulse returns 1 and fails the caller's lower bound of 1.001.
    /// </summary>
    private static float Peak(HeadlessHost host, HapticKind kind)
    {
        PlatformServices.Haptics(host.Context).Play(kind);
        var pulse = host.Context.GetSystem<ViewPulse>();
        float peak = 1f;
        for (int i = 0; i < 20; i++)
        {
            host.RunFrame();
            peak = MathF.Max(peak, pulse.Zoom);
        }

        // The pulse must be over within the twenty frames; otherwise it would also leak into the
        // peak measured for the next kind.
        Assert.Equal(1f, pulse.Zoom);
        return peak;
    }

    [Fact]
    public void Each_kind_pulses_briefly_and_stronger_kinds_pulse_more()
    {
        using var host = Host();
        host.RunFrame();
        var peaks = Enum.GetValues<HapticKind>().ToDictionary(k => k, k => Peak(host, k));

        Assert.All(peaks.Values, p => Assert.InRange(p, 1.001f, 1f + ViewPulse.MaxZoom));
        Assert.True(peaks[HapticKind.Selection] < peaks[HapticKind.MediumImpact]);
        Assert.True(peaks[HapticKind.MediumImpact] < peaks[HapticKind.HeavyImpact]);
        // ToDictionary has already played each kind once, so the record holds as many entries as
        // the enum has values. The cast relies on the host's default haptics, as Host sets none.
        Assert.Equal(Enum.GetValues<HapticKind>().Length, ((RecordingHaptics)PlatformServices.Haptics(host.Context)).Played.Count);
    }

    [Fact]
    public void Stopping_all_haptics_ends_the_pulse_and_switched_off_haptics_never_pulse()
    {
        using var host = Host();
        host.RunFrame();
        var haptics = PlatformServices.Haptics(host.Context);
        var pulse = host.Context.GetSystem<ViewPulse>();
        haptics.Play(HapticKind.HeavyImpact);
        host.RunFrames(2);
        Assert.True(pulse.Zoom > 1f);

        haptics.StopAll();
        // No frame runs in between: stopping must reset the zoom at once.
        Assert.Equal(1f, pulse.Zoom);

        haptics.Enabled = false;
        haptics.Play(HapticKind.HeavyImpact);
        host.RunFrames(2);
        Assert.False(pulse.IsPulsing);
    }

    [Fact]
    public void The_shown_part_of_the_frame_is_centred_and_shrinks_with_the_zoom()
    {
        using var host = Host();
        host.RunFrame();
        var pulse = host.Context.GetSystem<ViewPulse>();
        Assert.Equal((0f, 0f, 540f, 960f), pulse.SourceRect(540f, 960f));

        pulse.Trigger(HapticKind.HeavyImpact);
        host.RunFrames(3);
        var (x, y, w, hgt) = pulse.SourceRect(540f, 960f);
        Assert.True(w < 540f && hgt < 960f);
        // Equal margins left and right mean x + w + x = 540; a width of 520, for example, needs x
        // = 10. The same holds for the height, and the last check keeps the aspect ratio.
        Assert.Equal(540f, x * 2f + w, 3);
        Assert.Equal(960f, y * 2f + hgt, 3);
        Assert.Equal(540f / 960f, w / hgt, 4);
    }
}
