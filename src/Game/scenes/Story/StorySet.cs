using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Prefabs;
using Handful.Game.Services;

namespace Handful.Game.Scenes.Story;

/// <summary>What a story scene asks of its staging.</summary>
public sealed record StorySetOptions
{
    public StageOptions Stage { get; init; } = new();

    public Vector3 HeroPosition { get; init; }

    public float HeroYaw { get; init; }

    public Vector3 DatePosition { get; init; } = new(1.2f, 0f, 0.6f);

    public float DateYaw { get; init; } = -120f;

    public CharacterOptions Date { get; init; } = CharacterOptions.Date();

    public CharacterOptions Hero { get; init; } = CharacterOptions.Hero();

    /// <summary>Seconds of the scene's sequence.</summary>
    public double Duration { get; init; } = 30;
}

/// <summary>
/// The staging every story scene shares: the stage and the story canvas set, the player's
/// character and a date, a camera brain driven by the scene's sequence, and helpers to put
/// shots, spoken lines with captions and talking mouths, gestures and question cards on it.
/// </summary>
public sealed class StorySet
{
    /// <summary>The camera the drag plane follows while the player plays.</summary>
    public const string PlayCameraName = Game.Levels.Kit.MoveIK.VirtualCameraName;
    public const string TalkShape = "blendShape.6";

    public required SceneBuilder Builder { get; init; }
    public required Stage Stage { get; init; }
    public required CanvasSet Canvas { get; init; }
    public required Prefabs.Character Hero { get; init; }
    public required Prefabs.Character Date { get; init; }
    public required Director Director { get; init; }
    public required Timeline Timeline { get; init; }

    /// <summary>The object the sequence's markers call.</summary>
    public required GameObject Receiver { get; init; }

    public Transform CanvasRoot => Canvas.Canvas.Transform;

    public static StorySet Build(SceneBuilder scene, SceneStart start, StorySetOptions o)
    {
        var stage = StageBuilder.Build(scene, o.Stage);
        var canvas = CanvasSet.Build(scene, new CanvasSetOptions { StoryScene = true, Tip = start.Tip });
        stage.Wire(canvas);
        var hero = CharacterBuilder.Build(scene, o.Hero with { Position = o.HeroPosition, Yaw = o.HeroYaw });
        var date = CharacterBuilder.Build(scene, o.Date with { Position = o.DatePosition, Yaw = o.DateYaw });

        var brain = stage.CameraObject.AddComponent<CameraBrain>();
        brain.DefaultBlend = new CameraBlend(0.6f);

        var timeline = new Timeline { Duration = o.Duration };
        var sequence = scene.Object("StoryTimeline");
        var director = sequence.AddComponent<Director>();
        director.Timeline = timeline;
        var receiver = scene.Object("SignalReciver");
        return new StorySet
        {
            Builder = scene,
            Stage = stage,
            Canvas = canvas,
            Hero = hero,
            Date = date,
            Director = director,
            Timeline = timeline,
            Receiver = receiver,
        };
    }

    /// <summary>A camera rig posed at a point, looking at another.</summary>
    public VirtualCamera Shot(string name, Vector3 position, Vector3 lookAt, float fieldOfView = 40f, int priority = 1)
    {
        var go = Builder.Object(name);
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        var cam = go.AddComponent<VirtualCamera>();
        cam.FieldOfView = fieldOfView;
        cam.Priority = priority;
        return cam;
    }

    public void Cut(Timeline timeline, double start, double end, VirtualCamera camera, float blend = 0.6f) =>
        timeline.Shots().Add(start, end, camera, blend);

    /// <summary>
    /// A spoken line: its caption shows over the speaker's turn, the speaker's mouth moves, and
    /// the voice line plays when one is recorded for it.
    /// </summary>
    public Text Say(Timeline timeline, double start, double end, Prefabs.Character speaker, string line, bool fromHero)
    {
        var caption = Bubble("Caption " + line, line, fromHero);
        timeline.Activation(caption.Transform.Parent!.GameObject, (start, end));
        Speak(timeline, start, end, speaker, line);
        return caption;
    }

