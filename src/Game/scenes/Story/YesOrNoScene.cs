/*
 * Assembles the balcony proposal and lays its whole story on one timeline. Build first makes the
 * set and poses the groom, then wires the ring, her finger, the floor area and the question card
 * to one shared receiver, and last places shots, speech and marks. The marks name receiver methods
 * to be called at set times. The two endings lie one after the other, accepted from 26 and
 * declined from 36, so the receiver's handling of the marks has to keep them apart.
 */
using System.Numerics;
using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Prefabs;
using Handful.Game.Services;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Story;

/// <summary>
/// Story 5, "Yes or no": on a moonlit balcony he kneels and holds out a ring. Saying yes, she
/// slips her finger into it; saying no, she slaps it out of his fingers. Both end the chapter.
/// </summary>
public static class YesOrNoScene
{
    public const string Ask = "Will you marry me?";
    public const string AcceptLine = "Yes! I will!";
    public const string DeclineLine = "Sorry... I can't.";

    /// <summary>Story start, question, after the answer, play segment, accept ending, (unused), decline ending.</summary>
    public static readonly double[] Times = { 3, 8, 12.5, 20, 26, 0, 36 };

    /// <summary>
    /// The check comes a tenth of a second before Times[0], while the wide shot is still on.
    /// </summary>
    public const double IntroCheck = 2.9;
    /// <summary>
    /// Falls before the card goes away at 12.4 and before her answer starts at 12.5, so the choice
    /// is checked with the card still up.
    /// </summary>
    public const double QuestionCheck = 12.3;
    public const double GameStartAt = 20.1;
    public const double GameEndCheck = 24;
    public const double EndingOne = 24.5;
    /// <summary>
    /// This and AcceptWin mark the same receiver method, once before the accepted ending starts at
    /// 26 and once just inside it.
    /// </summary>
    public const double DeclineWin = 25;
    public const double AcceptWin = 26.5;
    public const double Length = 46;

