/*
 * Checks the development readouts on a level's canvas: when they exist, what they say and how the
 * slider load test opens and closes. FlowHarness starts the game and enters a level, after which
 * the tests find the readouts by type or name. They change the manager's fields or the time scale,
 * or tap a button, then run frames so that the readouts refresh before their text is read.
 */
using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Services;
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
        Assert.Equal(shown, World.FindObjectOfType<TestIE>() != null);
        Assert.Equal(shown, World.FindObjectOfType<TestCube>() != null);
        Assert.Equal(shown, World.Find(DevOverlay.SlidersButtonName) != null);
        // The grid starts inactive, so the search has to include inactive objects; without that a
        // development run would look as if it had none.
        Assert.Equal(shown, h.Canvas.Canvas.GameObject.GetComponentInChildren<SliderTest>(true) != null);
    }

    /// <summary>
    /// The first row registers a clip named like the tip, so both comparisons report equality. The
    /// null row registers none, which leaves string2 empty and both reporting a difference.
    /// </summary>
    [Theory]
    [InlineData("Help him!", "S1 == S2", "S1EQUALSS2")]
    [InlineData(null, "S!=", "SNOEQUALS")]
    public void The_voice_check_logs_whether_the_level_tip_has_its_voice_line(string? clip, string byValue, string byEquals)
    {
        using var h = FlowHarness.Start(devMode: true, sound: true);
        if (clip != null)
        {
            h.Context.Resources.Register(GameAudio.VoiceFolder + "/" + clip, () => new AudioClip(clip, null, 1f));
        }

        // The voice manager reads its clips on its first frame, before the level is built.
        h.Host.RunFrame();
        h.Enter();
        // The check logs after the level is up, so it gets a frame before the log is read.
        h.Host.RunFrame();
        var check = World.FindObjectOfType<TestIE>()!;
        Assert.Equal(("Help him!", clip ?? string.Empty), (check.string1, check.string2));
        var lines = h.Context.LogSink.Lines;
        Assert.Contains(byValue, lines);
        Assert.Contains(byEquals, lines);
    }

    [Fact]
    public void The_data_asset_line_shows_the_loaded_text_and_the_sliders_button_opens_the_ui_load_test()
    {
        using var h = FlowHarness.Start(devMode: true);
        h.Enter();
        Assert.Equal("TestCubeString", World.FindObjectOfType<TestCube>()!.GetComponent<Text>()!.Value);

        var test = h.Canvas.Canvas.GameObject.GetComponentInChildren<SliderTest>(true)!;
        Assert.False(test.GameObject.ActiveInHierarchy);
        h.Tap(World.Find(DevOverlay.SlidersButtonName)!.GetComponent<Button>()!);
        h.Host.RunFrame();
        Assert.True(test.GameObject.ActiveInHierarchy);
        Assert.Equal(SliderTest.Count, test.sliders.Count);
        Assert.All(test.sliders, s => Assert.Equal(test.Transform, s.Transform.Parent));

        // The sliders need about five seconds to fill; the 2 in the assertion is the number of
        // decimals compared.
        h.RunSeconds(5.2);
        Assert.All(test.sliders, s => Assert.Equal(100f, s.Value, 2));

        // The same button toggles, and closing takes effect without another frame.
        h.Tap(World.Find(DevOverlay.SlidersButtonName)!.GetComponent<Button>()!);
        Assert.False(test.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_advert_readout_names_the_state_and_adds_the_frame_time_to_the_camera()
    {
        using var h = FlowHarness.Start(devMode: true);
        h.Enter();
        // Set directly on the manager, so the readout is tested apart from the SDK's own start.
        h.Video.isKorvanTideReady = true;
        h.Video.videoCDTime = 12.5f;
        h.Host.RunFrames(2);
        var text = World.FindObjectOfType<TestText>()!;
        Assert.Equal("CanPlayInterstitial", text.texts[0].Value);
        // Only the beginning is compared because the clock keeps running: two frames take 12.5 to
        // about 12.53.
        Assert.StartsWith("CD Time:12.5", text.texts[1].Value);
        Assert.Equal("CompleteIS PlayFalse", text.texts[2].Value);
        Assert.NotNull(h.Camera.GetComponent<TestShowFPS>());

        // The text changes on the ready flag alone; the manager itself still exists.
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
        // 70 frames are about 1.17 s, enough for the rate to settle on the new time scale.
        h.Host.RunFrames(70);
        Assert.InRange(fps.CurrentFPS, expected - 2f, expected + 2f);
        if (timeScale > 0f)
        {
            // 1000 / 60 = 16.67 ms, shown as 16.7. The stopped row expects a rate of 0, so this
            // ending is not asked of it.
            Assert.EndsWith("FPS (16.7 ms)", fps.uguiText!.Value);
        }
    }
}
