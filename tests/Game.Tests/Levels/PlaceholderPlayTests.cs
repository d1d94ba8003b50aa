using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Tests.Support;
using Handful.Game.Flow;

namespace Handful.Game.Tests.Levels;

/// <summary>
/// Scenes not built yet still carry the level-end controller and the canvas set, so a tap during
/// play wins them. Each case puts its own placeholder in its index's place (a normal level, a
/// story scene), so the test holds whatever the game builds there.
/// </summary>
public sealed class PlaceholderPlayTests
{
    [Theory]
    [InlineData(7, false)]
    [InlineData(133, true)]
    public void A_tap_during_play_wins_a_placeholder(int scene, bool story)
    {
        using var dir = new TempFolder();
        using var host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false, DevMode = true, ScreenWidth = 540, ScreenHeight = 960 },
            StartScene = scene,
            Install = ctx =>
            {
                GameSetup.Install(ctx);
                ctx.Scenes.BuildList!.Add(scene, "placeholder", b => Handful.Game.Prefabs.Placeholder.PlaceholderScene.Build(b, scene));
            },
        });
        host.RunFrames(2);
        var ui = UIController.INSTANCE!;
        Assert.Equal(story ? UIController.UIState.PlotStartState : UIController.UIState.startState, ui.currentState);
        Assert.Equal(story, ui.PlotExitButton!.ActiveSelf);

        // The start tap itself wins nothing.
        var middle = new System.Numerics.Vector2(270f, 480f);
        host.Tap(middle);
        host.RunPointerQueue();
        host.RunFrames(5);
        Assert.Equal(UIController.UIState.GameState, ui.currentState);
        Assert.False(MainCamera.INSTANCE!.isEnd);

        host.Tap(middle);
        host.RunPointerQueue();
        Assert.True(MainCamera.INSTANCE!.isEnd);
        host.RunSeconds(2.2);
        Assert.True(ui.CompletePage!.ActiveInHierarchy);
    }
}
