using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Lights;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Lights;

/// <summary>
/// Scenes 77 "Shoot the bulb" and 92 "Shoot the lamps": a man across the room stands under a
/// bright bulb (in 92 a waiter under a row of lamps, lowered one at a time). The player's gun
/// fires by itself; steering its red line through a bulb bursts it, and with the last one the
/// room goes dark. A shot that hits the man instead loses.
/// </summary>
public static class BulbScene
{
    public static readonly Color BulbColor = Color.FromHex("#FFF3A0");
    public static readonly Color ShadeColor = Color.FromHex("#74C0FC");

    /// <summary>How far short of the man, toward the player, the lamp hangs.</summary>
    private const float BulbShort = 0.32f;

    /// <summary>How far over the bulb its shade hangs.</summary>
    private const float ShadeAbove = 0.13f;

    public static void Build(SceneBuilder scene, SceneStart start, BulbSettings settings)
    {
        var view = new StageOptions
        {
            CameraPosition = new Vector3(0.5f, 1.5f, -5.6f),
            LookAt = new Vector3(0.5f, 1.3f, 0f),
            WallTop = Color.FromHex("#E5DBFF"),
            WallBottom = Color.FromHex("#FFF0F6"),
        };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var key = level.Stage.Key;
        var room = NightRoom.Darken(scene, level.Stage, LightSphere.DarkIntensity, key.Intensity, startLit: true);
        room.darkSky = Color.FromHex("#2B2F5C");
        room.darkGround = Color.FromHex("#1C1F3F");
        NightRoom.Window(scene, new Vector3(-0.9f, 1.8f, 2.9f), 0.7f);

        var gun = Gun.Hold(scene, hero, settings.Aim, settings.ShootDelayTime);
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        hero.RightHand.Transform.Position = settings.ReadyHandAt;
        var muzzle = gun.Sight.Transform;
        var man = ShotPerson.Build(scene, CharacterOptions.Hero() with { Name = settings.Waiter ? "Waiter" : "SleepyMan", Top = Color.FromHex(settings.Waiter ? "#FFFFFF" : "#B197FC"), Bottom = Color.FromHex(settings.Waiter ? "#212529" : "#9775FA"), HairColor = Color.FromHex("#2B2B33"), Position = new Vector3(settings.ManAt.X, 0f, muzzle.Position.Z + 0.05f), Yaw = -35f });
        // Hung a little short of him: a line through the bulb runs on well over his head.
        var bulbAt = new Vector3(settings.ManAt.X - BulbShort, settings.BulbHeight, muzzle.Position.Z);
        var bulbs = settings.Lamps > 1 ? Row(scene, bulbAt, key, settings.Lamps, level.Canvas.ProgressBar) : new List<LightSphere> { Lamp(scene, null, bulbAt, key) };

        Reaction.Watch(scene, hero, () => bulbs.All(b => b.isBreak), () => man.Ragdoll.hipRigid is { IsKinematic: false }, loseEffect: "fx_target_hit");
        SceneHandles.Keep(scene, new BulbHandles(bulbs, muzzle, settings.Aim, man.Person.Chest, man.Ragdoll, room));
    }

    /// <summary>
    /// The row of lamps: hung from a rail above the view, the first let down over the man, the
    /// others waiting up out of sight to come down when the one before is shot.
    /// </summary>
    private static List<LightSphere> Row(SceneBuilder scene, Vector3 bulbAt, Light key, int count, Flow.ProgressBar? bar)
    {
        var row = scene.Object("HangLights");
        var spheres = row.AddComponent<LightSpheres>();
        var low = new GameObject("LowLocation").Transform;
        low.Position = bulbAt + new Vector3(0f, ShadeAbove, 0f);
        var high = new GameObject("HighLocation").Transform;
        high.Position = low.Position + new Vector3(0f, 1.8f, 0f);
        var lamps = new GameObject[count];
        var bulbs = new List<LightSphere>();
        for (int i = 0; i < count; i++)
        {
            var bulb = Lamp(scene, row.Transform, i == 0 ? bulbAt : high.Position - new Vector3(0f, ShadeAbove, 0f), key);
            lamps[i] = bulb.Transform.Parent!.GameObject;
            lamps[i].SetActive(i == 0);
            bulbs.Add(bulb);
        }

        spheres.hangLights = lamps;
        spheres.highLocation = high;
        spheres.lowLocation = low;
        spheres.progressBar = bar;
        return bulbs;
    }

    /// <summary>
    /// The hanging lamp: a cord from the ceiling, the shade (which stops bullets in a puff) and the
    /// glowing bulb under it, with the glass pieces it bursts into waiting inside it.
    /// </summary>
    private static LightSphere Lamp(SceneBuilder scene, Transform? row, Vector3 bulbAt, Light key)
    {
        var shade = new GameObject("LampShade");
        shade.Transform.SetParent(row, false);
        shade.Transform.Position = bulbAt + new Vector3(0f, ShadeAbove, 0f);
        Props.Shape(PrimitiveType.Cone, "ShadeLook", shade.Transform, Vector3.Zero, new Vector3(0.36f, 0.16f, 0.36f), ShadeColor);
        Props.Shape(PrimitiveType.Cylinder, "Cord", shade.Transform, new Vector3(0f, 0.7f, 0f), new Vector3(0.015f, 0.65f, 0.015f), Color.FromHex("#495057"));
        Props.Kinematic(shade);
        var shell = shade.AddComponent<BoxCollider>();
        shell.Size = new Vector3(0.36f, 0.12f, 0.36f);
        shell.Center = new Vector3(0f, 0.03f, 0f);
        var mask = shade.AddComponent<LightMask>();
        mask.bulletEffect = Puff(scene);

        var bulb = Props.Shape(PrimitiveType.Sphere, "Bulb", shade.Transform, new Vector3(0f, -ShadeAbove, 0f), new Vector3(0.15f, 0.18f, 0.15f), BulbColor);
        NightRoom.Glowing(bulb);
        bulb.AddComponent<SphereCollider>().Radius = 0.5f;
        var light = bulb.AddComponent<LightSphere>();
        light.directionLight = key;

        var pieces = new GameObject("BulbPieces");
        pieces.Transform.SetParent(bulb.Transform, false);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f;
            var shard = Props.Shape(PrimitiveType.Box, "Shard", pieces.Transform, new Vector3(MathF.Cos(a) * 0.25f, MathF.Sin(a) * 0.25f, 0f), new Vector3(0.25f, 0.18f, 0.06f), i % 2 == 0 ? BulbColor : Color.White, new Vector3(0f, 0f, a * 57f));
            var body = shard.AddComponent<Rigidbody>();
            body.Mass = 0.02f;
            shard.AddComponent<BoxCollider>().Size = Vector3.One;
        }

        pieces.SetActive(false);
        light.sphRoot = pieces;
        return light;
    }

    /// <summary>The puff a bullet makes glancing off the shade.</summary>
    private static GameObject Puff(SceneBuilder scene)
    {
        var holder = scene.Object("PuffTemplates");
        holder.SetActive(false);
        var puff = Props.Burst("BulletPuff", holder.Transform, Vector3.Zero, Color.White, ShadeColor, 12);
        puff.PlayOnAwake = true;
        puff.StartLifetime = new FloatRange(0.2f, 0.5f);
        puff.GravityModifier = 0f;
        return puff.GameObject;
    }
}
