using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Fruit;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>
/// The juicer scenes, seen from the player's right: he holds a big knife over a glass jug on a
/// small table. Fruit comes to be cut over the jug (carried in on a plate by a waiter, or popped
/// up from a basket at his side every two seconds); its halves fall in, and the juice rises until
/// the jug has its pieces.
/// </summary>
public static class JuiceScene
{
    public const string AppleTemplate = "Apple_R";
    public static readonly Color Glass = new(0.8f, 0.93f, 1f, 0.35f);
    public static readonly Color Juice = Color.FromHex("#FFA630");
    public static readonly Color Wicker = Color.FromHex("#D9A066");
    public static readonly Color Kitchen = Color.FromHex("#FFE8D6");

    public const float JugRadius = 0.15f, JugHeight = 0.3f;

    /// <summary>How far the waiter's plate is held out in front of him (toward the player) and up.</summary>
    public static readonly Vector3 PlateAhead = new(0f, 1.12f, 0.42f);

    public static void Build(SceneBuilder scene, SceneStart start, JuiceSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt, FieldOfView = settings.FieldOfView, Floor = Color.FromHex("#F2D4BC") };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view, Hero = CharacterOptions.Hero() with { Yaw = settings.HeroYaw } });
        var hero = level.Player;
        // Seen from the side, the backdrop stands beyond the player's cutting plane, across the view.
        level.Stage.Backdrop.Transform.Position = new Vector3(2.2f, 0f, 0f);
        level.Stage.Backdrop.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        var blade = KitchenKnife.Hold(hero, new Vector3(-1f, 0f, 0f), new Vector3(0f, 0f, -1f), thickness: 0.1f);

        var cut = settings.CutAt;
        // The pieces drift a little toward the camera and the screen's right as they drop.
        var jugAt = new Vector3(cut.X - 0.03f, settings.TableHeight, cut.Z - 0.04f);
        var table = Table.Build(scene, new Vector3(jugAt.X - 0.04f, 0f, jugAt.Z - 0.08f), new Vector2(0.46f, 0.62f), settings.TableHeight, TableLook.Bare(TableLook.Wood));
        var jug = BuildJug(scene, jugAt, settings);

        var manager = scene.Object("FruitManager").AddComponent<FruitManager>();
        manager.fruitTrigger = jug;
        manager.isCreateFlyFruit = settings.Flying;
        var effect = CutEffectTemplate(scene);
        manager.fruitPrefabs = settings.Kinds.Select(k => FruitTemplate(scene, k, effect, settings)).ToArray();
        if (settings.Flying)
        {
            manager.createPositon = Basket(scene, cut, settings).Transform;
        }
        else
        {
            Waiter(scene, manager, cut);
        }

        Cheering.Attach(scene, hero, () => jug.isEnd, null);
        SceneHandles.Keep(scene, new JuiceHandles(blade.Transform, jug, manager, cut));
    }

    /// <summary>
    /// A waiter off to the right holding out a plate: the fruit is put on it, he walks it over to
    /// the jug and leaves it there in the air, then steps back for the next.
    /// </summary>
    private static void Waiter(SceneBuilder scene, FruitManager manager, Vector3 cut)
    {
        var handOver = cut - PlateAhead - new Vector3(0f, 0.08f, 0f);
        var away = handOver + new Vector3(0f, 0f, -1.4f);
        var waiter = CharacterBuilder.Build(scene, CharacterOptions.Customer() with
        {
            Name = "Waiter",
            Position = away,
            Yaw = 180f,
            LeftArmPose = ArmPose.Offered,
            RightArmPose = ArmPose.Offered,
            Top = Color.FromHex("#FFFFFF"),
            Bottom = Color.FromHex("#2E2E3A"),
        });
        var plate = new GameObject("Plate");
        plate.Transform.SetParent(waiter.Root.Transform, false);
        plate.Transform.Position = away + PlateAhead;
        Props.Shape(PrimitiveType.Cylinder, "PlateLook", plate.Transform, Vector3.Zero, new Vector3(0.24f, 0.01f, 0.24f), Tableware.China);
        var spot = new GameObject("CreatePositon");
        spot.Transform.SetParent(plate.Transform, false);
        spot.Transform.LocalPosition = new Vector3(0f, 0.09f, 0f);
        var moveTo = scene.Object("MoveLocation");
        moveTo.Transform.Position = handOver;
        manager.movePeople = waiter.Root;
        manager.moveLocation = moveTo.Transform;
        manager.createPositon = spot.Transform;
        Shadows.Under(scene, "Waiter Shadow", waiter.Hips, 0.002f, 0.6f, 3f);
    }

    /// <summary>A wicker basket at the player's right side that the thrown fruit pops up from.</summary>
    private static GameObject Basket(SceneBuilder scene, Vector3 cut, JuiceSettings settings)
    {
        // Up at 8/m and back at 3/m: the top of the arc is (8/m)²/2g up and 0.82·3/8 of that rise... worked out from the throw.
        var v = FruitManager.Throw / settings.ThrownMass;
        float rise = v.Y * v.Y / (2f * -Physics.Gravity.Y);
        float back = v.Z * (v.Y / -Physics.Gravity.Y);
        var from = cut - new Vector3(0f, rise, back);
        var basket = Props.Shape(PrimitiveType.Cylinder, "Basket", null, new Vector3(from.X, from.Y * 0.5f - 0.02f, from.Z), new Vector3(0.3f, from.Y * 0.5f - 0.02f, 0.3f), Wicker);
        Props.Shape(PrimitiveType.Torus, "BasketRim", null, new Vector3(from.X, from.Y - 0.04f, from.Z), new Vector3(0.31f, 0.3f, 0.31f), Color.FromHex("#B97F4B"));
        var spot = scene.Object("CreatePositon");
        spot.Transform.Position = from;
        return spot;
    }

    /// <summary>A glass jug with juice in it, solid walls to catch the pieces, and the volume that counts them.</summary>
    private static FruitTrigger BuildJug(SceneBuilder scene, Vector3 foot, JuiceSettings settings)
    {
        var jug = new GameObject("Jug");
        jug.Transform.Position = foot;
        var glass = Primitives.CreateObject(Primitives.Frustum(JugRadius * 0.9f, JugRadius, JugHeight, 28), "JugGlass", Glass, jug.Transform);
        glass.Transform.LocalPosition = new Vector3(0f, JugHeight * 0.5f, 0f);
        glass.GetComponent<MeshRenderer>()!.CastShadows = false;
        Props.Shape(PrimitiveType.Torus, "JugHandle", jug.Transform, new Vector3(0f, JugHeight * 0.55f, JugRadius * 1.05f), new Vector3(0.16f, 0.16f, 0.16f), Glass, new Vector3(0f, 90f, 90f));

        var juice = Primitives.CreateObject(Primitives.Frustum(JugRadius * 0.84f, JugRadius * 0.92f, JugHeight * 0.94f, 28), "JuiceBody", Juice, jug.Transform);
        juice.Transform.LocalPosition = new Vector3(0f, JugHeight * 0.49f, 0f);
        var juiceLook = juice.GetComponent<MeshRenderer>()!;
        juiceLook.Material.SetFloat(Material.FillProperty, settings.EmptyFill);
        juiceLook.CastShadows = false;
        juice.AddComponent<JuiceFill>().emptyFill = settings.EmptyFill;

        const float wall = 0.02f;
        foreach (var (at, size) in new[]
        {
            (new Vector3(0f, 0f, -JugRadius), new Vector3(JugRadius * 2f, JugHeight, wall)),
            (new Vector3(0f, 0f, JugRadius), new Vector3(JugRadius * 2f, JugHeight, wall)),
            (new Vector3(-JugRadius, 0f, 0f), new Vector3(wall, JugHeight, JugRadius * 2f)),
            (new Vector3(JugRadius, 0f, 0f), new Vector3(wall, JugHeight, JugRadius * 2f)),
        })
        {
            var side = new GameObject("JugWall");
            side.Transform.SetParent(jug.Transform, false);
            side.Transform.LocalPosition = at + new Vector3(0f, JugHeight * 0.5f, 0f);
            Props.Solid(side, size);
        }

        // The counting volume, with a soft ring over the mouth that shows where the pieces go until the first is in.
        var count = Props.TriggerBox("FruitTrigger", jug.Transform, new Vector3(0f, JugHeight * 0.98f, 0f), new Vector3(JugRadius * 1.8f, 0.04f, JugRadius * 1.8f));
        count.AddComponent<MeshFilter>().Mesh = Primitives.Torus(JugRadius * 0.95f, 0.012f, 32, 8);
        var ring = count.AddComponent<MeshRenderer>();
        ring.SharedMaterial = new Material(new Color(1f, 1f, 1f, 0.75f), "JugHint") { Unlit = true };
        ring.CastShadows = false;
        var trigger = count.AddComponent<FruitTrigger>();
        trigger.maxWinCount = settings.MaxWinCount;
        trigger.waterBody = juice;
        Shadows.Under(scene, "Jug Shadow", jug.Transform, foot.Y + 0.001f, JugRadius * 2.6f, 0.5f);
        return trigger;
    }

    /// <summary>
    /// One fruit as the juicer copies it: its skin on a trigger that the blade must stay in, and
    /// its two halves, tagged "Fruit", hidden until the cut. A thrown fruit brings its own weight.
    /// </summary>
    private static GameObject FruitTemplate(SceneBuilder scene, FruitKind kind, GameObject effect, JuiceSettings settings) => scene.Context.Objects.BuildTemplate(() =>
    {
        var look = FruitModels.Look(kind);
        var name = kind == FruitKind.Apple ? AppleTemplate : kind.ToString();
        var fruit = FruitModels.Whole(kind, name, null, Vector3.Zero);
        fruit.Layer = GameLayers.Food;
        var skin = fruit.AddComponent<SphereCollider>();
        skin.Radius = look.Radius * 1.05f;
        skin.IsTrigger = true;
        // The spawn turns an apple a quarter about Y and any other fruit a quarter about Z; either
        // way these halves come apart across the view.
        var halves = FruitModels.Halves(kind, fruit.Transform, name == AppleTemplate ? Vector3.UnitZ : Vector3.UnitY, mass: 1.5f);
        foreach (var half in halves)
        {
            half.Tag = FruitTrigger.FruitTag;
            half.Layer = GameLayers.Food;
        }

        var component = fruit.AddComponent<Fruit>();
        component.fruitParts = halves;
        component.cutEffect = effect;
        if (settings.Flying)
        {
            fruit.AddComponent<Rigidbody>().Mass = settings.ThrownMass;
            fruit.AddComponent<FruitFallOut>();
        }

        return fruit;
    });

    private static GameObject CutEffectTemplate(SceneBuilder scene) => scene.Context.Objects.BuildTemplate(() =>
    {
        var p = Props.Burst("CutEffect", null, Vector3.Zero, Color.FromHex("#FFD166"), Color.FromHex("#FF8C42"), 24);
        p.PlayOnAwake = true;
        p.GravityModifier = 0.9f;
        return p.GameObject;
    });
}
