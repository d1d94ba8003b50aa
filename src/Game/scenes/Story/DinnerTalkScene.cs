using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Modes.Plot;
using Handful.Game.Prefabs;
using Handful.Game.Services;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Story;

/// <summary>
/// Story 1, "Dinner talk": at a dinner table she asks what is for dinner; whatever he answers,
/// he promises a perfect meal, and then his phone rings: the player lifts it to his ear.
/// </summary>
public static class DinnerTalkScene
{
    public const string Question = "What's for dinner, honey?";
    public const double QuestionAt = 2.6;
    /// <summary>
    /// This and the next two times count from the start of a reply's own timeline, not from the
    /// question: she speaks from 0 to 2.4, he from 2.4 to 5.0, then the phone rings, and ShowUI
    /// follows 0.6 s later.
    /// </summary>
    public const double ReplyHisTurn = 2.4;
    public const double PhoneRings = 5.0;
    public const double HandFree = 5.6;
    public const float TableHeight = 0.68f;

    public static void Build(SceneBuilder scene, SceneStart start)
    {
        var set = StorySet.Build(scene, start, new StorySetOptions
        {
            Stage = new StageOptions { CameraPosition = new Vector3(0.2f, 1.8f, -6.2f), LookAt = new Vector3(0.2f, 1.1f, 0f) },
            HeroPosition = new Vector3(-0.35f, 0f, 0f),
            HeroYaw = -20f,
            DatePosition = new Vector3(0.75f, 0f, 0.1f),
            DateYaw = 35f,
            Duration = 8,
        });
        var hero = set.Hero;

        // Things the hand can reach lie in the plane it is dragged in, at its resting depth.
        var hand = hero.RightHand.Transform.Position;
        var table = Table.Build(scene, new Vector3(0.2f, 0f, hand.Z - 0.3f), new Vector2(1.9f, 0.5f), TableHeight);
        Tableware.Plate(table.Transform, new Vector3(0.55f, TableHeight + 0.01f, -0.05f), Color.FromHex("#E86F4F"));
        Tableware.Plate(table.Transform, new Vector3(-0.15f, TableHeight + 0.01f, -0.1f), Color.FromHex("#9BD36A"));
        Tableware.Candle(table.Transform, new Vector3(0.2f, TableHeight + 0.07f, 0.05f));
        Tableware.WineGlass(table.Transform, new Vector3(0.85f, TableHeight, -0.1f), Color.FromHex("#D8F0FF"));

        var phone = BuildPhone(scene, hero, new Vector3(hand.X + 0.3f, TableHeight + 0.0075f * StoryMeshes.PhoneScale + 0.003f, hand.Z - 0.05f));

        var wide = set.Shot("CM vcam1", new Vector3(0.2f, 1.8f, -6.2f), new Vector3(0.2f, 1.1f, 0f), 42f, priority: 5);
        var onHer = set.Shot("CM vcamHer", set.Date.Head.Position + new Vector3(-1.1f, -0.1f, -2.9f), set.Date.Head.Position + new Vector3(0f, -0.25f, 0f), 34f);
        var onHim = set.Shot("CM vcamHim", hero.Head.Position + new Vector3(1.1f, -0.1f, -2.9f), hero.Head.Position + new Vector3(0f, -0.25f, 0f), 34f);
        var play = set.Shot(StorySet.PlayCameraName, new Vector3(-0.25f, 1.45f, -2.8f), new Vector3(-0.25f, 1.1f, 0f), 40f);

        var receiver = set.Receiver.AddComponent<Story1SignalReciver>();
        receiver.moveIK = hero.Handle;

        // The question: she asks, the card waits for an answer.
        var ask = set.Timeline;
        set.Mark(0, nameof(Story1SignalReciver.HideUI));
        set.Say(ask, 0.2, QuestionAt, set.Date, Question, fromHero: false);
        set.Gesture(ask, 0.2, 2.2, set.Date, set.Date.Head, set.Date.Head.LocalEulerAngles + new Vector3(8f, 0f, 10f));
        set.Cut(ask, 0, 1.2, wide);
        set.Cut(ask, 1.2, 8, onHer);
        var card = set.Question("AnswerPanel", Question, "I'LL COOK FOR YOU", "NO IDEA...");
        ask.Activation(card.Panel, (QuestionAt, 8));

        var her = set.Bubble("WomanText", string.Empty, fromHero: false);
        var him = set.Bubble("ManText", string.Empty, fromHero: true);
        // The replies show their bubbles, not just their words: a bubble starts hidden.
        var herBubble = her.Transform.Parent!.GameObject;
        var himBubble = him.Transform.Parent!.GameObject;
        var sweet = Reply(set, "SweetReply", AnswerPanel.SweetReply, herBubble, himBubble, wide, onHer, onHim, play, phone);
        var eatOut = Reply(set, "EatOutReply", AnswerPanel.EatOutReply, herBubble, himBubble, wide, onHer, onHim, play, phone);

        var panel = card.Panel.AddComponent<AnswerPanel>();
        panel.button1 = card.Yes;
        panel.button2 = card.No;
        panel.director1 = set.Director;
        panel.director2 = sweet;
        panel.director3 = eatOut;
        panel.womanText = her;
        panel.manText = him;

        set.Director.PlayOnStart = false;
        set.Receiver.AddComponent<StoryStartCue>().director = set.Director;

        var always = set.Receiver.AddComponent<Story1MakeExitButtonAlways>();
        always.plotExitButton = set.Canvas.Controller.PlotExitButton;
        always.plotEntranceButton = set.Canvas.StartPanel.StartPlotSceneButon;

        SceneHandles.Keep(scene, new DinnerTalkHandles(panel, phone.Transform, phone.GetComponent<AnswerPhone>()!.phoneLocation!, hero.Head.Find(StoryProps.PhoneTriggerName)!));
    }