    /// <summary>A line spoken without a caption of its own: one a question card already shows in writing.</summary>
    public void Speak(Timeline timeline, double start, double end, Prefabs.Character speaker, string line)
    {
        Talk(timeline, start, end, speaker);
        timeline.Sound().Add(start, end - start, _ => VoiceManager.INSTANCE?.PlayVoiceaudio(line));
    }

    /// <summary>The speaker's mouth opening and closing for a span.</summary>
    public void Talk(Timeline timeline, double start, double end, Prefabs.Character speaker)
    {
        var clip = new AnimationClip("Talk", ClipWrapMode.Loop)
            .Property(ClipPath.Of(speaker.Root.Transform, speaker.Body.Transform), TalkShape, (0f, 5f), (0.12f, 70f), (0.24f, 20f), (0.36f, 55f), (0.5f, 5f));
        timeline.Clips(speaker.Root.Transform).Add(start, clip, end - start);
    }

    /// <summary>A bone turning to a pose and back over a span (a wave, a nod, a lean).</summary>
    public void Gesture(Timeline timeline, double start, double duration, Prefabs.Character who, Transform bone, Vector3 pose)
    {
        var rest = bone.LocalEulerAngles;
        float d = (float)duration;
        var clip = new AnimationClip("Gesture " + bone.Name)
            .LocalRotation(ClipPath.Of(who.Root.Transform, bone), (0f, rest), (d * 0.3f, pose), (d * 0.7f, pose), (d, rest));
        timeline.Clips(who.Root.Transform).Add(start, clip, duration);
    }

    /// <summary>Where every caption of the scene hangs, so they can be found together.</summary>
    public const string CaptionsName = "Captions";

    /// <summary>
    /// A speech bubble low across the view, hidden until its line. The shots frame faces in the
    /// upper half of the view (the close-ups look just under the speaker's face), so the lower
    /// part is where a line can be read without covering who says it.
    /// </summary>
    public Text Bubble(string name, string line, bool fromHero)
    {
        var captions = CanvasRoot.Find(CaptionsName) ?? Captions();
        var box = UiKit.Box(name, captions, new Vector2(0.5f, 0f), new Vector2(940f, 210f), new Vector2(fromHero ? -30f : 30f, 330f), fromHero ? Palette.Cream : Color.FromHex("#FFE3EC"), 60f, 12f);
        var text = UiKit.Caption(box.Transform, line, 64f, Palette.Ink, 0f);
        text.WordWrap = true;
        box.GameObject.SetActive(false);
        return text;
    }

    /// <summary>The captions' holder; drawn after the pages, it puts its lines away once the level has ended.</summary>
    private Transform Captions()
    {
        var holder = UiKit.Stretch(CaptionsName, CanvasRoot);
        holder.GameObject.AddComponent<HiddenOnceEnded>();
        return holder.Transform;
    }

    /// <summary>A question card with two answers, hidden until the sequence shows it.</summary>
    public (GameObject Panel, Button Yes, Button No) Question(string name, string question, string yes, string no)
    {
        var panel = UiKit.Box(name, CanvasRoot, new Vector2(0.5f, 0f), new Vector2(960f, 560f), new Vector2(0f, 420f), Palette.Cream, 60f, 14f);
        UiKit.Label("Question", panel.Transform, new Vector2(0.5f, 1f), new Vector2(880f, 150f), new Vector2(0f, -30f), question, 70f, Palette.Ink, 0f);
        var a = UiKit.Button("Answer1", panel.Transform, new Vector2(0.5f, 0f), new Vector2(820f, 150f), new Vector2(0f, 210f), Palette.Mint, Palette.MintDark, yes, 60f);
        var b = UiKit.Button("Answer2", panel.Transform, new Vector2(0.5f, 0f), new Vector2(820f, 150f), new Vector2(0f, 35f), Palette.Coral, Palette.CoralDark, no, 60f);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, a, b);
    }

    /// <summary>A marker calling an operation of the scene's receiver.</summary>
    public void Mark(double time, string operation) => Timeline.Marker(time, Receiver, operation);
}
