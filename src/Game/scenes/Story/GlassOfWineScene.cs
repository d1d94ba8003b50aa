using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Prefabs;
using Handful.Game.Services;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Story;

/// <summary>
/// Story 2, "A glass of wine": a candle-lit terrace. He asks for wine; she lets him, as long as
/// he does not drink too much. He pours her glass full, the bottle goes, a fork with a sausage
/// comes back into his hand, and he feeds her.
/// </summary>
/// <remarks>
/// The set is built at two and a half times the usual size: the glass sends the bottle hand to
/// fixed world points (back past the camera at z −4, then in front of her mouth at
/// (8, 3.6, 1.8)), and puts the drag handle at (3, 7.5, 0) in its parent's space, so the
/// characters stand around x 8 and the handle's parent is placed where that point is the one
/// the hand comes back to.
/// </remarks>
public static class GlassOfWineScene
{
    public const string Ask = "Shall we have some wine?";
    public const string HerOpening = "What a lovely evening!";
    public const string HisOpening = "Only the best for you.";
    public const double QuestionAt = 4.6;
    public const double ReplyEnd = 7.4;
    public const double HandFree = 7.8;

    /// <summary>Long enough that the play shot never runs out on a slow pour.</summary>
    public const double Length = 600;
    public const float Size = 2.5f;

    /// <summary>The glass is drawn a little larger than life, so the wine in it reads at the play shot's distance.</summary>
    public const float GlassLook = 1.3f;
    public const float TableHeight = 1.7f;
    public const string GlassName = "WineGlass";
    public const string BottleName = "Bottle";
    public const string SpoutName = "Spout";
    public const string SausageName = "Sausage";
    public const string HeadName = "HerHead";
    public const string DropName = "Wine Drop";

    /// <summary>The glass's depth: the plane the bottle moves in when the hand is lifted over the table.</summary>
    public const float GlassAt = 1.78f;

    /// <summary>Where, in his hand's own space, the fingers closed in their grip pose wrap round a handle.</summary>
    public static readonly Vector3 FistInHand = new(0f, 0.128f, 0.035f);

    /// <summary>Where, in the bottle's own space, his fist holds it: halfway down the neck.</summary>
    public static readonly Vector3 BottleHeldAt = new(0f, -0.32f, 0f);

    public static readonly Vector3 WideAt = new(8.1f, 4.8f, -10f), WideLook = new(8.1f, 4.0f, 2.4f);

    public static readonly Color Wine = new(0.55f, 0.05f, 0.16f, 0.95f);

