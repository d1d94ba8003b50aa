/*
 * Takes real screenshots of the start-up scene and counts pixels of two exact colours in parts of
 * the picture. Setup fixes how many frames run and whether the scripted publisher SDK reports
 * ready, which decides between splash and loading bar. Both tests are skipped where no display is
 * available.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Game.Scenes.Startup;
using Handful.Engine.Tests.Support;

namespace Handful.Game.Tests.Progress;

[Collection("StartupWindow")]
public class LoadingScreenWindowTests
{
    private static readonly (byte, byte, byte) Coral = (0xFF, 0x8A, 0x65);
    private static readonly (byte, byte, byte) Peach = (0xFF, 0xE3, 0xCF);

    private static Func<string, HostSetup> Setup(long frames, bool sdkReady) => data => new()
    {
        Options = new EngineOptions { DataFolder = data, EchoLogToConsole = false },
        Install = ctx =>
        {
            var sdk = new ScriptedPublisherSdk { ReadyOnInitialize = sdkReady };
            ctx.SetService<IPublisherSdk>(sdk);
            ctx.SetService<IAdNetwork>(new ScriptedAdNetwork());
            ctx.Scenes.BuildList = new BuildList().Add(0, "start", StartupScene.Build).Add(1, "level", b => b.Object("Stage"));
        },
        MaxFrames = frames,
    };

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_splash_covers_the_window_until_the_sdk_is_ready()
    {
        var shot = WindowShot.Take(Setup(6, sdkReady: false), "startup-splash");

        // The area searched is 30 % of the window, so a limit of 25 % asks for coral on about five
        // sixths of it.
        Assert.True(shot.Count(0f, 0f, 1f, 0.3f, Coral) > shot.Width * shot.Height * 0.25, "the coral splash does not cover the top of the window");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_loading_screen_shows_the_bar_filling()
    {
        // Well under 3 s in (the window runs on the real clock): the splash is gone, the bar part full.
        var shot = WindowShot.Take(Setup(40, sdkReady: true), "startup-loading");

        Assert.True(shot.Count(0f, 0f, 1f, 0.25f, Peach) > shot.Width * shot.Height * 0.15, "no peach background");
        // The bar sits at 38 % from the bottom: its left part is filled with coral, its right part not yet.
        int filledLeft = shot.Count(0.2f, 0.6f, 0.3f, 0.63f, Coral);
        // This strip is 0.03 wide against 0.10 on the left, so a full bar would still count about
        // 30 % of the left's pixels. The limit of one tenth is low enough to catch that.
        int filledRight = shot.Count(0.80f, 0.6f, 0.83f, 0.63f, Coral);
        Assert.True(filledLeft > 200, $"the bar's filled part is missing ({filledLeft})");
        Assert.True(filledRight < filledLeft / 10, $"the bar is filled too far ({filledRight})");
    }
}

/// <summary>
/// The name must match the Collection attribute on the test class; it keeps the window tests from
/// running beside other collections.
/// </summary>
[CollectionDefinition("StartupWindow", DisableParallelization = true)]
public sealed class StartupWindowCollection
{
}