    public static void Build(SceneBuilder scene, SceneStart start)
    {
        var set = StorySet.Build(scene, start, new StorySetOptions
        {
            Stage = new StageOptions
            {
                CameraPosition = new Vector3(-0.3f, 1.8f, -6.2f),
                LookAt = new Vector3(-0.3f, 1.0f, 0f),
                Sky = Color.FromHex("#2E3466"),
                WallTop = Color.FromHex("#3A3F7A"),
                WallBottom = Color.FromHex("#8C7FC9"),
                Floor = Color.FromHex("#D9C6B0"),
            },
            // The player is the bride-to-be; he is the one asking.
            Hero = CharacterOptions.Date() with { Name = "Bride", Player = true },
            HeroPosition = new Vector3(0.25f, 0f, 0f),
            HeroYaw = 20f,
            Date = CharacterOptions.Hero() with { Name = "Groom", Player = false, Top = Color.FromHex("#3A4A7A"), Bottom = Color.FromHex("#2B2F45") },
            DatePosition = new Vector3(-0.75f, 0f, 0.25f),
            DateYaw = -90f,
            Duration = Length,
        });
        // The roles are swapped in this story: the set's hero is the bride, so fromHero: true
        // means her and false means him.
        var bride = set.Hero;
        var groom = set.Date;
        Balcony(scene);

        // He holds the ring out in his pinched fingers.
        groom.RightArm.LocalEulerAngles += new Vector3(62f, 0f, 0f);
        var hisHand = groom.RightHand;
        // Each joint is set outright rather than added to, so the curl is the same whatever pose
        // the fingers had.
        foreach (var f in groom.RightHandController.fingers)
        {
            f.fingerPart_1!.LocalEulerAngles = new Vector3(50f, 0f, 0f);
            f.fingerPart_2!.LocalEulerAngles = new Vector3(60f, 0f, 0f);
            f.fingerPart_3!.LocalEulerAngles = new Vector3(40f, 0f, 0f);
        }

        var ring = Jewellery.Ring(GameNames.Ring, hisHand.Transform, new Vector3(0f, 0.16f, -0.02f));
        ring.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        // A kinematic body stays with the hand instead of falling. Mass and drag only count once
        // the body is made dynamic.
        var ringBody = Props.Kinematic(ring);
        ringBody.Mass = 0.5f;
        ringBody.Drag = 1f;
        // Sweeps the ring's path between physics steps, so that a fast-moving ring does not pass
        // through thin things.
        ringBody.ContinuousCollision = true;
        ring.AddComponent<SphereCollider>().Radius = 0.04f;

        var receiver = set.Receiver.AddComponent<Story5SignalReciver>();
        receiver.playableDirector = set.Director;
        // The receiver gets its own copy, because readonly protects only the reference and a write
        // to the shared array would carry over into the next build.
        receiver.DeltaTimes = (double[])Times.Clone();
        receiver.moveIK = bride.Handle;
        receiver.timelineAudioSource = set.Receiver.AddComponent<AudioSource>();
        // Accept comes first and decline second, in the same order as answerTexts below; keep the
        // two arrays in step.
        receiver.choiceAudios = new[] { VoiceClip(AcceptLine), VoiceClip(DeclineLine) };
        var yes = set.Bubble("AcceptText", AcceptLine, fromHero: true);
        var no = set.Bubble("DeclineText", DeclineLine, fromHero: true);
        // The parent of each text is handed over, so the receiver holds the whole bubble and not
        // just the words in it.
        receiver.answerTexts = new[] { yes.Transform.Parent!.GameObject, no.Transform.Parent!.GameObject };
        receiver.hand = hisHand.AddComponent<Story5Hand>();
        ring.AddComponent<Story5Ring>().signalReciver = receiver;

        // The seat on her ring finger.
        var seat = new GameObject("RingSeat");
        seat.Transform.SetParent(bride.RightHand.Transform, false);
        seat.Transform.LocalPosition = new Vector3(0.02f, 0.17f, 0f);
        // Centred on the same local point as the seat, so move both together. Its 0.11 radius is
        // far wider than the ring's 0.04, which makes the fit forgiving.
        var finger = Props.TriggerSphere("RingFinger", bride.RightHand.Transform, new Vector3(0.02f, 0.17f, 0f), 0.11f);
        var middle = finger.AddComponent<LevelMiddle>();
        middle.mainCamera = set.Stage.MainCamera;
        middle.ringTransform = seat.Transform;
        middle.isMerryRing = true;
        middle.signalReciver = receiver;

        // A low slab from the floor up to 0.3, reaching 4 units each way from its centre, well
        // below the hand that holds the ring.
        var floorArea = Props.TriggerBox("FloorTrigger", null, new Vector3(-0.5f, 0.15f, 0f), new Vector3(8f, 0.3f, 8f));
        floorArea.AddComponent<Story5FalseTrigger>().signalReciver = receiver;

        var card = set.Question("Story5AnswerPanel", Ask, "YES!", "NO...");
        var panel = card.Panel.AddComponent<Story5AnswerPanel>();
        panel.button1 = card.Yes;
        panel.button2 = card.No;
        panel.signalReciver = receiver;

        var wide = set.Shot("CM vcam1", new Vector3(-0.3f, 1.8f, -6.2f), new Vector3(-0.3f, 1.0f, 0f), 42f, priority: 5);
        // This shot and the next are framed from head positions read once here, so both characters
        // must already be standing in their places.
        var onHim = set.Shot("CM vcamHim", groom.Head.Position + new Vector3(1.2f, 0f, -2.8f), groom.Head.Position + new Vector3(0f, -0.3f, 0f), 34f);
        var onHer = set.Shot("CM vcamHer", bride.Head.Position + new Vector3(-1.2f, -0.1f, -2.9f), bride.Head.Position + new Vector3(0f, -0.25f, 0f), 34f);
        var play = set.Shot(StorySet.PlayCameraName, new Vector3(-0.25f, 1.5f, -2.8f), new Vector3(-0.25f, 1.0f, 0f), 40f);
        var ending = set.Shot("CM vcamEnd", new Vector3(-0.3f, 1.9f, -4.2f), new Vector3(-0.3f, 1.2f, 0f), 40f);

        var t = set.Timeline;
        // The cuts meet end to end from 0 to Length, leaving no moment without a shot. Several
        // ends are written as plain numbers, such as 3 and 12.5 here, so a change to Times must be
        // repeated in them.
        set.Cut(t, 0, 3, wide);
        set.Mark(IntroCheck, nameof(Story5SignalReciver.CheckTapToStart));
        set.Say(t, 3, 8, groom, "You make every day brighter...", fromHero: false);
        set.Cut(t, 3, 12.5, onHim);
        // The card that asks it is up the whole time he asks, its question written on it.
        set.Speak(t, Times[1], QuestionCheck, groom, Ask);
        // Up from 8 to 12.4, a tenth of a second longer than the check on the next line needs.
        t.Activation(card.Panel, (Times[1], Times[2] - 0.1));
        set.Mark(QuestionCheck, nameof(Story5SignalReciver.CheckMakeChoice));
        // No line is given, because the answer is not known when the timeline is built; the clips
        // and bubbles for both answers are with the receiver.
        set.Talk(t, Times[2], 16, bride);
        set.Cut(t, Times[2], 16, onHer);
        set.Cut(t, 16, Times[4], play);
        // Comes just after Times[3], with the play shot already on since 16, so the view has
        // settled before the hand is needed.
        set.Mark(GameStartAt, nameof(Story5SignalReciver.GameStart));
        set.Mark(GameEndCheck, nameof(Story5SignalReciver.CheckGameEnd));
        set.Mark(EndingOne, nameof(Story5SignalReciver.CheckOne));
        set.Mark(DeclineWin, nameof(Story5SignalReciver.CheckNumber));
        // Accepted: he jumps for joy.
        set.Cut(t, Times[4], Times[6], ending);
        set.Mark(AcceptWin, nameof(Story5SignalReciver.CheckNumber));
        set.Say(t, Times[4], 31, groom, "She said yes!", fromHero: false);
        set.Gesture(t, Times[4], 3, groom, groom.LeftArm, groom.LeftArm.LocalEulerAngles + new Vector3(-80f, 0f, 30f));
        // At 35.9, the last mark before the declined ending, so an accepted story still running
        // meets it before his sad shot at 36.
        set.Mark(Times[6] - 0.1, nameof(Story5SignalReciver.LastReturn));
        // Declined: he hangs his head.
        set.Cut(t, Times[6], Length, onHim);
        set.Say(t, Times[6], 41, groom, "Oh...", fromHero: false);
        // The target is the head's angle at build time plus 25 degrees, so any later change to his
        // resting pose has to be made above this line.
        set.Gesture(t, Times[6], 6, groom, groom.Head, groom.Head.LocalEulerAngles + new Vector3(25f, 0f, 0f));

        SceneHandles.Keep(scene, new YesOrNoHandles(panel, receiver, ring.Transform, middle));
    }