    public static void Build(SceneBuilder scene, SceneStart start)
    {
        var set = StorySet.Build(scene, start, new StorySetOptions
        {
            Stage = new StageOptions
            {
                CameraPosition = WideAt,
                LookAt = WideLook,
                Sky = Color.FromHex("#1F2247"),
                WallTop = Color.FromHex("#262A5A"),
                WallBottom = Color.FromHex("#7A5A8C"),
                Floor = Color.FromHex("#B88A6A"),
                AmbientSky = Color.FromHex("#8C8FC8"),
                AmbientGround = Color.FromHex("#C79A7A"),
                BackdropDistance = 7f,
            },
            Hero = CharacterOptions.Hero() with { Scale = Size, Top = Color.FromHex("#F4F1EA"), Bottom = Color.FromHex("#2E3552") },
            HeroPosition = new Vector3(7.15f, 0f, 2.6f),
            HeroYaw = -60f,
            Date = CharacterOptions.Date() with { Scale = 0.95f * Size, Top = Color.FromHex("#B8324F"), Bottom = Color.FromHex("#B8324F") },
            DatePosition = new Vector3(9.3f, 0f, 2.5f),
            DateYaw = 60f,
            Duration = Length,
        });
        var hero = set.Hero;
        var date = set.Date;
        TerraceSet.Build(scene);
        var table = TerraceSet.Table(scene, new Vector3(8.1f, 0f, 2.1f), 0.55f, TableHeight);
        var plate = TerraceSet.Plate(table.Transform, new Vector3(8.45f, TableHeight, 2.2f));

        var drop = Pouring.Drops(scene, DropName, Wine, 0.07f);
        var glass = BuildGlass(new Vector3(7.85f, TableHeight, GlassAt));

        // What the hand holds: the grip rides in the palm; the glass flies it away and back.
        var grip = new GameObject("BottleHand");
        grip.Transform.SetParent(hero.RightHand.Transform, false);
        var bottle = BuildBottle(grip.Transform, hero, glass.Transform, drop);
        var (fork, tip) = BuildFork(grip.Transform);
        var sausage = BuildSausage();
        var seat = fork.AddComponent<ForkSeat>();
        seat.grip = grip.Transform;
        seat.gripLocalPosition = grip.Transform.LocalPosition;
        seat.tip = tip;
        seat.sausage = sausage;
        seat.hand = hero.ArmColliders;
        seat.fingers = hero.RightHandController;
        seat.fist = FistInHand - grip.Transform.LocalPosition;
        foreach (var prop in new[] { bottle, fork })
        {
            var shown = prop.AddComponent<ShownInHand>();
            shown.grip = grip.Transform;
            shown.home = grip.Transform.LocalPosition;
        }

        fork.SetActive(false);

        var wine = glass.AddComponent<WineTrigger>();
        wine.maxWinCount = 6;
        wine.waterBody = glass.Transform.Find("GlassModel/Drink")!.GameObject;
        wine.goal = 1f;
        wine.hand = grip.Transform;
        wine.bottle = bottle;
        wine.fork = fork;

        // The drag handle's parent: the point the glass puts the handle at is where the hand comes back to.
        var handleSpace = scene.Object("HandleSpace");
        handleSpace.Transform.Position = WineTrigger.HandWithFork - WineTrigger.HandleAfterPour * 0.5f;
        handleSpace.Transform.LocalScale = new Vector3(0.5f);
        hero.Handle!.Transform.SetParent(handleSpace.Transform, true);

        seat.aim = FeedingHead.Build(HeadName, date, plate.Transform).Mouth;

        var receiver = set.Receiver.AddComponent<Story1SignalReciver>();
        receiver.moveIK = hero.Handle;

        var card = set.Question("Story2AnswerPanel", Ask, "A GLASS OF RED", "THE WHOLE BOTTLE!");
        var panel = card.Panel.AddComponent<Story2AnswerPanel>();
        panel.btn1 = card.Yes;
        panel.btn2 = card.No;
        panel.playable = set.Director;
        var reply = set.Bubble("ReplyText", string.Empty, fromHero: false);
        panel.text = reply;

        // The captions ride low in the view, so every talking shot keeps the faces in its upper half.
        var wide = set.Shot("CM vcam1", WideAt, WideLook, 42f, priority: 5);
        var onHer = set.Shot("CM vcamHer", date.Head.Position + new Vector3(-3.2f, 0.2f, -8.3f), date.Head.Position + new Vector3(0f, 0.6f, 0f), 34f);
        var onHim = set.Shot("CM vcamHim", hero.Head.Position + new Vector3(3.2f, 0.2f, -8.3f), hero.Head.Position + new Vector3(0f, 0.6f, 0f), 34f);
        var both = set.Shot("CM vcamBoth", new Vector3(8.2f, 4.4f, -8.2f), new Vector3(8.2f, 3.0f, 2.4f), 38f);
        // Nearly level, so the hand is dragged in an upright plane at the glass's depth; the bottle
        // taken away leaves at the bottom of the view.
        var play = set.Shot(StorySet.PlayCameraName, new Vector3(8.2f, 3.9f, -4.7f), new Vector3(8.2f, 2.9f, 2.2f), 52f);

        var t = set.Timeline;
        set.Mark(0, nameof(Story1SignalReciver.HideUI));
        set.Cut(t, 0, 1.6, wide);
        set.Say(t, 0.2, 2.4, date, HerOpening, fromHero: false);
        set.Gesture(t, 0.3, 2.0, date, date.LeftArm, date.LeftArm.LocalEulerAngles + new Vector3(-70f, 0f, 20f));
        set.Cut(t, 1.6, 2.4, onHer);
        set.Say(t, 2.4, QuestionAt, hero, HisOpening, fromHero: true);
        set.Gesture(t, 2.5, 2.0, hero, hero.Head, hero.Head.LocalEulerAngles + new Vector3(10f, 0f, -8f));
        set.Cut(t, 2.4, QuestionAt, onHim);
        t.Activation(card.Panel, (QuestionAt, QuestionAt + 0.1));
        set.Cut(t, QuestionAt, QuestionAt + 0.1, both);
        set.Cut(t, QuestionAt + 0.1, ReplyEnd, onHer);
        t.Activation(reply.Transform.Parent!.GameObject, (QuestionAt + 0.1, ReplyEnd));
        set.Talk(t, QuestionAt + 0.1, ReplyEnd - 0.2, date);
        set.Gesture(t, QuestionAt + 0.2, 2.2, date, date.Head, date.Head.LocalEulerAngles + new Vector3(6f, 0f, 12f));
        t.Sound().Add(QuestionAt + 0.1, ReplyEnd - QuestionAt - 0.1, _ => VoiceManager.INSTANCE?.PlayVoiceaudio(Story2AnswerPanel.ReplyText));
        set.Cut(t, ReplyEnd, Length, play);
        set.Mark(HandFree, nameof(Story1SignalReciver.ShowUI));

        set.Director.PlayOnStart = false;
        set.Receiver.AddComponent<StoryStartCue>().director = set.Director;

        SceneHandles.Keep(scene, new GlassOfWineHandles(panel, wine, glass.GetComponent<BoxCollider>()!, bottle.Transform.Find(SpoutName)!, tip.GameObject.GetComponent<ForkPoint>()!, sausage.Transform, seat.aim.GameObject.GetComponentInParent<HeadCol>()!, seat.aim));
    }

