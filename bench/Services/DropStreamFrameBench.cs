/*
 * Measures one settled frame of a small game run by a headless host. Setup installs a managers
 * scene and a level scene, loads the level, then calls Frame itself until the object pool is in
 * balance. Frame spawns one drop, books its return and advances the host. The drop and emitter
 * fields are filled by the level's builder, so Frame can only run after Setup has loaded that
 * scene.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game;
using Handful.Game.Services;

namespace Handful.Bench.Services;

/// <summary>
/// A level frame with the voice manager (and its desktop keys), a spoken tip, a hand marker
/// following its target, and a stream of one drop a frame through the object pool, each drop
/// living 2 s (so about 120 are out and the pool recycles them). Target: 0 bytes a frame.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class DropStreamFrameBench
{
    private HeadlessHost host = null!;
    private string folder = null!;
    private GameObject drop = null!;
    private Transform emitter = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder, EchoLogToConsole = false },
            Install = ctx =>
            {
                // A silent clip has no file behind it, so no sound asset is needed; a source
                // playing it just runs its clock for 1 s.
                ctx.Resources.Register(GameAudio.VoiceFolder + "/HELPHIM!", () => AudioClip.Silent("HELPHIM!", 1f));
                ctx.Scenes.BuildList = new BuildList()
                    .Add(0, "managers", b =>
                    {
                        var voice = b.Object("VoiceManager");
                        voice.AddComponent<AudioSource>();
                        voice.AddComponent<AudioSource>();
                        voice.AddComponent<VoiceManager>();
                        voice.AddComponent<DesktopShortcuts>();
                    })
                    .Add(1, "level", b =>
                    {
                        b.Object("Pool").AddComponent<ObjectPool>();
                        drop = b.Object("Drop");
                        // The template is switched off because it only serves as the model passed
                        // to the pool, not as a drop in play.
                        drop.SetActive(false);
                        emitter = b.Object("Spout").Transform;
                        var cam = b.Object("Main Camera");
                        cam.Tag = Handful.Engine.Rendering.Camera.MainCameraTag;
                        cam.AddComponent<Handful.Engine.Rendering.Camera>();
                        var hand = b.Object(GameNames.Hand);
                        hand.Tag = GameNames.HandTag;
                        hand.Transform.Position = new Vector3(0f, 0f, 8f);
                        b.Object(GameNames.ReachTarget).Transform.Position = new Vector3(1f, 1f, 8f);
                        b.Object("Marker").AddComponent<UIFollowProp>();
                        var tip = b.Object("TipText");
                        tip.AddComponent<RectTransform>();
                        tip.AddComponent<Text>().Value = "Help him!";
                        tip.AddComponent<TipText>();
                    });
            },
        });
        host.RunFrames(3);
        host.Context.Scenes.Load(1);
        host.RunFrames(3);
        // A drop lives 2 s, or 120 frames at 60 a second, so 400 calls cover more than three
        // lifetimes: the pool has done its growing and is reusing drops before anything is
        // measured.
        for (int i = 0; i < 400; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Remove(host, folder);
    }

    [Benchmark]
    public void Frame()
    {
        var pool = ObjectPool.INSTANCE!;
        // Each call takes one drop and books one return, which is what holds the number out steady
        // instead of letting it climb.
        pool.PutObject(pool.GetObject(drop, emitter.Position, Quaternion.Identity), 2f);
        host.RunFrame();
    }
}
