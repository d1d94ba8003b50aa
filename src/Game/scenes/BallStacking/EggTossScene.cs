using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Laser;
using Handful.Game.Levels.Physics.Stacking;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// Scene 102, "Egg toss": the player holds an egg; a long table runs off to his right hand side
/// with a basket at its far end, inside a glowing red zone the hand must keep out of. A flick
/// throws the egg; resting two seconds in the basket wins. A hand in the zone sets the room
/// flashing red and loses.
/// </summary>
public static class EggTossScene
{
    public const string EggName = "Egg";
    public const string BasketName = "Basket";
    public const string ZoneName = "RedWarning";
    public const string AlarmEffect = "fx_shoot_soul";
    public const float BoardThickness = 0.04f;

    public static readonly Color TableColor = Color.FromHex("#E2B48A");
    public static readonly Color ZoneColor = new(1f, 0.25f, 0.3f, 0.22f);
    public static readonly Color StripeColor = Color.FromHex("#FF4D5A");
    public static readonly Color BoardColor = Color.FromHex("#FFE8CC");

    /// <summary>Held out past the curled fingers, in the hand's own space, so the player sees what he holds.</summary>
    public static readonly Vector3 EggInHand = new(0f, 0.17f, 0.05f);

    public static void Build(SceneBuilder scene, SceneStart start, EggTossSettings settings)
    {
        // The view stands back so the basket at the table's far end is in the picture, the resting hand still under the drag hint.
        var view = new StageOptions { CameraPosition = new Vector3(-0.32f, 1.45f, -5f), LookAt = new Vector3(-0.32f, 1.12f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var t = settings.TableAt;
        Table.Build(scene, t, settings.TableSize, settings.TableHeight, TableLook.Bare(TableColor));
        var floor = new Vector3(BasketX(settings), settings.TableHeight, t.Z);
        var basketObject = Wicker.Basket(BasketName, floor, settings.BasketInside, settings.BasketHeight);
        var basket = basketObject.AddComponent<Basket>();

        // A tall board standing at the table's end: an egg thrown too far drops back into the basket.
        float end = t.X - settings.TableSize.X * 0.5f;
        var boardSize = new Vector3(BoardThickness, settings.BoardHeight, settings.TableSize.Y);
        var board = Props.Rounded("Backboard", null, new Vector3(end + BoardThickness * 0.5f, settings.TableHeight + settings.BoardHeight * 0.5f, t.Z), boardSize, BoardColor, 0.012f);
        var backstop = Props.Solid(board, boardSize);
        backstop.Bounciness = 0f;
        backstop.Friction = 1f;

        var zone = BuildZone(settings, level.Stage.Key);
        var egg = BuildEgg(hero, settings);
        // Level with the floor, so a throw across the screen stays over the table's length.
        egg.depthAxis = Vector3.UnitZ;

        Reaction.Watch(scene, hero, () => basket.necessaryTime <= 0f, () => zone.sequence is { IsPlaying: true }, loseEffect: AlarmEffect);

        SceneHandles.Keep(scene, new EggTossHandles(egg, basket, floor, zone, t.X + settings.ZoneAlong));
    }

    /// <summary>
    /// Its far side sunk into the board at the table's far end, so an egg sliding down the board
    /// drops inside rather than onto the side's rim.
    /// </summary>
    private static float BasketX(EggTossSettings s) => s.TableAt.X - s.TableSize.X * 0.5f + BoardThickness + s.BasketInside.X * 0.5f;

    /// <summary>A glowing red box from the zone's edge to the table's end, striped red on the table, its light the room's key light.</summary>
    private static RedWarning BuildZone(EggTossSettings s, Light alarm)
    {
        var t = s.TableAt;
        float near = t.X + s.ZoneAlong;
        float far = t.X - s.TableSize.X * 0.5f - 0.1f;
        var size = new Vector3(near - far, s.ZoneHeight, s.TableSize.Y + 0.1f);
        var centre = new Vector3((near + far) * 0.5f, s.TableHeight + s.ZoneHeight * 0.5f, t.Z);
        var volume = Props.TriggerBox(ZoneName, null, centre, size);
        var glow = Props.Shape(PrimitiveType.Box, "ZoneGlow", volume.Transform, Vector3.Zero, size, ZoneColor);
        var look = glow.GetComponent<MeshRenderer>()!;
        look.CastShadows = false;
        for (int i = 0; i < 5; i++)
        {
            var stripe = Props.Shape(PrimitiveType.Box, "ZoneStripe", null, new Vector3(near - 0.02f - i * 0.005f, s.TableHeight + 0.003f, t.Z - s.TableSize.Y * 0.5f + 0.04f + i * (s.TableSize.Y - 0.08f) / 4f), new Vector3(0.04f, 0.004f, 0.05f), StripeColor);
            stripe.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        var edge = Props.Shape(PrimitiveType.Box, "ZoneEdge", null, new Vector3(near, s.TableHeight + s.ZoneHeight * 0.5f, t.Z - s.TableSize.Y * 0.5f - 0.05f), new Vector3(0.012f, s.ZoneHeight, 0.004f), StripeColor);
        edge.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        var warning = volume.AddComponent<RedWarning>();
        warning.dlight = alarm;
        return warning;
    }

    /// <summary>The egg sits in the fist on a joint, passing through the player's own arm, until a flick throws it.</summary>
    private static FlickRelease BuildEgg(Prefabs.Character hero, EggTossSettings settings)
    {
        var egg = Egg.Build(EggName, Basket.ItemTag, settings.EggRadius);
        var hand = hero.RightHand.Transform;
        egg.Transform.Position = hand.TransformPoint(EggInHand);
        InHand.PassThroughArm(hero, egg);
        var hold = egg.AddComponent<FixedJoint>();
        hold.ConnectedBody = hero.HandBody;
        InHand.Curl(hero);
        var release = egg.AddComponent<FlickRelease>();
        release.hold = hold;
        release.handBody = hero.HandBody;
        release.releaseSpeed = settings.ReleaseSpeed;
        return release;
    }
}
