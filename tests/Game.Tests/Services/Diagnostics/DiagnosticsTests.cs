using Handful.Engine.Core;
using Handful.Game.Services.Diagnostics;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.Services.Diagnostics;

public class DiagnosticsTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_readouts_are_on_the_canvas_only_in_a_development_run(bool dev, bool shown)
    {
        using var h = FlowHarness.Start(devMode: dev);
        h.Enter();
        Assert.Equal(shown, World.FindObjectOfType<TestFPS>() != null);
        Assert.Equal(shown, World.FindObjectOfType<TestText>() != null);
    }

    [Fact]
    public void The_advert_readout_names_the_state_and_adds_the_frame_time_to_the_camera()
    {
        using var h = FlowHarness.Start(devMode: true);
        h.Enter();
        h.Video.isKorvanTideReady = true;
        h.Video.videoCDTime = 12.5f;
        h.Host.RunFrames(2);
        var text = World.FindObjectOfType<TestText>()!;
        Assert.Equal("CanPlayInterstitial", text.texts[0].Value);
        Assert.StartsWith("CD Time:12.5", text.texts[1].Value);
        Assert.Equal("CompleteIS PlayFalse", text.texts[2].Value);
        Assert.NotNull(h.Camera.GetComponent<TestShowFPS>());

        h.Video.isKorvanTideReady = false;
        h.Host.RunFrame();
        Assert.Equal("NoVideoManager", text.texts[0].Value);
    }

    [Theory]
    [InlineData(1f, 60f)]
    [InlineData(0f, 0f)]
    public void The_frame_rate_readout_counts_scaled_time_and_falls_to_zero_while_time_stands_still(float timeScale, float expected)
    {
        using var h = FlowHarness.Start(devMode: true);
        h.Enter();
        var fps = World.FindObjectOfType<TestFPS>()!;
        Time.TimeScale = timeScale;
        h.Host.RunFrames(70);
        Assert.InRange(fps.CurrentFPS, expected - 2f, expected + 2f);
        if (timeScale > 0f)
        {
            Assert.EndsWith("FPS (16.7 ms)", fps.uguiText!.Value);
        }
    }
}
