/*
 * Starts the game's own setup without a window, with scripted publisher and ad services, and
 * checks the voice manager that scene 0 leaves behind. After three frames the manager is reached
 * through its static instance and its clip tables are compared with the sound files on disk.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Services;

namespace Handful.Game.Tests.GameServices;

public class StartupVoiceTests
{
    [Fact]
    public void Scene_zero_carries_the_voice_manager_with_every_shipped_clip_keyed()
    {
        using var dir = new TempFolder();
        var setup = GameSetup.Create(new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false });
        using var host = new HeadlessHost(new HostSetup
        {
            Options = setup.Options,
            Install = ctx =>
            {
                // The scripted services are set before the game's own Install runs, so they are
                // already there when it does.
                ctx.SetService<IPublisherSdk>(new ScriptedPublisherSdk());
                ctx.SetService<IAdNetwork>(new ScriptedAdNetwork());
                setup.Install(ctx);
            },
        });
        host.RunFrames(3);

        var voice = VoiceManager.INSTANCE!;
        Assert.Equal(2, voice.audioSources.Length);
        Assert.True(voice.GameObject.IsPersistent);
        Assert.NotNull(voice.GetComponent<DesktopShortcuts>());

        var effects = Directory.GetFiles(Handful.Engine.Core.Assets.PathOf(GameAudio.EffectFolder), "*.ogg").Select(Path.GetFileNameWithoutExtension).ToList();
        var voices = Directory.GetFiles(Handful.Engine.Core.Assets.PathOf(GameAudio.VoiceFolder), "*.ogg").Select(Path.GetFileNameWithoutExtension).ToList();
        Assert.Equal(effects.OrderBy(n => n, StringComparer.Ordinal), voice.EffectClips.Keys.OrderBy(n => n, StringComparer.Ordinal));
        // Voice clips are keyed by normalised text, not by plain file name, so the counts are
        // compared here and two sample keys below.
        Assert.Equal(voices.Count, voice.VoiceClips.Count);
        Assert.Contains("fx_win", voice.EffectClips.Keys);
        // The doubled backslash makes a typed backslash and n, which the key drops along with the
        // spaces: LIGHTTHECANDLE.
        Assert.Contains("LIGHT\\nTHE CANDLE".InitUpperString(), voice.VoiceClips.Keys);
        Assert.Contains("<color=#FF0>break</color> the piñata".InitUpperString(), voice.VoiceClips.Keys);
    }
}
