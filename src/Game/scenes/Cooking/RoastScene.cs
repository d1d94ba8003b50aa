/*
 * Builds a roasting scene: a fire bowl with a heat volume, optional strong flames beside it, and a
 * marshmallow on a fork in the player's fist. Marshmallow, RoastGlow and RoastedEnterFire sit on
 * the marshmallow object and are wired together in BuildStick, while Build gives Marshmallow its
 * three state labels. Those labels are also state: the burnt one being shown counts as a loss, as
 * does too long a stay in strong flames. The fire, flames and marshmallow go into RoastHandles for
 * the play-throughs. Positions in the bowl and flames derive from the single point FireAt.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Cooking;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Cooking;

/// <summary>
/// The roasting scenes: the player holds a marshmallow on a long fork over a fire bowl. In the
/// flames it first warms (a golden tint creeping over it), then roasts; a label over the scene
/// reads raw, done, burnt. Out while done wins; left in till it blackens loses. In the hot-coals
/// variant tall flames ring the embers, and a marshmallow held in them too long sets the fork alight.
/// </summary>
public static class RoastScene
{
    public static readonly Color MallowWhite = Color.FromHex("#FFF8F0");
    public static readonly Color MallowGolden = Color.FromHex("#E8A33C");
    public static readonly Color Stick = Color.FromHex("#B07A4A");
    public static readonly Color Bowl = Color.FromHex("#5E6670");
    public static readonly Color Log = Color.FromHex("#7A4B2A");
    public static readonly Color FlameOuter = Color.FromHex("#FF7A1A");
    public static readonly Color FlameInner = Color.FromHex("#FFD23F");
    public static readonly Color HardFlame = Color.FromHex("#FF3B2F");

    /// <summary>
    /// Length of the wire, which starts 0.06 below the hand, so the marshmallow's middle hangs 0.36
    /// under it.
    /// </summary>
    public const float StickLength = 0.3f;
    public const float MallowRadius = 0.055f;

    public static void Build(SceneBuilder scene, SceneStart start, RoastSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var fire = BuildFireBowl(settings.FireAt);
        // An empty array, not null, stands for no strong flames, so RoastHandles can be built the
        // same way in both variants.
        var hard = settings.HardFire ? HardFlames(settings.FireAt) : Array.Empty<Transform>();

        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        // The handle must exist for this scene; unlike the mole scenes, there is no check for a
        // missing one.
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        var (mallow, stick) = BuildStick(scene, hero);

        // The labels go with the level's end, leaving the result page clear.
        var labels = UiKit.Stretch("RoastLabels", level.Canvas.Canvas.Transform).GameObject;
        labels.AddComponent<Engine.UI.CanvasGroup>();
        labels.AddComponent<ShowWhilePlaying>();
        var canvas = labels.Transform;
        // Only RAW starts visible. The three share one spot on the screen, so whoever switches one
        // on must switch the others off or they overlap.
        mallow.text_1 = Label(canvas, "RawText", "RAW", Color.White, true);
        mallow.text_2 = Label(canvas, "DoneText", "DONE!", Prefabs.Palette.Mint, false);
        mallow.text_3 = Label(canvas, "BurntText", "BURNT!", Color.FromHex("#5A3B2A"), false);

        var burnt = mallow.text_3;
        // Either kind of loss counts: the burnt label is up, or the fork has stayed in strong
        // flames longer than CatchesAfter.
        bool Lost() => burnt.ActiveSelf || stick.StayTime > RoastedEnterFire.CatchesAfter;
        // A win is the level having ended without a loss. The end flag alone can't tell them
        // apart, so Lost is checked too; with no main camera instance the win test is simply
        // false.
        Cheering.Attach(scene, hero, () => Flow.MainCamera.INSTANCE is { isEnd: true } && !Lost(), Lost);
        Shadows.Under(scene, "MallowShadow", mallow.Transform, 0f, 0.2f, fadeHeight: 2f);
        SceneHandles.Keep(scene, new RoastHandles(mallow, stick, fire, hard));
    }

    private static GameObject Label(Transform canvas, string name, string text, Color color, bool shown)
    {
        var label = UiKit.Label(name, canvas, new Vector2(0.5f, 1f), new Vector2(600f, 140f), new Vector2(0f, -520f), text, 110f, color, 9f);
        label.GameObject.SetActive(shown);
        return label.GameObject;
    }

    /// <summary>A marshmallow on the tip of a long fork, hanging down from the fist; the fork catches fire at the hand.</summary>
    private static (Marshmallow Mallow, RoastedEnterFire Stick) BuildStick(SceneBuilder scene, Prefabs.Character hero)
    {
        var hand = hero.RightHand.Transform;
        var fork = new GameObject("RoastingFork");
        fork.Transform.SetParent(hand, false);
        fork.Transform.Position = hand.Position;
        // World rotation is reset after parenting, so the fork hangs straight down however the
        // hand is turned at that moment, and keeps that offset as the hand moves.
        fork.Transform.Rotation = Quaternion.Identity;
        Props.Shape(PrimitiveType.Cylinder, "Handle", fork.Transform, new Vector3(0f, -0.06f, 0f), new Vector3(0.03f, 0.07f, 0.03f), Stick);
        // The wire runs from 0.06 to 0.36 below the hand. Its upper end is hidden in the handle,
        // which reaches down to 0.13, and its lower end stops at the marshmallow's middle.
        Props.Shape(PrimitiveType.Cylinder, "Wire", fork.Transform, new Vector3(0f, -StickLength * 0.5f - 0.06f, 0f), new Vector3(0.01f, StickLength * 0.5f, 0.01f), Color.FromHex("#AAB4BE"));

        var mallowGo = Primitives.CreateObject(Primitives.Capsule(MallowRadius, MallowRadius * 2.6f, 16, 3), "Marshmallow", MallowWhite, fork.Transform);
        mallowGo.Transform.LocalPosition = new Vector3(0f, -StickLength - 0.06f, 0f);
        var look = mallowGo.GetComponent<MeshRenderer>()!;
        // A white material and a golden one for the cooked layer. Both are new for this
        // marshmallow, so tinting them colors nothing else.
        look.SharedMaterials = new[] { new Material(MallowWhite), new Material(MallowGolden) };
        // The collider repeats the mesh's radius and height, so change both together. As a trigger
        // it can overlap the fire volumes and the bowl without being pushed away.
        var own = mallowGo.AddComponent<CapsuleCollider>();
        own.Radius = MallowRadius;
        own.Height = MallowRadius * 2.6f;
        own.IsTrigger = true;

        var cloud = new GameObject("Cloud");
        cloud.Transform.SetParent(mallowGo.Transform, false);
        cloud.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        var smoke = cloud.AddComponent<ParticleSystem>();
        smoke.RateOverTime = 14f;
        smoke.StartLifetime = new FloatRange(0.6f, 1.1f);
        smoke.StartSpeed = new FloatRange(0.15f, 0.35f);
        smoke.StartSize = new FloatRange(0.03f, 0.06f);
        smoke.EndSizeMultiplier = 2.5f;
        smoke.StartColor = new Color(0.85f, 0.85f, 0.88f, 0.7f);
        // Smoke is simulated in world space, so puffs already given off stay behind when the
        // marshmallow moves instead of swinging along with it.
        smoke.SimulationSpace = SimulationSpace.World;
        // Starts switched off; the play-throughs and the roasting picture read its active state as
        // the sign that the marshmallow is in the heat.
        cloud.SetActive(false);

        // Marshmallow is added first because the glow and the fork's fire component both keep a
        // reference to it.
        var mallow = mallowGo.AddComponent<Marshmallow>();
        mallow.Cloud = cloud;
        mallowGo.AddComponent<RoastGlow>().marshmallow = mallow;
        var stick = mallowGo.AddComponent<RoastedEnterFire>();
        stick.marshmallow = mallow;
        // The fire is tied to the hand, not to the marshmallow that carries this component.
        stick.burnTransform = hand;
        stick.handFire = HandFireTemplate(scene);
        InHand.PassThroughArm(hero, fork);
        return (mallow, stick);
    }

    /// <summary>
    /// Builds the hand's flame as a template through the scene's object store, to be used by
    /// RoastedEnterFire rather than shown from the start.
    /// </summary>
    private static GameObject HandFireTemplate(SceneBuilder scene) => scene.Context.Objects.BuildTemplate(() =>
    {
        var flames = new GameObject("HandFire");
        Flame(flames.Transform, Vector3.Zero, 0.16f, FlameOuter, FlameInner);
        return flames;
    });

    /// <summary>A fire bowl on a stand, logs and flames in it; the volume named "Fire" is the heat over the logs.</summary>
    private static Transform BuildFireBowl(Vector3 heat)
    {
        // The heat point is the middle of the fire volume, and the bowl's top lies 0.16 below it.
        // The volume is 0.2 tall, so its lower face is 0.06 above the bowl.
        float bowlTop = heat.Y - 0.16f;
        var stand = new GameObject("FireStand");
        // The stand sits on the floor at height zero, so the local heights below are also world
        // heights. The leg, for one, runs from 0 up to 0.1 under the bowl's top.
        stand.Transform.Position = new Vector3(heat.X, 0f, heat.Z);
        Props.Shape(PrimitiveType.Cylinder, "Leg", stand.Transform, new Vector3(0f, bowlTop * 0.5f - 0.05f, 0f), new Vector3(0.06f, bowlTop * 0.5f - 0.05f, 0.06f), Bowl);
        Props.Shape(PrimitiveType.Cylinder, "Foot", stand.Transform, new Vector3(0f, 0.015f, 0f), new Vector3(0.34f, 0.015f, 0.34f), Bowl);
        Primitives.CreateObject(Primitives.Frustum(0.12f, 0.24f, 0.12f, 28), "Bowl", Bowl, stand.Transform).Transform.LocalPosition = new Vector3(0f, bowlTop - 0.06f, 0f);
        Props.Shape(PrimitiveType.Capsule, "Log", stand.Transform, new Vector3(0f, bowlTop + 0.005f, 0f), new Vector3(0.05f, 0.13f, 0.05f), Log, new Vector3(0f, 30f, 90f));
        Props.Shape(PrimitiveType.Capsule, "Log", stand.Transform, new Vector3(0f, bowlTop + 0.015f, 0f), new Vector3(0.05f, 0.13f, 0.05f), Log, new Vector3(0f, -40f, 90f));
        // The tallest flame stands 0.2 high from just above the bowl's top, reaching about 0.06
        // over the heat point, so a marshmallow held there looks to be in the fire.
        Flame(stand.Transform, new Vector3(0f, bowlTop + 0.02f, 0f), 0.2f, FlameOuter, FlameInner);
        Flame(stand.Transform, new Vector3(0.06f, bowlTop + 0.02f, 0.02f), 0.13f, FlameOuter, FlameInner);
        Flame(stand.Transform, new Vector3(-0.06f, bowlTop + 0.02f, -0.02f), 0.14f, FlameOuter, FlameInner);

        var sparks = new GameObject("Sparks");
        sparks.Transform.SetParent(stand.Transform, false);
        sparks.Transform.LocalPosition = new Vector3(0f, bowlTop + 0.1f, 0f);
        var p = sparks.AddComponent<ParticleSystem>();
        p.RateOverTime = 10f;
        p.StartLifetime = new FloatRange(0.4f, 0.9f);
        p.StartSpeed = new FloatRange(0.3f, 0.7f);
        p.StartSize = new FloatRange(0.012f, 0.022f);
        p.StartColor = FlameInner;
        p.ShapeRadius = 0.08f;

        // The name comes from Marshmallow's own constant, so the scene and the component agree on
        // which volume is the fire. It has no parent, and its transform is what the play-throughs
        // aim at.
        var fire = Props.TriggerBox(Marshmallow.FireName, null, heat, new Vector3(0.22f, 0.2f, 0.3f));
        return fire.Transform;
    }

    /// <summary>Tall strong flames left and right of the embers, their volumes named "HardFire": the way in is from above, between them.</summary>
    private static Transform[] HardFlames(Vector3 heat)
    {
        var flames = new List<Transform>();
        foreach (float side in new[] { -1f, 1f })
        {
            // Each volume is 0.12 wide and centered 0.17 out, so it covers 0.11 to 0.23 and just
            // meets the edge of the heat volume. A marshmallow of radius 0.055 in the middle keeps
            // 0.055 free on either side; moving the flames inward narrows that gap.
            var at = heat + new Vector3(side * 0.17f, 0.02f, 0f);
            var go = Props.TriggerBox(RoastedEnterFire.HardFireName, null, at, new Vector3(0.12f, 0.34f, 0.3f));
            // The foot at -0.17 is the bottom of the 0.34 tall volume, so the visible flame fills
            // it and the taller one rises 0.02 above it.
            Flame(go.Transform, new Vector3(0.015f, -0.17f, 0.02f), 0.36f, HardFlame, FlameOuter, slender: true);
            Flame(go.Transform, new Vector3(-0.02f, -0.17f, -0.02f), 0.27f, HardFlame, FlameInner, slender: true);
            flames.Add(go.Transform);
        }

        return flames.ToArray();
    }

    /// <summary>A bobbing flame of two nested cones, unlit so it glows.</summary>
    private static void Flame(Transform parent, Vector3 foot, float height, Color outer, Color inner, bool slender = false)
    {
        // Width is a share of the height: a 0.2 flame is 0.11 wide, and a slender 0.36 one is
        // about 0.115, which fits the 0.12 strong volume.
        float width = slender ? 0.32f : 0.55f;
        var flame = new GameObject("Flame");
        flame.Transform.SetParent(parent, false);
        flame.Transform.LocalPosition = foot;
        var bob = flame.AddComponent<Bob>();
        // Bobbing grows with size: a 0.2 flame gets a height of 0.016 and a speed of 9. Flames of
        // different heights therefore move out of step.
        bob.height = height * 0.08f;
        bob.speed = 7f + height * 10f;
        bob.sway = 6f;
        foreach (var (color, share) in new[] { (outer, 1f), (inner, 0.6f) })
        {
            // Each cone is raised by half its own height, so both stand on the same foot while the
            // inner one reaches only 60 percent as high.
            var cone = Props.Shape(PrimitiveType.Cone, "FlameCone", flame.Transform, new Vector3(0f, height * share * 0.5f, share < 1f ? -0.01f : 0f), new Vector3(height * width * share, height * share, height * width * share), color);
            var look = cone.GetComponent<MeshRenderer>()!;
            look.Material.Unlit = true;
            look.CastShadows = false;
        }
    }
}
