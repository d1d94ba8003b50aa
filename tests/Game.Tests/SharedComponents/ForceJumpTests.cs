/*
 * Checks the ForceJump watchdog, which loads scene 1 and logs an error when scene 0 is still
 * active after its time limit. The test runs a headless host with two small scenes for a given
 * time, then reads the active scene index and the log.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Tests.SharedComponents;

public sealed class ForceJumpTests
{
    /// <summary>
    /// Compared with the whole log line, so any change in the text or the ERROR prefix makes the
    /// count zero.
    /// </summary>
    public const string Failed = "ERROR Init Start or Ready Events Failed!";

    /// <param name="maxTime">The watchdog's limit; 0 keeps the scene's default.</param>
    [Theory]
    [InlineData(0f, 9.9, 1f, false)]
    [InlineData(0f, 10.1, 1f, true)]
    [InlineData(3f, 2.9, 1f, false)]
    [InlineData(3f, 3.1, 1f, true)]
    [InlineData(0f, 30, 0f, false)]
    public void A_start_up_stuck_in_scene_0_jumps_to_scene_1_and_says_so_once(float maxTime, double seconds, float timeScale, bool jumped)
    {
        using var dir = new TempFolder("force-jump");
        using var host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList()
                .Add(0, "start-up", b =>
                {
                    var watchdog = b.Object("ForceJump").AddComponent<ForceJump>();
                    if (maxTime > 0f)
                    {
                        watchdog.JumpMaxTime = maxTime;
                    }
                })
                .Add(1, "first level", b => b.Object("Level")),
        });
        host.RunFrame();
        // The countdown follows game time: at scale 0 even 30 seconds do not trigger it. The other
        // cases sit 0.1 seconds either side of the limit, which is 10 when JumpMaxTime is left
        // alone.
        host.Context.Clock.TimeScale = timeScale;

        host.RunSeconds(seconds);

        Assert.Equal(jumped ? 1 : 0, host.Context.Scenes.ActiveIndex);
        // Counting the lines, rather than looking for one, also catches a watchdog that reports
        // twice.
        Assert.Equal(jumped ? 1 : 0, host.Context.LogSink.Lines.Count(l => l == Failed));
    }
}