    /// <summary>The glass on a short rail: it stands at the front of the table and slides back (local z 1.6) once full.</summary>
    private static GameObject BuildGlass(Vector3 at)
    {
        var rail = new GameObject("GlassRail");
        rail.Transform.Position = at - new Vector3(0f, 0f, 1.0f);
        var glass = new GameObject(GlassName);
        glass.Transform.SetParent(rail.Transform, false);
        glass.Transform.LocalPosition = new Vector3(0f, 0f, 1.0f);

        var model = new GameObject("GlassModel");
        model.Transform.SetParent(glass.Transform, false);
        model.Transform.LocalScale = new Vector3(Size * GlassLook);
        var clear = new Color(0.86f, 0.95f, 1f, 0.5f);
        Props.Shape(PrimitiveType.Cylinder, "Foot", model.Transform, new Vector3(0f, 0.004f, 0f), new Vector3(0.11f, 0.004f, 0.11f), clear);
        Props.Shape(PrimitiveType.Cylinder, "Stem", model.Transform, new Vector3(0f, 0.06f, 0f), new Vector3(0.014f, 0.055f, 0.014f), clear);
        var bowl = Primitives.CreateObject(Primitives.Frustum(0.035f, 0.055f, 0.12f), "Bowl", clear, model.Transform);
        bowl.Transform.LocalPosition = new Vector3(0f, 0.175f, 0f);
        bowl.GetComponent<MeshRenderer>()!.CastShadows = false;
        var drink = Primitives.CreateObject(Primitives.Frustum(0.031f, 0.051f, 0.112f), "Drink", Wine, model.Transform);
        drink.Transform.LocalPosition = new Vector3(0f, 0.173f, 0f);
        drink.GetComponent<MeshRenderer>()!.SharedMaterial.SetFloat(Material.FillProperty, 0.06f);

        // The mouth of the bowl catches the drops; the box climbs with the wine.
        var box = glass.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.36f, 0.26f, 0.36f);
        box.Center = new Vector3(0f, 0.58f, 0f);
        return glass;
    }

    /// <summary>
    /// The bottle, neck down in his fist: the fingers close round the middle of its long neck, the
    /// body stands above his thumb and the spout comes out below his little finger. It keeps that
    /// angle however the wrist turns, and the hand turns to hold it.
    /// </summary>
    private static GameObject BuildBottle(Transform grip, Prefabs.Character hero, Transform glass, GameObject drop)
    {
        var bottle = new GameObject(BottleName);
        bottle.Transform.SetParent(grip, false);
        bottle.Transform.LocalScale = new Vector3(0.5f);
        var steady = bottle.AddComponent<SteadyInHand>();
        steady.rotation = EulerMath.FromEuler(0f, 0f, -12f);
        steady.heldAt = BottleHeldAt;
        steady.fist = FistInHand - grip.LocalPosition;
        bottle.Transform.Rotation = steady.rotation;
        bottle.Transform.Position += grip.TransformPoint(steady.fist) - bottle.Transform.TransformPoint(BottleHeldAt);
        var green = Color.FromHex("#2F5E3A");
        Props.Shape(PrimitiveType.Cylinder, "BottleBody", bottle.Transform, new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.2f, 0.2f), green);
        Props.Shape(PrimitiveType.Sphere, "Shoulder", bottle.Transform, new Vector3(0f, -0.1f, 0f), new Vector3(0.2f, 0.14f, 0.2f), green);
        Props.Shape(PrimitiveType.Cylinder, "Neck", bottle.Transform, new Vector3(0f, -0.32f, 0f), new Vector3(0.07f, 0.2f, 0.07f), green);
        Props.Shape(PrimitiveType.Cylinder, "Lip", bottle.Transform, new Vector3(0f, -0.5f, 0f), new Vector3(0.084f, 0.02f, 0.084f), green);
        Props.Shape(PrimitiveType.Cylinder, "Label", bottle.Transform, new Vector3(0f, 0.12f, 0f), new Vector3(0.205f, 0.08f, 0.205f), Color.FromHex("#F2E6C8"));
        var held = bottle.AddComponent<BottleGrip>();
        held.arm = hero.Arm;
        held.handle = hero.Handle?.Transform;
        held.fingers = hero.RightHandController;
        held.grip = grip;
        held.home = grip.LocalPosition;

        Pouring.Spout(bottle, SpoutName, new Vector3(0f, -0.54f, 0f), glass, drop, hero.HandBody, 0.25f);
        return bottle;
    }

    /// <summary>The fork, along his fingers; its tip skewers what it holds still against.</summary>
    private static (GameObject Fork, Transform Tip) BuildFork(Transform grip)
    {
        var fork = new GameObject(GameNames.Fork);
        fork.Transform.SetParent(grip, false);
        fork.Transform.LocalPosition = new Vector3(0f, 0.1f, 0.03f);
        var steel = Color.FromHex("#C9D1DA");
        Props.Shape(PrimitiveType.Box, "Shaft", fork.Transform, new Vector3(0f, 0.08f, 0f), new Vector3(0.022f, 0.18f, 0.012f), steel);
        for (int i = -1; i <= 1; i++)
        {
            Props.Shape(PrimitiveType.Box, "Prong", fork.Transform, new Vector3(i * 0.012f, 0.2f, 0f), new Vector3(0.006f, 0.06f, 0.006f), steel);
        }

        var tip = Props.TriggerSphere("ForkTip", fork.Transform, new Vector3(0f, 0.23f, 0f), 0.03f);
        tip.AddComponent<ForkPoint>();
        return (fork, tip.Transform);
    }

    /// <summary>The sausage, floating and kept away until the fork is in his hand.</summary>
    private static GameObject BuildSausage()
    {
        var sausage = Sausage.Build(SausageName, Vector3.Zero, 0.16f, Color.FromHex("#C8553D"));
        sausage.GetComponent<Rigidbody>()!.UseGravity = false;
        sausage.SetActive(false);
        return sausage;
    }
}

/// <summary>
/// What the wine's play-throughs aim at: the question card, the glass and the box at its mouth
/// that catches the drops, the bottle's spout, the fork's tip that skewers the sausage, the
/// sausage, and her head with the point of her lips.
/// </summary>
public sealed record GlassOfWineHandles(Story2AnswerPanel Panel, WineTrigger Glass, BoxCollider GlassMouth, Transform Spout, ForkPoint ForkTip, Transform Sausage, HeadCol Head, Transform Lips);