    /// <summary>The spoken answer, or a silent stand-in while its recording is missing.</summary>
    private static AudioClip VoiceClip(string line) =>
        Resources.Load<AudioClip>(GameAudio.VoiceFolder + "/" + line.InitUpperString()) ?? AudioClip.Silent(line, 1.5f);

    /// <summary>A railing and a moon.</summary>
    private static void Balcony(SceneBuilder scene)
    {
        var balcony = scene.Object("Balcony");
        Props.Rounded("Rail", balcony.Transform, new Vector3(0f, 1.0f, 1.6f), new Vector3(5f, 0.08f, 0.1f), Color.FromHex("#F4EDE4"));
        for (int i = 0; i < 11; i++)
        {
            // Eleven posts half a unit apart run from -2.5 to 2.5, the full width of the rail, and
            // rise from 0 to its centre at 1.
            Props.Shape(PrimitiveType.Cylinder, "Baluster", balcony.Transform, new Vector3(-2.5f + i * 0.5f, 0.5f, 1.6f), new Vector3(0.06f, 0.5f, 0.06f), Color.FromHex("#F4EDE4"));
        }

        var moon = Props.Shape(PrimitiveType.Sphere, "Moon", balcony.Transform, new Vector3(1.3f, 3.1f, 2.8f), new Vector3(0.6f), Color.FromHex("#FFF4C2"));
        // Unlit keeps the moon at its own pale colour, whatever the lighting of the night set.
        moon.GetComponent<MeshRenderer>()!.Material.Unlit = true;
    }
}

/// <summary>What the answer's play-throughs aim at: the question card, the story's receiver, the ring in his fingers, and the seat on her ring finger.</summary>
public sealed record YesOrNoHandles(Story5AnswerPanel Panel, Story5SignalReciver Story, Transform Ring, LevelMiddle RingFinger);