    /// <summary>One answer's sequence: her reply, his promise, then the phone rings and the hand is free.</summary>
    private static Director Reply(StorySet set, string name, string herLine, GameObject her, GameObject him, VirtualCamera wide, VirtualCamera onHer, VirtualCamera onHim, VirtualCamera play, GameObject phone)
    {
        // The play shot and the ring also run to 40, which gives the phone 35 s of ringing; a new
        // length has to be changed in all of them.
        var timeline = new Timeline { Duration = 40 };
        var director = set.Builder.Object(name).AddComponent<Director>();
        // Without this both replies would start with the scene, on top of the question.
        director.PlayOnStart = false;
        director.Timeline = timeline;
        timeline.Activation(her, (0, ReplyHisTurn));
        timeline.Activation(him, (ReplyHisTurn, PhoneRings));
        set.Talk(timeline, 0, ReplyHisTurn, set.Date);
        timeline.Sound().Add(0, ReplyHisTurn, _ => VoiceManager.INSTANCE?.PlayVoiceaudio(herLine));
        // Sound takes a start and a length, while Activation, Talk and Cut take a start and an
        // end: 5.0 - 2.4 gives 2.6 s. The manager is looked up when the sound fires, and with none
        // the line is skipped.
        timeline.Sound().Add(ReplyHisTurn, PhoneRings - ReplyHisTurn, _ => VoiceManager.INSTANCE?.PlayVoiceaudio(AnswerPanel.ManReply));
        set.Talk(timeline, ReplyHisTurn, PhoneRings, set.Hero);
        set.Gesture(timeline, ReplyHisTurn, 2.4, set.Hero, set.Hero.LeftArm, set.Hero.LeftArm.LocalEulerAngles + new Vector3(-35f, 0f, -20f));
        set.Cut(timeline, 0, ReplyHisTurn, onHer);
        set.Cut(timeline, ReplyHisTurn, PhoneRings, onHim);
        set.Cut(timeline, PhoneRings, 40, play);
        // Shakes 8 degrees each way within 0.15 s, then rests. The last key, equal to the one
        // before, makes the loop 0.6 s long; without it the shaking would have no pause.
        var ring = new AnimationClip("Ring", ClipWrapMode.Loop)
            .LocalRotation(string.Empty, (0f, new Vector3(0f, 0f, 0f)), (0.05f, new Vector3(0f, 0f, 8f)), (0.1f, new Vector3(0f, 0f, -8f)), (0.15f, Vector3.Zero), (0.6f, Vector3.Zero));
        // The parent is read while building, when it is still the holder, so the shake stays on
        // the holder even if the phone is later moved to another parent.
        timeline.Clips(phone.Transform.Parent!).Add(PhoneRings, ring, 40 - PhoneRings);
        timeline.Marker(0, set.Receiver, nameof(Story1SignalReciver.HideUI));
        timeline.Marker(HandFree, set.Receiver, nameof(Story1SignalReciver.ShowUI));
        return director;
    }

    /// <summary>The phone on the table, the seat for it in his hand, and the spot at his ear that answers it.</summary>
    private static GameObject BuildPhone(SceneBuilder scene, Prefabs.Character hero, Vector3 onTable)
    {
        // The ringing shake lives on a holder so the phone's own pose stays free for the hand.
        var holder = scene.Object("PhoneHolder");
        holder.Transform.Position = onTable;
        var phone = Primitives.CreateObject(StoryMeshes.Phone(), "Phone", Color.FromHex("#3A3F58"), holder.Transform);
        phone.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var look = phone.GetComponent<MeshRenderer>()!;
        look.Materials = new[] { new Material(Color.FromHex("#3A3F58"), "Case"), new Material(Color.FromHex("#22252F"), "Lens"), new Material(Color.FromHex("#1C2030"), "Screen") };
        Props.Kinematic(phone);
        var sense = phone.AddComponent<BoxCollider>();
        sense.IsTrigger = true;
        sense.Size = new Vector3(0.16f, 0.24f, 0.12f);

        // The answering zone reaches forward from the ear to the plane the hand is dragged in.
        PhoneToEar.Wire(hero, phone, look, new Vector3(0.16f, 0.22f, 0.45f));
        return phone;
    }
}

/// <summary>What the dinner's play-throughs aim at: the question card, the phone, its seat in his hand, and the spot at his ear that answers it.</summary>
public sealed record DinnerTalkHandles(AnswerPanel Panel, Transform Phone, Transform PhoneSeat, Transform Ear);
