/*
 * Builds a scene around the player-controlled cat and tests its drag, its named parts, its paw
 * clips and its reactions. CatScene owns the host, the temporary folder and a ScriptedMouse, and
 * builds one fixture row holding the level and a Treat. Play queues pointer frames; nothing moves
 * until the host runs frames and the input asks the mouse for the next one. A paw touching the
 * Treat calls Win on the main camera, while the tests without a win put the treat far away and
 * drive the camera, clips or reactions directly.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Input;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Autoplay;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Kit;

/// <summary>The cat rig in a cat scene of its own: a fixture row built on the shared level start, played through the pointer.</summary>
public sealed class CatRigTests
{
    private const int CatLevel = 130;

    /// <summary>A treat hung in the air: the first touch of the paw takes it and wins.</summary>
    private sealed class Treat : Component
    {
        public GameObject? takenBy;

        protected override void OnTriggerEnter(Collider other)
        {
            // The null check lets the first hand touch alone count, so Win is called once even if
            // the paw leaves and enters again.
            if (takenBy == null && other.GameObject.Tag == GameNames.HandTag)
            {
                takenBy = other.GameObject;
                MainCamera.INSTANCE?.Win(0.2f);
            }
        }
    }

    /// <summary>Feeds the pointer from a script, frame by frame, as a mouse would.</summary>
    private sealed class ScriptedMouse : IPointerDriver
    {
        private IEnumerator<PointerFrame>? script;
        private PointerFrame last;

        public string? Failure { get; private set; }

        /// <summary>
        /// Stores the enumerator without advancing it, and replaces a script still in progress.
        /// </summary>
        public void Follow(IEnumerable<PointerFrame> frames) => script = frames.GetEnumerator();

        public void Drive(ref bool held, ref Vector2 position)
        {
            // Script steps are lazy, so a step that fails throws from MoveNext here, in the middle
            // of a host frame. Catching it turns the failure into a message the test can print,
            // and the host keeps running.
            try
            {
                if (script != null && script.MoveNext())
                {
                    last = script.Current;
                }
                else
                {
                    // The finished script is dropped but the last frame is kept.
                    script = null;
                }
            }
            catch (PlayStepFailed failed)
            {
                Failure = failed.Message;
                script = null;
            }

            // Written on every call, so after the script ends or fails the pointer stays where it
            // was, with the button as it last was. Before the first script it is the default
            // frame.
            held = last.Held;
            position = last.Position;
        }
    }

    /// <summary>The cat scene alone in the headless host: a tap on the start panel, then a drag of the paw to the treat.</summary>
    private sealed class CatScene : IDisposable
    {
        private readonly TempFolder dir = new("cat-scene");
        private readonly ScriptedMouse mouse = new();

        public CatScene(Vector3 treatAt, int pawLayer = 0)
        {
            var row = new SceneRow
            {
                BuildIndex = CatLevel,
                Start = new SceneStart { Tip = "TAKE THE TREAT", Rig = SceneRig.Cat },
                Build = (b, s) =>
                {
                    // ForCat and PlayerCat supply the defaults, and the with expressions change
                    // just the paw layer, so the rest of the rig is what a cat level gets.
                    Level = LevelScene.Build(b, s, LevelSceneOptions.ForCat() with { Cat = CatOptions.PlayerCat() with { PawLayer = pawLayer } });
                    Treat = LevelFixture.Volume(b, "Treat", treatAt, 0.08f).AddComponent<Treat>();
                },
                Win = new ScriptedPlay(Reach),
            };
            // The normal game setup is created first and then wrapped, so its options and Install
            // can be reused while the build list is replaced.
            var setup = GameSetup.Create(new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false, DevMode = true, ScreenWidth = 540, ScreenHeight = 960 }, CatLevel);
            Host = new HeadlessHost(new HostSetup
            {
                Options = setup.Options,
                StartScene = CatLevel,
                Install = ctx =>
                {
                    ctx.SetService<IHaptics>(new RecordingHaptics(log: false));
                    setup.Install(ctx);
                    // Assigned after setup.Install, so the list made from the fixture row is the
                    // one in force afterwards.
                    ctx.Scenes.BuildList = GameBuildList.Create(SceneRowTable.From(new SceneFamily[] { new OneRowFamily(row) }));
                },
            });
            // Attached before the constructor's first frame, so the pointer is under script
            // control from then on.
            Host.Context.Input.Driver = mouse;
            Host.RunFrame();
        }

        public HeadlessHost Host { get; }
        /// <summary>
        /// Filled by the row's Build callback, not by the constructor itself, and null until the
        /// scene has been built. The same holds for Treat.
        /// </summary>
        public LevelScene Level { get; private set; } = null!;
        public Treat Treat { get; private set; } = null!;
        public string? Failure => mouse.Failure;

        public CatRig Cat => Level.Cat!;

        /// <summary>
        /// A win is judged by the completion page showing, which covers the path from the treat
        /// through MainCamera to the UI.
        /// </summary>
        public bool Won => LevelRun.Showing(UIController.INSTANCE?.CompletePage);

        /// <summary>Taps the start panel, then drags the paw to the treat.</summary>
        public void Play()
        {
            var view = new PlayView(Host.Context, default);
            // The tap just below mid-screen dismisses the start panel; the pause of 0.3 seconds
            // comes before the paw is grabbed. Concat is lazy, so Reach starts running when the
            // earlier frames are used up.
            mouse.Follow(view.Tap(view.ScreenSize * new Vector2(0.5f, 0.45f)).Concat(view.Wait(0.3f)).Concat(Reach(view)));
        }

        /// <summary>
        /// Serves both as the row's Win script and as the second half of Play, so the two drag the
        /// paw in the same way.
        /// </summary>
        private IEnumerable<PointerFrame> Reach(PlayView view)
        {
            foreach (var f in view.Grab())
            {
                yield return f;
            }

            // The target and the end condition are functions, read while the drag runs, so it ends
            // once the trigger has recorded a taker.
            foreach (var f in view.Carry("reach the treat with the paw", () => Treat.Transform.Position, () => Treat.takenBy != null, pixelsPerSecond: 450f))
            {
                yield return f;
            }

            foreach (var f in view.Release())
            {
                yield return f;
            }

            foreach (var f in view.UntilEnded())
            {
                yield return f;
            }
        }

        public void Dispose()
        {
            // The host goes before the folder it uses for its data.
            Host.Dispose();
            dir.Dispose();
        }
    }

    public static TheoryData<string, Vector3> Treats => new()
    {
        { "up and out", new Vector3(-0.45f, 1.05f, -0.5f) },
        { "low in front", new Vector3(-0.1f, 0.45f, -0.55f) },
        { "across the chest", new Vector3(0.18f, 0.9f, -0.55f) },
        { "high above the head", new Vector3(-0.3f, 1.35f, -0.45f) },
    };

    [Theory]
    [MemberData(nameof(Treats))]
    public void A_drag_brings_the_paw_to_the_treat_and_the_cat_beams_at_the_win(string where, Vector3 treatAt)
    {
        using var scene = new CatScene(treatAt);
        scene.Play();

        // The limit is 60 * 20 = 1200 frames. On a timeout the message shows the script's own
        // failure if there was one.
        Assert.True(scene.Host.RunUntil(() => scene.Won, 60 * 20), $"{where}: {scene.Failure ?? "no win"}");

        // The treat must have been taken by the right paw object itself. Hero must be null because
        // a cat level has the cat in the character's place.
        Assert.Same(scene.Cat.RightHand, scene.Treat.takenBy);
        Assert.Null(scene.Level.Hero);
        Assert.Same(scene.Cat.Handle, scene.Level.Handle);
        var face = scene.Cat.Face!;
        Assert.Same(face.face_like, face.face_current_target);
        Assert.True(scene.Cat.Tail.excited);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(GameLayers.Hand)]
    public void The_cat_carries_every_name_tag_layer_and_clip_the_cat_levels_rely_on(int pawLayer)
    {
        // The treat is put well away from the cat, so it does not take part. Both paw layers must
        // give the same names, tags and parts.
        using var scene = new CatScene(new Vector3(3f, 3f, 3f), pawLayer);
        scene.Host.RunFrames(2);
        var cat = scene.Cat;

        // Finding the paw by tag and by name must lead to one object, and Single rules out a
        // second one with the hand tag.
        var paw = World.FindWithTag(GameNames.HandTag);
        Assert.Same(cat.RightHand, paw);
        Assert.Same(paw, World.Find(GameNames.Hand));
        Assert.Single(World.FindAllWithTag(GameNames.HandTag));
        Assert.Equal(pawLayer, paw!.Layer);
        Assert.False(paw.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.NotNull(paw.GetComponent<Collider>());
        Assert.NotNull(paw.GetComponent<ClipPlayer>()!["Hand"]);
        Assert.Same(cat.PawController, paw.GetComponent<HandController>());

        var foreleg = World.FindAllWithTag(GameNames.ArmTag);
        Assert.Equal(2, foreleg.Count);
        // Both tagged parts must hang under the right arm, so a tagged piece on another limb
        // fails.
        Assert.All(foreleg, c => Assert.True(c.Transform.IsChildOf(cat.RightArm), $"{c.Name} is not on the foreleg"));

        var handle = World.FindObjectOfType<MoveIK>()!;
        Assert.Same(cat.Handle, handle);
        Assert.Equal(Layers.NameToLayer(GameLayers.MoveIKName), handle.GameObject.Layer);
        Assert.Same(paw, handle.RagdollHand);
        Assert.NotNull(World.Find(GameNames.ReachTarget));

        Assert.Same(World.FindObjectOfType<FaceController>(), cat.Face);
        Assert.Equal(FaceShapes.Count, cat.Body.BlendShapeCount);
        Assert.Same(cat.Body, cat.Face!.skr);
    }

    [Fact]
    public void The_clip_Hand_closes_the_paw_and_played_backward_opens_it_and_a_grip_curls_the_toes()
    {
        using var scene = new CatScene(new Vector3(3f, 3f, 3f));
        scene.Host.RunFrames(2);
        var clips = scene.Cat.PawClips!;
        // The first part of each finger stands for the whole toe.
        var toes = scene.Cat.PawController!.fingers.Select(f => f.fingerPart_1!).ToArray();
        // Mean dot product of each toe's up axis with the paw's forward axis. It lies between -1
        // and 1 and rises as the toes curl, so an open value of 0.1 needs more than 0.6 to count
        // as closed.
        float Curl() => toes.Average(t => Vector3.Dot(t.Up, scene.Cat.RightHand!.Transform.Forward));
        float open = Curl();

        clips.Speed = 1f;
        clips.Play(CatBuilder.PawClip);
        scene.Host.RunSeconds(0.3);
        float closed = Curl();
        Assert.True(closed > open + 0.5f, $"the toes did not curl under: {open:0.00} -> {closed:0.00}");

        // A negative speed plays the same clip backward, so the toes must come back to the
        // starting value within two decimals.
        clips.Speed = -1f;
        clips.Play(CatBuilder.PawClip);
        scene.Host.RunSeconds(0.3);
        Assert.Equal(open, Curl(), 2);

        // The grip goes through the hand controller instead of the clip, and starts from the open
        // paw restored just above.
        scene.Cat.PawController!.ChangePoseGrip();
        scene.Host.RunSeconds(0.5);
        Assert.True(Curl() > open + 0.3f, "the grip did not curl the toes");
    }

    /// <summary>What happens to the cat, and the face it should be pulling half a second and three seconds later.</summary>
    [Theory]
    [InlineData("the level is lost", "sad", "sad")]
    [InlineData("the level is won", "like", "like")]
    [InlineData("a swat", "smile", "origin")]
    [InlineData("a gentle touch", "origin", "origin")]
    [InlineData("a swat after the loss", "sad", "sad")]
    public void The_cat_reacts_to_its_level(string what, string soon, string later)
    {
        using var scene = new CatScene(new Vector3(3f, 3f, 3f));
        // The level has to be started before it can react; half a second covers the tap and the
        // pause after it.
        scene.Play();
        scene.Host.RunSeconds(0.5);
        var reactions = scene.Cat.Reactions!;
        switch (what)
        {
            case "the level is lost":
                MainCamera.INSTANCE!.Lose(0f);
                break;
            case "the level is won":
                MainCamera.INSTANCE!.Win(0f);
                break;
            case "a swat":
                // One above the threshold is a swat, and half of it, in the next case, is a gentle
                // touch.
                reactions.Touched(CatReactions.SwatSpeed + 1f);
                break;
            case "a gentle touch":
                reactions.Touched(CatReactions.SwatSpeed * 0.5f);
                break;
            default:
                MainCamera.INSTANCE!.Lose(0f);
                // One frame lets the loss take effect before the swat arrives. The expected face
                // stays sad, so a swat must not override a loss.
                scene.Host.RunFrame();
                reactions.Touched(CatReactions.SwatSpeed + 1f);
                break;
        }

        scene.Host.RunSeconds(0.5);
        Assert.Equal(soon, FaceNow(scene.Cat.Face!));
        // Together with the half second above this makes three seconds, by which time the smile
        // from a swat must be gone while win and loss faces remain.
        scene.Host.RunSeconds(2.5);
        Assert.Equal(later, FaceNow(scene.Cat.Face!));
    }

    [Fact]
    public void A_quick_swipe_of_the_paw_into_a_wall_makes_the_cat_grin()
    {
        using var scene = new CatScene(new Vector3(3f, 3f, 3f));
        var wall = new GameObject("Wall");
        // The wall's centre is 0.3 to the side and it is 0.1 thick, so its near face is 0.25 from
        // the paw's centre.
        wall.Transform.Position = scene.Cat.RightHand!.Transform.Position + new Vector3(-0.3f, 0f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 1f, 1f);
        scene.Play();
        scene.Host.RunSeconds(0.5);
        // Makes sure the grin at the end comes from the swipe and not from the start of the level.
        Assert.Equal("origin", FaceNow(scene.Cat.Face!));

        var view = new PlayView(scene.Host.Context, default);
        var paw = view.ScreenOf(scene.Cat.Handle!.Transform.Position);
        // The scripted mouse writes the pointer every time it is asked and would overwrite the
        // moves below, so it is detached first.
        scene.Host.Context.Input.Driver = null;
        scene.Host.PointerDown(paw);
        scene.Host.RunFrames(2);
        for (int i = 1; i <= 10; i++)
        {
            // Moves 20 pixels per frame, 200 in ten frames, to hit the wall fast enough for a
            // swat.
            scene.Host.PointerMove(paw + new Vector2(-20f * i, 0f));
            scene.Host.RunFrame();
        }

        scene.Host.RunFrames(10);
        Assert.Equal("smile", FaceNow(scene.Cat.Face!));
    }

    /// <summary>
    /// Compares the current target with the controller's named faces and returns the first match; a
    /// target outside these four reads as "other".
    /// </summary>
    private static string FaceNow(FaceController face) => face.face_current_target switch
    {
        var t when t == face.face_like => "like",
        var t when t == face.face_sad => "sad",
        var t when t == face.face_smile => "smile",
        var t when t == face.face_origin => "origin",
        _ => "other",
    };
}
