/*
 * Assembles a salting scene from a SaltSettings: table, dish, waiting diner, the shaker in the
 * player's fist and the grains it drops. Build does the work in order, since later steps need
 * earlier ones: the dish yields the Steak counter that the diner, the cheering check and the
 * handles share, and the hand is posed before the shaker is hung from it. That counter's maxSalt
 * is the scene's progress, starting at the grains wanted and counting as a win at zero or below.
 * SaltHandles then keeps the shaker, holes, counter, dish and grains for SaltPlay to steer by.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Cooking;
using Handful.Game.Levels.Physics.IceCream;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Services;

namespace Handful.Game.Scenes.Cooking;

/// <summary>
/// The salting scenes: the player holds a shaker over a dish on the table, and a diner at the
/// table's end waits for it. Shaken hard with the finger down, the shaker drops grains; each
/// that lands on the dish stays there, and she answers each with a heart. Enough, and she beams.
/// </summary>
public static class SaltScene
{
    public static readonly Color SteakColor = Color.FromHex("#A4512F");
    public static readonly Color FatColor = Color.FromHex("#F2C9A7");
    public static readonly Color SaltColor = Color.White;
    public static readonly Color Glass = Color.FromHex("#E8F4FF");
    public static readonly Color Cap = Color.FromHex("#B8C2CC");
    public static readonly Color Wafer = Color.FromHex("#E0A55C");
    public static readonly Color Cream = Color.FromHex("#FFC8DD");
    public static readonly Color TableColor = Color.FromHex("#F7E1C8");

    public const string GrainName = "Salt";
    /// <summary>
    /// The plate, cone stand, shaker's shadow and the level where grains vanish are all set from
    /// this height, so changing it moves them together. SaltSettings.DishAt and ReadyHandAt hold
    /// their own heights and must be changed to match.
    /// </summary>
    public const float TableHeight = 0.75f;

    /// <summary>The shaker's holes sit this far under the hand, below its cap.</summary>
    public static readonly Vector3 HolesUnderHand = new(0f, -0.2f, 0f);

    public static void Build(SceneBuilder scene, SceneStart start, SaltSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        scene.Object(ObjectPool.ResourcePath).AddComponent<ObjectPool>();

        // Only X and Z of this point place the table, dish and diner; their heights come from
        // TableHeight or the floor. Its Y matters just for the sprinkle volume further down.
        var dishAt = settings.DishAt;
        var table = Table.Build(scene, new Vector3(dishAt.X - 0.3f, 0f, dishAt.Z - 0.05f), new Vector2(1.3f, 0.5f), TableHeight, TableLook.Cloth(TableColor));
        _ = table;

        // Both dishes count with a Steak component, so the rest of Build need not know which was
        // made. Any value other than SaltDish.Steak gives the cone.
        var (counter, dish) = settings.Dish == SaltDish.Steak ? SteakOnPlate(dishAt, settings.MaxSalt) : ConeInStand(dishAt, settings.MaxSalt);

        var her = CharacterBuilder.Build(scene, CharacterOptions.Date() with { Name = "Diner", Position = new Vector3(dishAt.X - 0.72f, 0f, dishAt.Z - 0.1f), Yaw = -65f });
        var diner = her.Root.AddComponent<SaltWoman>();
        diner.steak = counter;
        // Copied after the dish is built, so her number and the counter agree before the first
        // grain lands.
        diner.numberTemp = counter.maxSalt;
        diner.faceController = her.Face;
        var heartAt = new GameObject("HeartEffectLocation");
        heartAt.Transform.SetParent(her.Root.Transform, false);
        // Placed from the head's world position but parented to her root, so the hearts' spot
        // follows her body and not a turn or nod of the head.
        heartAt.Transform.Position = her.Head.Position + new Vector3(0.32f, 0.3f, -0.12f);
        diner.heartEffectLocation = heartAt.Transform;
        diner.heartEffect = scene.Context.Objects.BuildTemplate(() =>
        {
            var heart = Emoji.Heart("Heart", Vector3.Zero, 0.8f);
            heart.SetActive(true);
            return heart;
        });

        // The grip and the ready position come before BuildShaker, which works out the shaker's
        // place from where the hand is at that moment.
        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        var (shaker, ownCollider) = BuildShaker(hero, settings);
        var grains = scene.Object("Grains").AddComponent<SaltGrains>();
        grains.template = GrainTemplate(scene, settings.IsCandy);
        // Forty grains beyond the number wanted allow for misses: the default 20 gives 60.
        grains.preload = settings.MaxSalt + 40;

        // A grain that misses sinks into the cloth rather than falling on through the table.
        grains.outOfSightY = TableHeight + 0.005f;
        // The holes lie inside the shaker's own box, 0.1 below its middle where the box reaches
        // down 0.12, so a new grain starts out overlapping this collider.
        grains.ignored = new[] { ownCollider };
        shaker.grains = grains;

        if (settings.SprinkleVolume)
        {
            // With the default dish height of 0.8 the box is centred at 1.3 and spans 1.05 to
            // 1.55, around the shaker and not down at the dish.
            Props.TriggerBox(SaltCreator.SprinkleTriggerName, null, dishAt + new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 0.5f, 0.5f));
        }

        // The count is read afresh at each check, and "zero or less" still holds if more grains
        // land than were wanted.
        Cheering.Attach(scene, hero, () => counter.maxSalt <= 0, null);
        Shadows.Under(scene, "ShakerShadow", shaker.Transform, TableHeight, 0.16f, fadeHeight: 1.2f);
        SceneHandles.Keep(scene, new SaltHandles(shaker, shaker.createTransform!, counter, dish, grains));
    }

    /// <summary>A grain: a little ball of salt, or a coloured sprinkle; its collider passes through everything until it lands.</summary>
    private static GameObject GrainTemplate(SceneBuilder scene, bool candy) => scene.Context.Objects.BuildTemplate(() =>
    {
        var grain = new GameObject(GrainName);
        // Sprinkles are left white here; their colours reach the shaker as materials in
        // BuildShaker.
        var look = candy
            ? Props.Shape(PrimitiveType.Capsule, "Look", grain.Transform, Vector3.Zero, new Vector3(0.014f, 0.013f, 0.014f), Color.White, new Vector3(0f, 0f, 70f))
            : Props.Shape(PrimitiveType.Sphere, "Look", grain.Transform, Vector3.Zero, new Vector3(0.018f), SaltColor);
        look.GetComponent<MeshRenderer>()!.CastShadows = false;
        var body = grain.AddComponent<Rigidbody>();
        body.Mass = 1f;
        var ball = grain.AddComponent<SphereCollider>();
        // Half the salt ball's 0.018 width, so the collider matches what is seen; sprinkles use
        // the same ball.
        ball.Radius = 0.009f;
        ball.IsTrigger = true;

        // Once it lands it stays where it fell rather than bouncing or rolling off the meat.
        ball.Bounciness = 0f;
        ball.Friction = 1f;
        return grain;
    });

    /// <summary>A glass shaker hanging cap down under the fist, its holes at the cap.</summary>
    private static (SaltCreator Shaker, Collider Own) BuildShaker(Prefabs.Character hero, SaltSettings settings)
    {
        var hand = hero.RightHand.Transform;
        var shaker = new GameObject(settings.IsCandy ? "SprinkleJar" : "SaltShaker");
        shaker.Transform.SetParent(hand, false);
        // World position and rotation are set after parenting, so the shaker hangs straight down
        // and upright however the hand is turned, and keeps that offset as the hand moves.
        shaker.Transform.Position = hand.Position + new Vector3(0f, -0.1f, 0f);
        shaker.Transform.Rotation = Quaternion.Identity;
        var body = settings.IsCandy ? Color.FromHex("#FFE3F0") : Glass;
        Props.Shape(PrimitiveType.Cylinder, "ShakerBody", shaker.Transform, Vector3.Zero, new Vector3(0.09f, 0.07f, 0.09f), body);
        // Sprinkles show the first colour in the jar, so Colours needs at least one entry when
        // IsCandy is set; an empty list throws here.
        Props.Shape(PrimitiveType.Cylinder, "ShakerContents", shaker.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.075f, 0.04f, 0.075f), settings.IsCandy ? settings.Colours[0] : SaltColor);
        Props.Shape(PrimitiveType.Sphere, "ShakerCap", shaker.Transform, new Vector3(0f, -0.075f, 0f), new Vector3(0.095f, 0.06f, 0.095f), Cap);
        var holes = new GameObject("ShakerHoles");
        holes.Transform.SetParent(shaker.Transform, false);
        // This is 0.1 under the shaker's middle, just inside the bottom of the cap, which ends at
        // 0.105.
        holes.Transform.Position = hand.Position + HolesUnderHand;
        var own = shaker.AddComponent<BoxCollider>();
        // Shifted down by 0.02, the box runs from 0.08 above the shaker's middle to 0.12 below,
        // enclosing both glass and cap.
        own.Size = new Vector3(0.09f, 0.2f, 0.09f);
        own.Center = new Vector3(0f, -0.02f, 0f);
        own.IsTrigger = true;
        var creator = shaker.AddComponent<SaltCreator>();
        creator.isCandy = settings.IsCandy;
        creator.createTransform = holes.Transform;
        creator.materials = settings.Colours.Select(c => new Material(c)).ToArray();
        InHand.PassThroughArm(hero, shaker);
        return (creator, own);
    }

    /// <summary>A steak on a plate; a thin volume over its top counts the grains landing on it.</summary>
    private static (Steak Counter, Transform Dish) SteakOnPlate(Vector3 at, int needed)
    {
        var plate = Props.Shape(PrimitiveType.Cylinder, "Plate", null, new Vector3(at.X, TableHeight + 0.008f, at.Z), new Vector3(0.52f, 0.008f, 0.42f), Color.White);
        // As a child of the plate the rim is measured in the plate's scale: 1.06 makes it 6%
        // wider, and 0.4 lifts it only 0.4 × 0.008 = 0.0032.
        Props.Shape(PrimitiveType.Cylinder, "PlateRim", plate.Transform, new Vector3(0f, 0.4f, 0f), new Vector3(1.06f, 0.5f, 1.06f), Color.FromHex("#F2E6DA"));
        var steak = new GameObject("SteakOnPlate");
        // The plate's top is 0.016 above the table and the meat is 0.04 thick, so its underside at
        // 0.015 just touches the plate.
        steak.Transform.Position = new Vector3(at.X, TableHeight + 0.035f, at.Z);
        var size = new Vector3(0.38f, 0.04f, 0.26f);
        Primitives.CreateObject(Primitives.RoundedBox(size, 0.018f, 3), "SteakMeat", SteakColor, steak.Transform);
        Props.Shape(PrimitiveType.Capsule, "SteakFat", steak.Transform, new Vector3(0f, 0.002f, size.Z * 0.5f), new Vector3(0.04f, size.X * 0.45f, 0.03f), FatColor, new Vector3(0f, 0f, 90f));
        Props.Solid(steak, size);
        // The volume starts 0.005 above the meat and is 0.05 deep. A grain of radius 0.009 resting
        // on top has its middle inside it.
        var top = Props.TriggerBox("SteakSalt", steak.Transform, new Vector3(0f, size.Y * 0.5f + 0.03f, 0f), new Vector3(size.X, 0.05f, size.Z));
        var counter = top.AddComponent<Steak>();
        counter.maxSalt = needed;
        return (counter, steak.Transform);
    }

    /// <summary>An ice cream cone in a stand: sprinkles stick fast to the scoop, and a volume round it counts them.</summary>
    private static (Steak Counter, Transform Dish) ConeInStand(Vector3 at, int needed)
    {
        var stand = Props.Shape(PrimitiveType.Cylinder, "ConeStand", null, new Vector3(at.X, TableHeight + 0.02f, at.Z), new Vector3(0.16f, 0.02f, 0.16f), Color.FromHex("#B08CFF"));
        _ = stand;
        var cone = new GameObject("IceCreamCone");
        cone.Transform.Position = new Vector3(at.X, TableHeight + 0.04f, at.Z);
        // Turned over about X so the point is down; the wafer fills 0 to 0.18 above the stand.
        Props.Shape(PrimitiveType.Cone, "Wafer", cone.Transform, new Vector3(0f, 0.09f, 0f), new Vector3(0.13f, 0.18f, 0.13f), Wafer, new Vector3(180f, 0f, 0f));
        // With a radius of 0.08 the scoop's underside is at 0.14, sunk 0.04 into the wafer so no
        // gap shows.
        var scoopAt = new Vector3(0f, 0.22f, 0f);
        var scoop = Props.Shape(PrimitiveType.Sphere, "Scoop", cone.Transform, scoopAt, new Vector3(0.16f), Cream);
        var surface = scoop.AddComponent<SphereCollider>();
        // Measured in the scoop's own scale: 0.5 × 0.16 = 0.08, exactly its visible surface.
        surface.Radius = 0.5f;
        scoop.AddComponent<IcecreamCandy>();
        // Reaches 0.03 beyond the scoop all round, so sprinkles stuck to its surface lie within
        // the count.
        var volume = Props.TriggerSphere("SprinkleCounter", cone.Transform, scoopAt, 0.11f);
        var counter = volume.AddComponent<Steak>();
        counter.maxSalt = needed;
        // The scoop and not the cone's foot is returned, because SaltPlay holds the shaker 0.3
        // above this transform.
        return (counter, scoop.Transform);
    }
}
