/*
 * Sets up the belt puzzle in one pass from BeltSettings: stage and player, table and belt, cord,
 * parcel, basket on its crate, then the win watch and the handles for the play-through. Order
 * matters where one piece feeds another: the player's hand must exist before the claw hangs on it,
 * and the belt before BuildCord, which gives it to the dragger. The running scene is left to
 * TableDragger, Conveyor and Basket, joined by the references and tags set here.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Levels.Physics.Stacking;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>
/// Scene 93 "Pull the belt": a parcel sits on a little conveyor on a table beside the player, and
/// a cord with a red grip hangs over the belt's start. Each pull down on the cord runs the belt
/// on by as much; at the belt's end the parcel drops into a basket, and resting there wins.
/// </summary>
public static class BeltScene
{
    public const string ParcelName = "Parcel";
    public static readonly Color BeltColor = Color.FromHex("#4A4F63");
    public static readonly Color RollerColor = Color.FromHex("#C3CAD9");
    public static readonly Color ParcelColor = Color.FromHex("#D9A066");
    public static readonly Color TapeColor = Color.FromHex("#F4E3B5");
    public static readonly Color CordColor = Color.FromHex("#F2EEE6");
    public static readonly Color GripColor = Color.FromHex("#FF5F6D");
    public static readonly Color TableColor = Color.FromHex("#A8D8C8");

    public static void Build(SceneBuilder scene, SceneStart start, BeltSettings settings)
    {
        // The view pans toward the belt so it, the basket and the player share the picture.
        var view = new StageOptions { CameraPosition = new Vector3(-0.66f, 1.3f, -5.1f), LookAt = new Vector3(-0.66f, 1.0f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var b = settings.BeltAt;
        Table.Build(scene, new Vector3(b.X, 0f, b.Z), new Vector2(settings.BeltSize.X + 0.08f, settings.BeltSize.Y + 0.1f), b.Y - 0.05f, TableLook.Bare(TableColor));
        var conveyor = BuildBelt(scene, settings);

        // The claw is a small collider that rides on the right hand, under the name TableDragger
        // itself defines; keep the constant, so that both sides agree on it.
        var claw = new GameObject(TableDragger.ClawName);
        claw.Transform.SetParent(hero.RightHand.Transform, false);
        claw.AddComponent<SphereCollider>().Radius = 0.03f;

        // The lower end of the pull, 1.68 - 0.45 = 1.23 by default. Only the play-through uses it,
        // as the point to carry the hand down to.
        var cordBottom = settings.CordTop - new Vector3(0f, settings.CordLength, 0f);
        var cord = BuildCord(scene, settings, conveyor.GameObject);

        var parcel = BuildParcel(scene, settings);
        // By default the basket's inside runs from x -1.44 to -1.12 and the belt ends at -1.11, so
        // a parcel leaving the belt falls just past its edge. Moving or resizing either one needs
        // the other checked.
        var basketObject = Wicker.Basket("Basket", settings.BasketAt, settings.BasketInside, settings.BasketHeight);
        var basket = basketObject.AddComponent<Basket>();
        // The crate is as tall as the basket's foot is high, and is centred half of that below it,
        // so it always fills the space from y 0 up to the basket.
        var crateSize = new Vector3(settings.BasketInside.X + 0.06f, settings.BasketAt.Y, settings.BasketInside.Y + 0.06f);
        var crate = Props.Rounded("Crate", null, settings.BasketAt - new Vector3(0f, crateSize.Y * 0.5f, 0f), crateSize, Color.FromHex("#9FB8E8"), 0.02f);
        Props.Solid(crate, crateSize);
        basket.necessaryTime = settings.NecessaryTime;
        Shadows.Under(scene, "ParcelShadow", parcel.Transform, 0.002f, settings.ParcelSize * 1.4f, fadeHeight: 0.8f);

        // The win is read from the basket's remaining time, which counts as done at zero or below,
        // so necessaryTime has to be set from the settings before the watch starts.
        Reaction.Watch(scene, hero, () => basket.necessaryTime <= 0f);
        SceneHandles.Keep(scene, new BeltHandles(hero.RightHand.Transform, cord, settings.CordTop, cordBottom, parcel.Transform, basket, settings.BasketAt.X));
    }

    private static Conveyor BuildBelt(SceneBuilder scene, BeltSettings settings)
    {
        const float thick = 0.05f;
        var size = settings.BeltSize;
        // BeltAt marks the underside of the belt, so the centre is raised by half the thickness:
        // 0.72 becomes 0.745, and the top surface lies at 0.77.
        var at = settings.BeltAt + new Vector3(0f, thick * 0.5f, 0f);

        // The belt's forward points away from the basket: a pull runs its surface back along it, toward the basket.
        var belt = scene.Object("Conveyor");
        belt.Transform.Position = at;
        belt.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var body = Props.Kinematic(belt);
        // The quarter turn puts the belt's local z along the world's x, so its length, size.X,
        // goes into z and its width into x, here and in the shapes below.
        var box = Props.Solid(belt, new Vector3(size.Y, thick, size.X));
        box.Friction = 1f;
        box.Bounciness = 0f;
        Props.Rounded("BeltSurface", belt.Transform, Vector3.Zero, new Vector3(size.Y, thick, size.X), BeltColor, 0.02f);
        for (int i = 0; i < 2; i++)
        {
            float z = (i == 0 ? -1f : 1f) * size.X * 0.5f;
            Props.Shape(PrimitiveType.Cylinder, "Roller", belt.Transform, new Vector3(0f, 0f, z), new Vector3(thick * 1.2f, size.Y * 0.26f, thick * 1.2f), RollerColor, new Vector3(0f, 0f, 90f));
        }

        // Stripes across the belt, so its run shows even when nothing is on it.
        for (int i = 0; i < 7; i++)
        {
            // Seven stripes run from -0.42 to +0.42 of the length in steps of 0.14, the fourth in
            // the middle, so none hangs over an end.
            float z = -size.X * 0.42f + i * size.X * 0.14f;
            Props.Shape(PrimitiveType.Box, "BeltStripe", belt.Transform, new Vector3(0f, thick * 0.52f, z), new Vector3(size.Y * 0.9f, 0.004f, 0.02f), Color.FromHex("#6A7088"));
        }

        var conveyor = belt.AddComponent<Conveyor>();
        conveyor.DragSpeed = settings.DragSpeed;
        conveyor.rb = body;
        return conveyor;
    }

    private static TableDragger BuildCord(SceneBuilder scene, BeltSettings settings, GameObject belt)
    {
        var top = settings.CordTop;
        float length = settings.CordLength;
        // The volume reaches 0.1 beyond each end of the pull, from 1.13 to 1.78 by default, so a
        // hand at the very top or bottom is still inside it.
        var cordObject = Props.TriggerBox("PullCord", null, top - new Vector3(0f, length * 0.5f, 0f), new Vector3(0.36f, length + 0.2f, 0.5f));
        var dragger = cordObject.AddComponent<TableDragger>();
        dragger.convyor = belt;

        // A cord hanging from a bar on a pole standing on the belt's table, with a grip at the top of the pull.
        float hang = top.Y + 0.2f - settings.BeltAt.Y;
        var post = scene.Object("CordPost");
        Props.Shape(PrimitiveType.Cylinder, "CordBar", post.Transform, new Vector3(top.X, top.Y + 0.2f, top.Z), new Vector3(0.03f, 0.12f, 0.03f), RollerColor, new Vector3(0f, 0f, 90f));
        Props.Shape(PrimitiveType.Cylinder, "CordPole", post.Transform, new Vector3(top.X - 0.12f, settings.BeltAt.Y + hang * 0.5f, top.Z), new Vector3(0.025f, hang * 0.5f, 0.025f), RollerColor);
        Props.Shape(PrimitiveType.Cylinder, "Cord", post.Transform, new Vector3(top.X, top.Y + 0.1f, top.Z), new Vector3(0.008f, 0.1f, 0.008f), CordColor);
        Props.Shape(PrimitiveType.Capsule, "CordGrip", post.Transform, top, new Vector3(0.05f, 0.035f, 0.05f), GripColor);
        // The arrow down the pull's way.
        Props.Shape(PrimitiveType.Cone, "PullArrow", post.Transform, top - new Vector3(0.08f, length * 0.6f, 0f), new Vector3(0.07f, 0.08f, 0.02f), GripColor, new Vector3(0f, 0f, 180f));
        Props.Shape(PrimitiveType.Box, "PullArrowStem", post.Transform, top - new Vector3(0.08f, length * 0.35f, 0f), new Vector3(0.025f, 0.14f, 0.02f), GripColor);
        return dragger;
    }

    private static GameObject BuildParcel(SceneBuilder scene, BeltSettings settings)
    {
        float s = settings.ParcelSize;
        var parcel = scene.Object(ParcelName);
        // The tag is the basket's own constant, which marks this object as the item to be caught.
        parcel.Tag = Basket.ItemTag;
        // The parcel starts a fifth of the belt's length from the middle, on the side away from
        // the basket. Its height adds the belt's thickness, written again here as 0.05, half the
        // parcel and a 0.005 gap, so it settles onto the belt and does not start inside it; change
        // the thickness in BuildBelt and here together.
        parcel.Transform.Position = settings.BeltAt + new Vector3(settings.BeltSize.X * 0.2f, 0.05f + s * 0.5f + 0.005f, 0f);
        var body = parcel.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        var box = Props.Solid(parcel, new Vector3(s));
        box.Friction = 1f;
        box.Bounciness = 0f;
        Props.Rounded("ParcelBox", parcel.Transform, Vector3.Zero, new Vector3(s), ParcelColor, 0.01f);
        // The tape is 1% longer than the box is wide, so its ends show past the sides and do not
        // lie in the same plane.
        Props.Shape(PrimitiveType.Box, "ParcelTape", parcel.Transform, new Vector3(0f, s * 0.5f, 0f), new Vector3(s * 1.01f, 0.004f, s * 0.28f), TapeColor);
        Props.Shape(PrimitiveType.Box, "ParcelTapeFront", parcel.Transform, new Vector3(0f, 0f, -s * 0.5f), new Vector3(s * 0.28f, s * 1.01f, 0.004f), TapeColor);
        return parcel;
    }
}
