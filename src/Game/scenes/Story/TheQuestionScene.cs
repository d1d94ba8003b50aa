using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Story;

/// <summary>
/// Story 4, "The question": in a garden of lights she kneels with a ring box and asks him; once
/// he says yes he takes the ring, and they hug in the closing shot.
/// </summary>
public static class TheQuestionScene
{
    public const string Ask = "Will you marry me?";
    /// <summary>
    /// These marker times sit just before the cuts and lines they guard (5.9 before 6.3, 11.9
    /// before 12, 26.9 and 26.95 before 27), so a check runs before the next part begins. Move them
    /// together with those literals.
    /// </summary>
    public const double IntroLoopEnd = 5.9;
    public const double CheckChoiceAt = 11.9;
    public const double StartGameAt = 23.4;
    public const double CheckGameAt = 26.9;
    public const double CheckEndAt = 26.95;
    public const double Length = 30;
    public const double LidOpensAt = 15.5;
    private const float LidOpen = 105f;
    private const float PresentLift = 78f;
    private const float KneelStep = 0.15f;
    private const float PalmHalfThickness = 0.028f;
    /// <summary>
    /// In the hand's own space, so it has to go through the palm's TransformPoint.
    /// </summary>
    private static readonly Vector3 PalmCentre = new(0f, 0.105f, 0f);
    private static readonly Vector3 BoxSize = new(0.12f, 0.07f, 0.12f);

