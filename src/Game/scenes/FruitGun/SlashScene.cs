using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Fruit;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>
/// The slash scenes, over the player's shoulder: a fruit sits on a serving tray on the counter
/// by his knife, and across the counter a server waits with the next ones on her plate. A swipe
/// of the knife splits the fruit, and she steps up and sets down the next; four cuts win. In the
/// brick scene a brick comes in the queue, and another stands on the counter as a decoy.
/// </summary>
public static class SlashScene
{
    public static readonly Color Counter = Color.FromHex("#A8DADC");
    public static readonly Color TrayColor = Color.FromHex("#F4A261");
    public static readonly Color BrickColor = Color.FromHex("#D1603D");
    public static readonly Color DecoyColor = Color.FromHex("#9C6B5B");

    /// <summary>How far in front of the server her plate is held, and how high.</summary>
    public static readonly Vector3 PlateAhead = new(0f, 1.12f, -0.42f);

    public static void Build(SceneBuilder scene, SceneStart start, SlashSettings settings)
    {
        var hero0 = settings.HeroAt;
        var view = new StageOptions
        {
            CameraPosition = hero0 + settings.CameraFromHero,
            LookAt = hero0 + settings.LookFromHero,
            BackdropDistance = settings.ServerZ + 1.8f,
            Floor = Color.FromHex("#F7E1C8"),
        };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view, Hero = CharacterOptions.Hero() with { Yaw = 180f, Position = hero0 } });
        var hero = level.Player;
        var blade = KitchenKnife.Hold(hero, new Vector3(0f, 0f, -1f), new Vector3(1f, 0f, 0f), thickness: 0.12f);

        // The tray stands at the knife's own depth, so a sideways swipe of the hand goes through what is on it.
        var rest = blade.Transform.Position;
        var spotAt = new Vector3(rest.X + settings.TrayRight, settings.CounterHeight + 0.1f, rest.Z);
        var counter = Props.Rounded("Counter", null, new Vector3(spotAt.X - 0.1f, settings.CounterHeight * 0.5f, rest.Z + 0.2f), new Vector3(1.6f, settings.CounterHeight, 0.6f), Counter, 0.03f);
        Props.Solid(counter, new Vector3(1.6f, settings.CounterHeight, 0.6f));
        Props.Shape(PrimitiveType.Cylinder, "ServingTray", null, new Vector3(spotAt.X, settings.CounterHeight + 0.01f, spotAt.Z), new Vector3(0.3f, 0.012f, 0.3f), TrayColor);
        var traySpot = scene.Object("TraySpot");
        traySpot.Transform.Position = spotAt;

        var woman = Server(scene, spotAt, settings, level.Canvas.ProgressBar);
        var first = SlicedFruit(scene, settings.First, woman, traySpot.Transform);
        first.Transform.SetParent(traySpot.Transform, false);
        for (int i = 0; i < settings.Queue.Length; i++)
        {
            var item = settings.Queue[i].WinBrick ? Brick(scene, woman, true, BrickColor).GameObject : SlicedFruit(scene, settings.Queue[i].Kind, woman, traySpot.Transform).GameObject;
            item.Transform.SetParent(woman.fruits!, false);
            item.Transform.LocalPosition = Vector3.Zero;
            item.SetActive(false);
        }

        if (settings.Decoy)
        {
            var decoy = Brick(scene, woman, false, DecoyColor);
            decoy.Transform.Position = new Vector3(spotAt.X + 0.36f, settings.CounterHeight + 0.05f, rest.Z + 0.05f);
        }

        Cheering.Attach(scene, hero, () => woman.counter > 2 && Flow.MainCamera.INSTANCE is { isEnd: true }, null);
        SceneHandles.Keep(scene, new SlashHandles(blade.Transform, traySpot.Transform, woman));
    }

    /// <summary>The server behind the counter, her plate held out with the queued fruit on it (hidden until each is served).</summary>
    private static SlashFruitWoman Server(SceneBuilder scene, Vector3 spotAt, SlashSettings settings, Flow.ProgressBar bar)
    {
        var at = new Vector3(spotAt.X, 0f, settings.ServerZ);
        var her = CharacterBuilder.Build(scene, CharacterOptions.Date() with { Name = "Server", Position = at, LeftArmPose = ArmPose.Offered });
        var plate = new GameObject("Plate");
        plate.Transform.SetParent(her.Root.Transform, false);
        plate.Transform.Position = at + PlateAhead;
        Props.Shape(PrimitiveType.Cylinder, "PlateLook", plate.Transform, Vector3.Zero, new Vector3(0.26f, 0.01f, 0.26f), Tableware.China);
        var queue = new GameObject("Fruits");
        queue.Transform.SetParent(plate.Transform, false);
        queue.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var woman = her.Root.AddComponent<SlashFruitWoman>();
        woman.fruits = queue.Transform;
        woman.progress = bar;
        Shadows.Under(scene, "Server Shadow", her.Hips, 0.002f, 0.6f, 3f);
        return woman;
    }

    /// <summary>A fruit for the tray: its skin on a capsule trigger, two halves split across the view, and a burst of juice.</summary>
    private static SlashFruitTriggerAB SlicedFruit(SceneBuilder scene, FruitKind kind, SlashFruitWoman woman, Transform spot)
    {
        var look = FruitModels.Look(kind);
        var fruit = FruitModels.Whole(kind, kind.ToString(), null, Vector3.Zero);
        fruit.Layer = GameLayers.Food;
        var capsule = fruit.AddComponent<CapsuleCollider>();
        capsule.Radius = look.Radius;
        capsule.Height = look.Radius * 2f * look.Shape.Y + 0.02f;
        capsule.Direction = CapsuleDirection.Y;
        capsule.IsTrigger = true;
        var halves = FruitModels.Halves(kind, fruit.Transform, Vector3.UnitX, mass: 0.5f);
        var burst = Props.Burst("Juice", fruit.Transform, Vector3.Zero, look.Flesh, look.Skin, 22);
        var cut = fruit.AddComponent<SlashFruitTriggerAB>();
        // The half on +X hops off to the right, the other to the left.
        cut.bot = halves[0];
        cut.top = halves[1];
        cut.particle = burst;
        cut.capsuleCollier = capsule;
        cut.targetPos = spot;
        cut.woman = woman;
        return cut;
    }

    /// <summary>A toy brick of four blocks held together by its own box; a swipe bursts it into the blocks.</summary>
    private static SlashFruitBrickAB Brick(SceneBuilder scene, SlashFruitWoman woman, bool win, Color color)
    {
        var brick = new GameObject(win ? "WinBrick" : "DecoyBrick");
        var size = new Vector3(0.2f, 0.1f, 0.1f);
        Props.Solid(brick, size);
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector3((i % 2 - 0.5f) * size.X * 0.5f, (i / 2 - 0.5f) * size.Y * 0.5f, 0f);
            var block = Props.Shape(PrimitiveType.Box, "Block", brick.Transform, at, new Vector3(size.X * 0.48f, size.Y * 0.48f, size.Z * 0.96f), Color.Lerp(color, Color.White, i * 0.06f));
            block.Layer = GameLayers.Food;
        }

        var breaks = brick.AddComponent<SlashFruitBrickAB>();
        breaks.isWinBrick = win;
        breaks.woman = woman;
        return breaks;
    }
}
