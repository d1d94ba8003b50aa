using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Prefabs;

namespace Handful.Game.Scenes.Story;

/// <summary>
/// Story 4, "The question": in a garden of lights she kneels with a ring box and asks him; once
/// he says yes he takes the ring, and they hug in the closing shot.
/// </summary>
public static class TheQuestionScene
{
    public const int BuildIndex = 135;
    public const string Tip = "TAKE THE RING";
    public const string Ask = "Will you marry me?";
    public const double IntroLoopEnd = 5.9;
    public const double CheckChoiceAt = 11.9;
    public const double StartGameAt = 23.4;
    public const double CheckGameAt = 26.9;
    public const double CheckEndAt = 26.95;
    public const double Length = 30;

    public static void Build(SceneBuilder scene)
    {
        var set = StorySet.Build(scene, new StorySetOptions
        {
            Tip = Tip,
            Stage = new StageOptions
            {
                CameraPosition = new Vector3(-0.3f, 1.8f, -6.2f),
                LookAt = new Vector3(-0.3f, 1.1f, 0f),
                WallTop = Color.FromHex("#C9B8FF"),
                WallBottom = Color.FromHex("#FFE1EE"),
                Floor = Color.FromHex("#BFE3B4"),
            },
            HeroPosition = new Vector3(0.25f, 0f, 0f),
            HeroYaw = 25f,
            DatePosition = new Vector3(-0.95f, 0f, -0.3f),
            DateYaw = -70f,
            Duration = Length,
        });
        var hero = set.Hero;
        var date = set.Date;
        Garden(scene);

        // The ring box held out in her hand, open, the ring standing in it within his reach (at his hand's depth).
        date.RightArm.LocalEulerAngles += new Vector3(62f, 0f, 0f);
        var hand = hero.RightHand.Transform.Position;
        var herHand = date.RightHand.Transform.Position;
        var boxAt = new Vector3(MathF.Max(herHand.X + 0.05f, hand.X - 0.45f), MathF.Max(herHand.Y + 0.03f, hand.Y + 0.05f), hand.Z - 0.03f);
        var box = SetPieces.Rounded("RingBox", null, boxAt, new Vector3(0.12f, 0.07f, 0.12f), Color.FromHex("#C2304F"), 0.02f);
        var lid = SetPieces.Rounded("Lid", box.Transform, new Vector3(0f, 0.07f, 0.06f), new Vector3(0.12f, 0.02f, 0.12f), Color.FromHex("#C2304F"), 0.01f);
        lid.Transform.LocalEulerAngles = new Vector3(-70f, 0f, 0f);
        var ring = SetPieces.Ring("DiamondRing", null, boxAt + new Vector3(0f, 0.07f, 0f));
        ring.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var sense = ring.AddComponent<Engine.Physics.SphereCollider>();
        sense.IsTrigger = true;
        sense.Radius = 0.09f;

        var seat = new GameObject("RingLocation");
        seat.Transform.SetParent(hero.RightHand.Transform, false);
        seat.Transform.LocalPosition = new Vector3(0.015f, 0.19f, 0f);
        seat.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        var sign = set.Receiver.AddComponent<SignTest>();
        sign.playableDirector = set.Director;
        sign.moveIK = hero.Handle;
        var story4Ring = ring.AddComponent<Story4Ring>();
        story4Ring.RingLocation = seat.Transform;
        story4Ring.sign = sign;

        var card = set.Question("Story4AnswerPanel", Ask, "YES!", "OF COURSE!");
        var panel = card.Panel.AddComponent<Story4AnswerPanel>();
        panel.button1 = card.Yes;
        panel.button2 = card.No;
        panel.sign = sign;

        var wide = set.Shot("CM vcam1", new Vector3(-0.3f, 1.8f, -6.2f), new Vector3(-0.3f, 1.1f, 0f), 42f, priority: 5);
        var onHer = set.Shot("CM vcamHer", date.Head.Position + new Vector3(1.2f, -0.1f, -2.9f), date.Head.Position + new Vector3(0f, -0.3f, 0f), 34f);
        var onHim = set.Shot("CM vcamHim", hero.Head.Position + new Vector3(-1.2f, -0.1f, -2.9f), hero.Head.Position + new Vector3(0f, -0.25f, 0f), 34f);
        var play = set.Shot(StorySet.PlayCameraName, new Vector3(-0.2f, 1.55f, -2.9f), new Vector3(-0.2f, 1.1f, 0f), 40f);
        var close = set.Shot("CM vcamEnd", new Vector3(-0.3f, 1.9f, -3.9f), new Vector3(-0.3f, 1.3f, 0f), 40f);

        var t = set.Timeline;
        // Intro: the garden, waiting for the tap.
        set.Cut(t, 0, 6.3, wide);
        set.Mark(IntroLoopEnd, nameof(SignTest.CheckStart));
        // She kneels and asks; the question loops until he answers.
        set.Say(t, 6.3, 8, date, "I have something to ask you...", fromHero: false);
        set.Gesture(t, 6.3, 5.6, date, date.Hips, date.Hips.LocalEulerAngles + new Vector3(18f, 0f, 0f));
        set.Cut(t, 6.3, 12, onHer);
        set.Say(t, sign.choiceStart, CheckChoiceAt, date, Ask, fromHero: false);
        t.Activation(card.Panel, (sign.choiceStart, sign.choiceEnd));
        set.Mark(CheckChoiceAt, nameof(SignTest.CheckChoice));
        // His answer, then the ring.
        set.Say(t, 12, 15.5, hero, "Yes! A thousand times yes!", fromHero: true);
        set.Gesture(t, 12, 3, hero, hero.LeftArm, hero.LeftArm.LocalEulerAngles + new Vector3(-60f, 0f, -30f));
        set.Cut(t, 12, 15.5, onHim);
        set.Say(t, 15.5, 19.5, date, "Then this is yours.", fromHero: false);
        set.Cut(t, 15.5, 19.5, onHer);
        t.Activation(lid, (15.5, Length));
        set.Cut(t, 19.5, 27, play);
        // The play segment loops until the ring is on his finger.
        set.Mark(StartGameAt, nameof(SignTest.StartGame));
        set.Mark(CheckGameAt, nameof(SignTest.CheckGame));
        set.Mark(CheckEndAt, nameof(SignTest.CheckEnd));
        // The closing shot.
        set.Cut(t, sign.TheLastTime, Length, close);
        set.Say(t, sign.TheLastTime, Length, date, "I love you!", fromHero: false);
        set.Gesture(t, sign.TheLastTime, 3, date, date.LeftArm, date.LeftArm.LocalEulerAngles + new Vector3(-70f, 0f, 20f));
        lid.SetActive(false);
    }

    /// <summary>Hedges and string lights.</summary>
    private static void Garden(SceneBuilder scene)
    {
        var garden = scene.Object("Garden");
        for (int i = 0; i < 6; i++)
        {
            float x = -2.4f + i * 1.0f;
            SetPieces.Shape(PrimitiveType.Sphere, "Hedge", garden.Transform, new Vector3(x, 0.45f, 2.2f), new Vector3(1.1f, 0.9f, 0.8f), Color.FromHex("#7CC36A"));
            var bulb = SetPieces.Shape(PrimitiveType.Sphere, "Bulb", garden.Transform, new Vector3(x + 0.5f, 2.5f - 0.15f * MathF.Abs(2.5f - i), 2f), new Vector3(0.09f), Color.FromHex("#FFE58A"));
            bulb.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }
    }
}
