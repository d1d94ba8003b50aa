/*
 * Tests playback timing on a host without an audio device, and clip lengths taken from file
 * headers. Each test starts a headless host through one helper, which keeps engine data in a
 * temporary folder and runs an optional install step before the scene list is set. The
 * registration tests then load clips by resource path, once from small files written by the test
 * and once from the shipped assets. The WAV and Ogg builders at the end make files whose lengths
 * are known in advance.
 */
using System.Buffers.Binary;
using System.Text;
using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test and disposes it afterwards, so each test
    /// gets its own folder.
    /// </summary>
    private readonly TempFolder dir = new("audio");

    public void Dispose() => dir.Dispose();

    private HeadlessHost Start(Action<SceneBuilder> build, Action<EngineContext>? install = null) => new(new HostSetup
    {
        Options = new EngineOptions { DataFolder = Path.Combine(dir.Path, "data"), EchoLogToConsole = false },
        Install = ctx =>
        {
            // Runs while the host is being built, so clips registered here are ready by the time
            // the constructor returns.
            install?.Invoke(ctx);
            ctx.Scenes.BuildList = new BuildList().Add(0, "audio", build);
        },
    });

    [Fact]
    public void Without_a_device_sources_play_silently_for_the_clip_length()
    {
        AudioSource? voice = null, effect = null;
        using var host = Start(b =>
        {
            var go = b.Object("Sound");
            voice = go.AddComponent<AudioSource>();
            effect = go.AddComponent<AudioSource>();
        });
        // Two sources on one object must come back in the order they were added.
        var sources = voice!.GameObject.GetComponents<AudioSource>();
        Assert.Same(voice, sources[0]);
        Assert.Same(effect, sources[1]);

        voice.Clip = AudioClip.Silent("line", 0.5f);
        voice.Play();
        Assert.True(voice.IsPlaying);
        Assert.False(effect!.IsPlaying);
        host.RunSeconds(0.3);
        Assert.True(voice.IsPlaying);

        // Playing again cuts the clip off and starts it from the top.
        voice.Play();
        // By now 0.6 s have passed since the first Play, more than the 0.5 s clip, so the source
        // can still be playing only if the second Play restarted it. Another 0.3 s brings the
        // restarted clip to 0.6 s and ends it.
        host.RunSeconds(0.3);
        Assert.True(voice.IsPlaying);
        host.RunSeconds(0.3);
        Assert.False(voice.IsPlaying);

        // Time scale 0 does not hold sounds; the global pause does.
        effect.Clip = AudioClip.Silent("fx", 0.2f);
        effect.Play();
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
        // One second is five times the 0.2 s clip, so only a held position keeps it playing. After
        // the pause is lifted, 0.25 s is enough to finish it, although the time scale is still 0.
        host.RunSeconds(1.0);
        Assert.True(effect.IsPlaying);
        AudioListener.Pause = false;
        host.RunSeconds(0.25);
        Assert.False(effect.IsPlaying);

        effect.Play();
        effect.Stop();
        Assert.False(effect.IsPlaying);
        effect.Loop = true;
        effect.Play();
        // Five clip lengths pass, so a source that did not loop would have stopped long before.
        host.RunSeconds(1.0);
        Assert.True(effect.IsPlaying);
        // A looping source does not end by itself, so the stop checked next can come only from
        // disabling it.
        effect.Enabled = false;
        Assert.False(effect.IsPlaying);

        Assert.Contains(host.Context.LogSink.Lines, l => l.Contains("sounds play silently"));
    }

    [Fact]
    public void Clip_files_register_by_path_with_their_length_from_the_header()
    {
        var effects = Path.Combine(dir.Path, "assets", "Audios", "AudioClips", "Effect");
        var voices = Path.Combine(dir.Path, "assets", "Audios", "AudioClips", "Voice");
        Directory.CreateDirectory(effects);
        Directory.CreateDirectory(voices);
        File.WriteAllBytes(Path.Combine(effects, "fx_win.wav"), Wav(sampleRate: 22050, channels: 1, seconds: 1.5f));
        File.WriteAllBytes(Path.Combine(effects, "fx_pop.wav"), Wav(sampleRate: 44100, channels: 2, seconds: 0.25f));
        File.WriteAllBytes(Path.Combine(voices, "LIGHTTHECANDLE.ogg"), Ogg(sampleRate: 48000, samples: 96000));
        // The text file must be skipped, which is why three registrations are expected from four
        // files.
        File.WriteAllText(Path.Combine(effects, "readme.txt"), "not a sound");

        int registered = 0;
        using var host = Start(_ => { }, ctx => registered = AudioClips.RegisterFolder(ctx.Resources, "Audios", Path.Combine(dir.Path, "assets")));
        Assert.Equal(3, registered);

        var win = Resources.Load<AudioClip>("Audios/AudioClips/Effect/fx_win")!;
        Assert.Equal("fx_win", win.Name);
        Assert.Equal(1.5f, win.Length, 3);
        var all = Resources.LoadAll<AudioClip>("Audios/AudioClips/Effect");
        // fx_win was written first, yet fx_pop is expected first: the clips must come back in name
        // order, not in order of creation.
        Assert.Equal(new[] { "fx_pop", "fx_win" }, all.Select(c => c.Name));
        Assert.Equal(0.25f, all[0].Length, 3);
        var voice = Resources.LoadAll<AudioClip>("Audios/AudioClips/Voice").Single();
        // 96000 samples at 48000 per second make 2 s.
        Assert.Equal(2f, voice.Length, 3);
    }

    /// <summary>The header lengths of the shipped clips agree with what the decoder makes of them.</summary>
    [Fact]
    public void Shipped_clips_register_with_their_decoded_length()
    {
        int registered = 0;
        using var host = Start(_ => { }, ctx => registered = AudioClips.RegisterFolder(ctx.Resources, "Audios"));
        Assert.True(registered > 0, "no clips under assets/Audios");
        var clips = Resources.LoadAll<AudioClip>("Audios/AudioClips/Effect").Concat(Resources.LoadAll<AudioClip>("Audios/AudioClips/Voice")).ToList();
        // Holds only if every registered clip lies in the Effect or Voice folder; a clip
        // registered elsewhere would make the counts differ.
        Assert.Equal(registered, clips.Count);
        foreach (var clip in clips)
        {
            var decoded = SoundFile.Read(clip.FilePath!)!;
            // The 2 ms tolerance leaves room for rounding between the header's length and the
            // decoder's.
            Assert.True(Math.Abs(decoded.Duration - clip.Length) < 0.002, $"{clip.Name}: header {clip.Length} s, decoded {decoded.Duration} s");
        }

        Assert.Contains(clips, c => c.Name == "fx_win");
    }

    private static byte[] Wav(int sampleRate, int channels, float seconds)
    {
        int bytesPerFrame = channels * 2;
        // Frames are cut to a whole number before the multiplication, so the data never ends in a
        // partial frame. For 22050 Hz mono and 1.5 s that is 33075 frames of 2 bytes, or 66150
        // bytes, all left at zero.
        int data = (int)(sampleRate * seconds) * bytesPerFrame;
        var b = new byte[44 + data];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(b, 0);
        // The RIFF size leaves out its own 8-byte tag and size field: 44 + data - 8 = 36 + data.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + data);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(b, 8);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        // Format 1 is plain PCM, matching the 16-bit samples declared below.
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), sampleRate * bytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), (short)bytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(b, 36);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), data);
        return b;
    }

    /// <summary>Just the parts of an Ogg Vorbis file the length reader looks at: the identification header and a last page.</summary>
    private static byte[] Ogg(int sampleRate, long samples)
    {
        // A 27-byte page header, a segment table of one entry, and the 30-byte identification
        // packet, which therefore starts at byte 28.
        var page = new byte[27 + 1 + 30];
        Encoding.ASCII.GetBytes("OggS").CopyTo(page, 0);
        page[26] = 1;
        page[27] = 30;
        page[28] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(page, 29);
        page[39] = 2;
        // The packet holds its type byte, "vorbis", a 4-byte version and the channel count before
        // the rate, which puts the rate at 28 + 12 = 40.
        BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(40), sampleRate);
        // Keeps the two pages apart, so the closing page does not directly follow the header.
        var filler = new byte[4000];
        var last = new byte[27];
        Encoding.ASCII.GetBytes("OggS").CopyTo(last, 0);
        // Bytes 6 to 13 of an Ogg page hold the granule position, which for Vorbis is the sample
        // count up to the end of that page; on the last page it gives the total.
        BinaryPrimitives.WriteInt64LittleEndian(last.AsSpan(6), samples);
        return page.Concat(filler).Concat(last).ToArray();
    }
}
