/*
 * Plays the complete game headlessly with the autoplayer attached, then checks the skin progress
 * that real wins leave behind. Each test makes a temporary data folder and seeds it, if needed,
 * before SelfPlaying builds the host. RunUntil then steps frames until a given scene becomes
 * active, and the test reads the save files or the live progress manager.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Tests.Support;
using Handful.Game.Autoplay;

namespace Handful.Game.Tests.Modes;

/// <summary>The real game playing itself: each normal win pays and fills the skin page once.</summary>
public sealed class SkinProgressEndToEndTests
{
    [Fact]
    public void Four_self_played_wins_leave_80_gold_and_skin_8_at_80_percent()
    {
        using var dir = new TempFolder();
        using var host = SelfPlaying(dir.Path);

        // The story starts after level 4: by then four normal wins are booked.
        Assert.True(host.RunUntil(() => host.Context.Scenes.ActiveIndex == 132, 60 * 60 * 5));
        // Four wins from an empty folder reach 80, which is 20 gold a win; the percentage below
        // grows by the same 20.
        Assert.Equal("{\"goldNumber\":80}", File.ReadAllText(Path.Combine(dir.Path, "GameMoneySave.txt")).Trim());
        Assert.Equal("{\"EXSkinIndex\":8,\"EXSkinPercentage\":80}", File.ReadAllText(Path.Combine(dir.Path, "GameEXSkinSave.txt")).Trim());
    }

    [Fact]
    public void A_self_played_win_that_completes_the_skin_declines_its_video_and_goes_on()
    {
        using var dir = new TempFolder();
        // Only the skin file is seeded, so play still starts at level 1, and scene 2 becomes
        // active after a single win.
        File.WriteAllText(Path.Combine(dir.Path, "GameEXSkinSave.txt"), "{\"EXSkinIndex\":8,\"EXSkinPercentage\":80}");
        using var host = SelfPlaying(dir.Path);

        Assert.True(host.RunUntil(() => host.Context.Scenes.ActiveIndex == 2, 60 * 60 * 3));
        var progress = Handful.Game.Core.SLManager.INSTANCE!;
        Assert.False(progress.skinIsPreLock[8]);
        // Completing the skin clears its pre-lock flag only. With the video declined, the skin
        // itself stays locked.
        Assert.True(progress.skinIsLock[8]);
        // The next skin may be any index from 9 to 27, so the test fixes the range and not the
        // value.
        Assert.InRange(progress.currentSkinCountIndex, 9, 27);
        Assert.Equal(0f, progress.skinCountPercentage);
    }

    /// <summary>The real game from its start-up scene, played by the autoplayer.</summary>
    private static HeadlessHost SelfPlaying(string data)
    {
        var setup = GameSetup.Create(new EngineOptions { DataFolder = data, EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 });
        return new HeadlessHost(new HostSetup
        {
            Options = setup.Options,
            Install = ctx =>
            {
                setup.Install(ctx);
                Autoplayer.Attach(ctx);
            },
        });
    }
}
