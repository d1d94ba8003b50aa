using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Levels.Physics.Candles;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Story;

/// <summary>
/// Story 3, "Make a wish": a birthday party. She brings out the cake; he holds a match, strikes
/// it on the matchbox until it catches, and lights the candle.
/// </summary>
public static class MakeAWishScene
{
    public const string Ask = "Ready for the cake?";
    public const double QuestionAt = 4.6;
    public const double HandFree = 7.6;
    public const float TableHeight = 0.66f;
    public const string MatchHeadName = CakeCandle.MatchHeadName;
    public const string MatchBoxName = StrikeSphere.BoxName;
    public const float MatchLength = 0.17f;

    /// <summary>The moment of the play the window tests picture: the flame has just lit the candle.</summary>
    public const string CandleLitMoment = "candle lit";

    public static readonly Color StripeColor = Color.FromHex("#FF4F7B");

    /// <summary>Where his thumb meets his first finger, in the hand's space, and the match's lean out past the thumb.</summary>
    private static readonly Vector3 MatchGrip = new(-0.045f, 0.07f, 0.025f);
    private const float MatchTilt = 70f;

    /// <summary>How the hand turns, about the view's axis, from its striking angle to point the lit match up toward the candle.</summary>
    private static readonly Quaternion LightingTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -150f * MathF.PI / 180f);

    /// <summary>The party is set up where the cake's slide ends (world x 7.8), in front of him.</summary>
    public static readonly Vector3 Origin = new(7.6f, 0f, 0f);

    public static void Build(SceneBuilder scene, SceneStart start)
    {
        var o = Origin;
        var set = StorySet.Build(scene, start, new StorySetOptions
        {
            Stage = new StageOptions
            {
                CameraPosition = o + new Vector3(-0.45f, 1.8f, -6.2f),
                LookAt = o + new Vector3(-0.45f, 1.1f, 0f),
                WallTop = Color.FromHex("#FFD1E3"),
                WallBottom = Color.FromHex("#FFF0D6"),
            },
            HeroPosition = o + new Vector3(0.25f, 0f, 0f),
            HeroYaw = 20f,
            // Clear of the table's end, so her skirt does not pass through it.
            DatePosition = o + new Vector3(-1.1f, 0f, -0.3f),
            DateYaw = -70f,
            Duration = 60,
        });
        var hero = set.Hero;
        var date = set.Date;
        Party(scene, o);

        var hand = hero.RightHand.Transform.Position;
        var table = Table.Build(scene, new Vector3(o.X + 0.2f, 0f, hand.Z - 0.28f), new Vector2(1.8f, 0.62f), TableHeight, TableLook.Cloth(Color.FromHex("#BDE8FF")));

        // The matchbox under his hand, to rub the match along.
        var box = Props.Rounded(MatchBoxName, null, new Vector3(hand.X - 0.05f, TableHeight + 0.025f, hand.Z + 0.02f), new Vector3(0.26f, 0.05f, 0.42f), Color.FromHex("#E94B3C"), 0.01f);
        Props.Shape(PrimitiveType.Box, "Strip", box.Transform, new Vector3(0f, 0.026f, -0.12f), new Vector3(0.24f, 0.002f, 0.08f), Color.FromHex("#5A3A2A"));
        Props.Solid(box, new Vector3(0.26f, 0.05f, 0.42f));

        // The match pinched between his thumb and first finger, sticking out past the thumb so it
        // reads on screen, its head "Icosphere" at the far end; the flame burns upright over it.
        var match = new GameObject("Match");
        match.Transform.SetParent(hero.RightHand.Transform, false);
        match.Transform.LocalPosition = MatchGrip;
        match.Transform.LocalEulerAngles = new Vector3(0f, 0f, MatchTilt);
        Props.Shape(PrimitiveType.Cylinder, "Stick", match.Transform, new Vector3(0f, MatchLength * 0.5f, 0f), new Vector3(0.018f, MatchLength * 0.5f, 0.018f), Color.FromHex("#F2D7A6"));
        var head = Props.Shape(PrimitiveType.Sphere, MatchHeadName, match.Transform, new Vector3(0f, MatchLength, 0f), new Vector3(0.045f, 0.055f, 0.045f), Color.FromHex("#E0312F"));
        // The head only senses (the wick); the hand itself rubs the box. Its sense takes in the
        // flame that burns over it, so wherever the flame is seen touching the wick, it does.
        var headSense = head.AddComponent<SphereCollider>();
        headSense.Radius = 0.9f;
        headSense.IsTrigger = true;
        var spark = SparkTemplate(scene);
        head.AddComponent<StrikeSphere>().fireSpark = spark;
        var flame = MatchFlame(match.Transform, new Vector3(0f, MatchLength, 0f));
        flame.SetActive(false);

        // The match keeps its angle however the arm moves; once it burns he turns it up toward
        // the cake, which comes in on the other side of it.
        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        var turn = match.AddComponent<TurnToLight>();
        turn.fire = flame;
        turn.handle = hero.Handle!.Transform;
        turn.lighting = LightingTurn * hero.RightHand.Transform.Rotation;

        // The cake waits off to the side until the match burns. Its candle stands in the plane
        // the match's head moves in as the hand is dragged, tall enough that the hand holding
        // the flame to it stays clear above the cake.
        var headPlane = hand.Z + Vector3.Transform(MatchGrip + Vector3.Transform(new Vector3(0f, MatchLength, 0f), EulerMath.FromEuler(new Vector3(0f, 0f, MatchTilt))), hero.RightHand.Transform.Rotation).Z;
        var (wick, candleFire) = Cake(scene, new Vector3(o.X + 1.8f, TableHeight, headPlane));
        candleFire.SetActive(false);
        var cakeCandle = wick.AddComponent<CakeCandle>();
        cakeCandle.fire = candleFire;
        cakeCandle.Enabled = false;

        var striker = box.AddComponent<Story3MatchBox>();
        striker.fire = flame;
        striker.fireSpark = spark;
        striker.cake = cakeCandle;

        var receiver = set.Receiver.AddComponent<Story1SignalReciver>();
        receiver.moveIK = hero.Handle;

        var card = set.Question("Story3AnswerPanel", Ask, "LET'S LIGHT IT!", "MAKE A WISH!");
        var panel = card.Panel.AddComponent<Story3AnswerPanel>();
        panel.btn1 = card.Yes;
        panel.btn2 = card.No;
        panel.playable = set.Director;
        var reply = set.Bubble("ReplyText", string.Empty, fromHero: false);
        panel.text = reply;

        var wide = set.Shot("CM vcam1", o + new Vector3(-0.45f, 1.8f, -6.2f), o + new Vector3(-0.45f, 1.1f, 0f), 42f, priority: 5);
        var onHer = set.Shot("CM vcamHer", date.Head.Position + new Vector3(1.2f, -0.1f, -2.9f), date.Head.Position + new Vector3(0f, -0.25f, 0f), 34f);
        var onHim = set.Shot("CM vcamHim", hero.Head.Position + new Vector3(-1.2f, -0.1f, -2.9f), hero.Head.Position + new Vector3(0f, -0.25f, 0f), 34f);
        // Nearly level, so the plane the hand is dragged in stands upright over the table.
        var play = set.Shot(StorySet.PlayCameraName, o + new Vector3(-0.05f, 1.12f, -2.6f), o + new Vector3(-0.05f, 0.98f, 0f), 40f);

        var t = set.Timeline;
        set.Mark(0, nameof(Story1SignalReciver.HideUI));
        set.Cut(t, 0, 1.5, wide);
        set.Say(t, 0.2, 2.6, date, "Happy birthday, my love!", fromHero: false);
        set.Gesture(t, 0.3, 2.2, date, date.LeftArm, date.LeftArm.LocalEulerAngles + new Vector3(-80f, 0f, 25f));
        set.Cut(t, 1.5, 2.6, onHer);
        set.Say(t, 2.6, QuestionAt, hero, "A party, just for me?", fromHero: true);
        set.Cut(t, 2.6, QuestionAt, onHim);
        t.Activation(card.Panel, (QuestionAt, QuestionAt + 0.1));
        set.Cut(t, QuestionAt, 7.5, onHer);
        t.Activation(reply.Transform.Parent!.GameObject, (QuestionAt + 0.1, 7.5));
        set.Talk(t, QuestionAt + 0.1, 7.4, date);
        t.Sound().Add(QuestionAt + 0.1, 2.5, _ => Services.VoiceManager.INSTANCE?.PlayVoiceaudio(Story3AnswerPanel.ReplyText));
        set.Cut(t, 7.5, 60, play);
        set.Mark(HandFree, nameof(Story1SignalReciver.ShowUI));

        set.Director.PlayOnStart = false;
        set.Receiver.AddComponent<StoryStartCue>().director = set.Director;

        SceneHandles.Keep(scene, new MakeAWishHandles(panel, striker, head.Transform, cakeCandle));
    }

    /// <summary>
    /// The match's flame: held upright by its <see cref="HandFire"/>, which turns the flame's
    /// own +Z to the sky, so the glow is drawn tall along Z.
    /// </summary>
    private static GameObject MatchFlame(Transform match, Vector3 at)
    {
        var fire = new GameObject("MatchFire");
        fire.Transform.SetParent(match, false);
        fire.Transform.LocalPosition = at;
        fire.AddComponent<HandFire>();
        var glow = Props.Shape(PrimitiveType.Sphere, "Glow", fire.Transform, new Vector3(0f, 0f, 0.04f), new Vector3(0.042f, 0.042f, 0.075f), Tableware.Flame);
        glow.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        var core = Props.Shape(PrimitiveType.Sphere, "Core", fire.Transform, new Vector3(0f, 0f, 0.03f), new Vector3(0.022f, 0.022f, 0.04f), Color.FromHex("#FFF4B0"));
        core.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        return fire;
    }

    /// <summary>
    /// The birthday cake with its candle. The root is the candle's wick, which carries the
    /// lighting trigger and slides the whole cake; the candle is tall, striped and topped with a
    /// dark wick so it reads against anything behind it, and the trigger round the wick reaches
    /// in depth, so a flame that is seen touching the wick lights it.
    /// </summary>
    private static (GameObject Wick, GameObject Fire) Cake(SceneBuilder scene, Vector3 candleFoot)
    {
        const float candleHeight = 0.3f, candleWidth = 0.06f, cakeTop = 0.18f;
        var wickAt = candleFoot + new Vector3(0f, cakeTop + candleHeight, 0f);
        // Round the wick's tip and down its sides, where the flame burning over a head held
        // there touches it; not above it, where the flame would burn in the air over the wick.
        var wick = Props.TriggerBox("Wick", null, Vector3.Zero, new Vector3(0.06f, 0.13f, 0.34f));
        wick.Transform.Position = wickAt;
        wick.GetComponent<BoxCollider>()!.Center = new Vector3(0f, -0.035f, 0f);

        var cake = new GameObject("Cake");
        cake.Transform.SetParent(wick.Transform, false);
        // Forward of the candle, clear of him behind the table.
        cake.Transform.LocalPosition = new Vector3(0f, -cakeTop - candleHeight, -0.08f);
        Props.Shape(PrimitiveType.Cylinder, "Sponge", cake.Transform, new Vector3(0f, 0.08f, 0f), new Vector3(0.3f, 0.08f, 0.3f), Color.FromHex("#FFE3C2"));
        Props.Shape(PrimitiveType.Cylinder, "Icing", cake.Transform, new Vector3(0f, 0.17f, 0f), new Vector3(0.31f, 0.015f, 0.31f), Color.FromHex("#FF8FB6"));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Props.Shape(PrimitiveType.Sphere, "Berry", cake.Transform, new Vector3(MathF.Cos(a) * 0.12f, 0.19f, MathF.Sin(a) * 0.12f), new Vector3(0.032f), Color.FromHex("#E23B55"));
        }

        var candle = new GameObject("Candle");
        candle.Transform.SetParent(wick.Transform, false);
        candle.Transform.LocalPosition = new Vector3(0f, -candleHeight, 0f);
        Props.Shape(PrimitiveType.Cylinder, "Wax", candle.Transform, new Vector3(0f, candleHeight * 0.5f, 0f), new Vector3(candleWidth, candleHeight * 0.5f, candleWidth), Color.White);
        for (int i = 0; i < 3; i++)
        {
            Props.Shape(PrimitiveType.Cylinder, "Stripe", candle.Transform, new Vector3(0f, candleHeight * (0.2f + i * 0.3f), 0f), new Vector3(candleWidth * 1.04f, 0.016f, candleWidth * 1.04f), StripeColor);
        }

        Props.Shape(PrimitiveType.Cylinder, "WickThread", candle.Transform, new Vector3(0f, candleHeight + 0.015f, 0f), new Vector3(0.012f, 0.018f, 0.012f), Color.FromHex("#3A2A22"));
        var fire = Flame("CandleFire", candle.Transform, new Vector3(0f, candleHeight + 0.07f, 0f), 0.09f);
        return (wick, fire);
    }

    /// <summary>A soft glowing flame.</summary>
    private static GameObject Flame(string name, Transform? parent, Vector3 position, float size)
    {
        var flame = Props.Shape(PrimitiveType.Sphere, name, parent, position, new Vector3(0.6f, 1f, 0.6f) * size, Tableware.Flame);
        flame.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        return flame;
    }

    /// <summary>The spark burst copied at each strike; the template itself sits in an inactive holder.</summary>
    private static GameObject SparkTemplate(SceneBuilder scene)
    {
        var holder = scene.Object("Templates");
        holder.SetActive(false);
        var spark = new GameObject("FireSpark");
        spark.Transform.SetParent(holder.Transform, false);
        var p = spark.AddComponent<ParticleSystem>();
        p.Loop = false;
        p.PlayOnAwake = true;
        p.Duration = 0.4f;
        p.RateOverTime = 0f;
        p.Bursts = new List<ParticleBurst> { new(0f, 14) };
        p.StartLifetime = new FloatRange(0.2f, 0.45f);
        p.StartSpeed = new FloatRange(0.6f, 1.4f);
        p.StartSize = new FloatRange(0.01f, 0.025f);
        p.StartColor = Color.FromHex("#FFE27A");
        p.StartColorMax = Color.FromHex("#FF8A3C");
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.01f;
        p.SimulationSpace = SimulationSpace.World;
        p.CastShadows = false;
        spark.AddComponent<SparkLife>();
        return spark;
    }

    /// <summary>Balloons and bunting.</summary>
    private static void Party(SceneBuilder scene, Vector3 o)
    {
        var party = scene.Object("Party");
        var colours = new[] { "#FF7A8A", "#5DB8FF", "#FFC93C", "#B08CFF", "#45D39B" };
        for (int i = 0; i < 5; i++)
        {
            var at = o + new Vector3(-2.2f + i * 1.1f, 2.3f + 0.2f * (i % 2), 2.2f);
            Props.Shape(PrimitiveType.Sphere, "Balloon", party.Transform, at, new Vector3(0.42f, 0.5f, 0.42f), Color.FromHex(colours[i]));
            Props.Shape(PrimitiveType.Cylinder, "String", party.Transform, at + new Vector3(0f, -0.6f, 0f), new Vector3(0.008f, 0.35f, 0.008f), Color.White);
        }
    }
}

/// <summary>What the party's play-throughs aim at: the question card, the matchbox to strike on, the match's head, and the candle's wick.</summary>
public sealed record MakeAWishHandles(Story3AnswerPanel Panel, Story3MatchBox Box, Transform MatchHead, CakeCandle Wick);
