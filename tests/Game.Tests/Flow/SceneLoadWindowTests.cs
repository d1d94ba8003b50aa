using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Tests.Support;
using Handful.Game.Prefabs;

namespace Handful.Game.Tests.Flow;

/// <summary>Going from one level to the next in a real window: the screen never shows the next level half built.</summary>
[Collection("Window")]
public sealed class SceneLoadWindowTests
{
    private const int From = 2, To = 3, LoadAt = 40;

    /// <summary>Asks for the next level on one frame and closes the window on another, so the shot is that frame's picture.</summary>
    private sealed class LoadThenQuit : EngineSystem
    {
        public int quitAt;
        private int frame;

        protected override void LateUpdate()
        {
            frame++;
            if (frame == LoadAt)
            {
                Context.Scenes.Load(To);
            }

            if (frame == quitAt)
            {
                Context.Quit();
            }
        }
    }

    private static Shot ShotAt(int quitAt, string name) => Screenshots.Take(
        dir =>
        {
            var game = GameSetup.Create(new EngineOptions { DataFolder = dir, EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 }, From);
            return new HostSetup
            {
                Options = game.Options,
                StartScene = From,
                Install = ctx =>
                {
                    game.Install(ctx);
                    ctx.GetSystem<LoadThenQuit>().quitAt = quitAt;
                },
            };
        },
        name);

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_frame_a_level_loads_on_shows_the_last_one_again_and_the_next_frame_the_new_level_whole()
    {
        var before = ShotAt(LoadAt - 1, "load-before");
        var loading = ShotAt(LoadAt, "load-frame");
        var after = ShotAt(LoadAt + 1, "load-after");

        double change = 0;
        for (int y = 0; y < loading.Height; y += 8)
        {
            for (int x = 0; x < loading.Width; x += 8)
            {
                change += Math.Abs(Shot.Luminance(loading.Mean(x, y, 0)) - Shot.Luminance(before.Mean(x, y, 0)));
            }
        }

        Assert.True(change / (loading.Width / 8 * (loading.Height / 8)) < 3, "the load's frame shows something other than the last finished frame");

        // Built, the new level's start panel shows its shop button alone: the shop's yellow tab button stays put away.
        var tab = after.Mean((int)(after.Width * 0.41), (int)(after.Height * 0.83), 3);
        Assert.False(tab.R > 220 && tab.G > 170 && tab.B < 120, $"a shop tab button shows on the new level's start panel: {tab}");
    }
}