    public static void Build(SceneBuilder scene, SceneStart start)
    {
        var looks = CharacterOptions.Date();
        var set = StorySet.Build(scene, start, new StorySetOptions
        {
            Date = looks,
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

        // She goes down on one knee holding the ring box on her open palm, out to him at his hand's
        // depth (the drag keeps his hand there) and a little to his right, within his reach.
        var kneel = KneelPose.Build(date, looks);
        var rest = date.RightArm.LocalEulerAngles;
        var present = rest + new Vector3(PresentLift, 0f, 0f);
        date.RightArm.LocalEulerAngles = present;
        var palm = date.RightHand.Transform;
        TurnPalmUp(palm);
        var (box, hinge, ring) = RingBox(palm.TransformPoint(PalmCentre) + new Vector3(0f, PalmHalfThickness + BoxSize.Y * 0.5f, 0f));
        var hand = hero.RightHand.Transform.Position;
        var offer = new Vector3(hand.X - 0.45f, 0f, hand.Z - 0.03f);
        var step = -date.Root.Transform.Forward * KneelStep;
        var shift = offer - box.Transform.Position - step;
        box.Transform.SetParent(palm, true);
        ring.Transform.SetParent(box.Transform, true);
        date.Root.Transform.Position += new Vector3(shift.X, 0f, shift.Z);
        var sink = step - new Vector3(0f, KneelPose.Drop, 0f);
        var kneelingHead = date.Head.Position + sink;
        var offered = box.Transform.Position + sink;
        date.RightArm.LocalEulerAngles = rest;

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
        var down = set.Shot("CM vcamKneel", kneelingHead + new Vector3(1.4f, 0.1f, -3.6f), kneelingHead + new Vector3(0.25f, 0.02f, 0f), 42f);
        var onBox = set.Shot("CM vcamBox", offered + new Vector3(0.15f, 0.45f, -1.7f), offered + new Vector3(0f, 0.12f, 0f), 32f);
        var onHer = set.Shot("CM vcamHer", kneelingHead + new Vector3(1.2f, -0.1f, -2.9f), kneelingHead + new Vector3(0f, -0.3f, 0f), 34f);
        var onHim = set.Shot("CM vcamHim", hero.Head.Position + new Vector3(-1.2f, -0.1f, -2.9f), hero.Head.Position + new Vector3(0f, -0.25f, 0f), 34f);
        var play = set.Shot(StorySet.PlayCameraName, new Vector3(-0.32f, 1.55f, -2.9f), new Vector3(-0.32f, 1.1f, 0f), 40f);
        var close = set.Shot("CM vcamEnd", new Vector3(-0.3f, 1.9f, -3.9f), new Vector3(-0.3f, 1.3f, 0f), 40f);

        var t = set.Timeline;
        // Intro: the garden, waiting for the tap.
        set.Cut(t, 0, 6.3, wide);
        set.Mark(IntroLoopEnd, nameof(SignTest.CheckStart));
        // She kneels and asks; the question loops until he answers.
        set.Say(t, 6.3, 8, date, "I have something to ask you...", fromHero: false);
        kneel.Play(t, 6.3, sign.TheLastTime, step, present);
        set.Cut(t, 6.3, sign.choiceStart, down);
        set.Cut(t, sign.choiceStart, 12, onHer);
        // The card that asks it is up while she asks, its question written on it.
        set.Speak(t, sign.choiceStart, CheckChoiceAt, date, Ask);
        t.Activation(card.Panel, (sign.choiceStart, sign.choiceEnd));
        set.Mark(CheckChoiceAt, nameof(SignTest.CheckChoice));
        // His answer, then the ring.
        set.Say(t, 12, 15.5, hero, "Yes! A thousand times yes!", fromHero: true);
        set.Gesture(t, 12, 3, hero, hero.LeftArm, hero.LeftArm.LocalEulerAngles + new Vector3(-60f, 0f, -30f));
        set.Cut(t, 12, 15.5, onHim);
        set.Say(t, 15.5, 19.5, date, "Then this is yours.", fromHero: false);
        set.Cut(t, LidOpensAt, 19.5, onBox);
        t.Clips(box.Transform).Add(LidOpensAt, new AnimationClip("Open")
            .LocalRotation(hinge.Name, (0f, Vector3.Zero), (0.45f, new Vector3(LidOpen + 12f, 0f, 0f)), (0.7f, new Vector3(LidOpen, 0f, 0f))));
        t.Activation(ring, (LidOpensAt, Length));
        set.Cut(t, 19.5, 27, play);
        // The play segment loops until the ring is on his finger.
        set.Mark(StartGameAt, nameof(SignTest.StartGame));
        set.Mark(CheckGameAt, nameof(SignTest.CheckGame));
        set.Mark(CheckEndAt, nameof(SignTest.CheckEnd));
        // The closing shot.
        set.Cut(t, sign.TheLastTime, Length, close);
        set.Say(t, sign.TheLastTime, Length, date, "I love you!", fromHero: false);
        set.Gesture(t, sign.TheLastTime, 3, date, date.LeftArm, date.LeftArm.LocalEulerAngles + new Vector3(-70f, 0f, 20f));

        SceneHandles.Keep(scene, new TheQuestionHandles(panel, story4Ring));
    }

    /// <summary>A closed ring box, upright at a point: its lid on a hinge at the back, the ring in a cushion slot.</summary>
    private static (GameObject Box, Transform Hinge, GameObject Ring) RingBox(Vector3 at)
    {
        var velvet = Color.FromHex("#C2304F");
        var box = Props.Rounded("RingBox", null, at, BoxSize, velvet, 0.02f);
        Props.Rounded("Cushion", box.Transform, new Vector3(0f, BoxSize.Y * 0.5f, 0f), new Vector3(BoxSize.X - 0.025f, 0.012f, BoxSize.Z - 0.025f), Color.FromHex("#FFF4EC"), 0.005f);
        var hinge = new GameObject("Hinge");
        hinge.Transform.SetParent(box.Transform, false);
        hinge.Transform.LocalPosition = new Vector3(0f, BoxSize.Y * 0.5f, BoxSize.Z * 0.5f);
        Props.Rounded("Lid", hinge.Transform, new Vector3(0f, 0.011f, -BoxSize.Z * 0.5f), new Vector3(BoxSize.X + 0.005f, 0.022f, BoxSize.Z + 0.005f), velvet, 0.01f);

        // Standing in the cushion's slot, the stone on top, facing out of the box.
        var ring = Jewellery.Ring(GameNames.Ring, null, at + new Vector3(0f, BoxSize.Y * 0.5f + 0.022f, 0f));
        ring.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var sense = ring.AddComponent<Engine.Physics.SphereCollider>();
        sense.IsTrigger = true;
        sense.Radius = 0.09f;
        return (box, hinge.Transform, ring);
    }

    /// <summary>Turns a hand about its fingers' line until the palm faces up as far as it can.</summary>
    private static void TurnPalmUp(Transform hand)
    {
        var along = hand.Up;
        // The part of world up that is square to the fingers: the nearest to upward the palm can
        // reach by turning about them.
        var up = Vector3.UnitY - along * Vector3.Dot(along, Vector3.UnitY);
        // With the fingers almost vertical no such direction exists and normalizing would fail, so
        // the hand stays as it is.
        if (up.LengthSquared() < 1e-6f)
        {
            return;
        }

        up = Vector3.Normalize(up);
        var palm = hand.Forward;
        // Signed angle about the fingers from the palm's direction to the target: 0 when it
        // already faces up, 180° when it faces down.
        float angle = MathF.Atan2(Vector3.Dot(Vector3.Cross(palm, up), along), Vector3.Dot(palm, up));
        var start = hand.Rotation;
        hand.Rotation = Quaternion.CreateFromAxisAngle(along, angle) * start;
        // If the palm missed the target, the turn went the wrong way round, so the opposite angle
        // is applied to the starting rotation, not on top of the first turn.
        if (Vector3.Dot(hand.Forward, up) < 0.99f)
        {
            hand.Rotation = Quaternion.CreateFromAxisAngle(along, -angle) * start;
        }
    }

    /// <summary>Hedges and string lights.</summary>
    private static void Garden(SceneBuilder scene)
    {
        var garden = scene.Object("Garden");
        for (int i = 0; i < 6; i++)
        {
            float x = -2.4f + i * 1.0f;
            Props.Shape(PrimitiveType.Sphere, "Hedge", garden.Transform, new Vector3(x, 0.45f, 2.2f), new Vector3(1.1f, 0.9f, 0.8f), Color.FromHex("#7CC36A"));
            var bulb = Props.Shape(PrimitiveType.Sphere, "Bulb", garden.Transform, new Vector3(x + 0.5f, 2.5f - 0.15f * MathF.Abs(2.5f - i), 2f), new Vector3(0.09f), Color.FromHex("#FFE58A"));
            bulb.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }
    }
}

/// <summary>What the proposal's play-throughs aim at: the question card and the ring in its box.</summary>
public sealed record TheQuestionHandles(Story4AnswerPanel Panel, Story4Ring Ring);
