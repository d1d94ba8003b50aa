using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Physics.Gun;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What <see cref="Gun.Hold"/> made: the gun, its muzzle with the sight, and the bullet it copies.</summary>
public sealed record GunParts(GunShootGun Gun, GunShootCreatePoint Sight, LineRenderer Line, GameObject Bullet);

/// <summary>
/// A chunky toy pistol held out at arm's length in the player's fist, its barrel along the aim
/// whatever the arm does, a red laser sight from the muzzle and slow bright bullets, so the player
/// aims by steering the hand and can watch each shot fly.
/// </summary>
public static class Gun
{
    public static readonly Color Body = Color.FromHex("#4A5568");
    public static readonly Color Trim = Color.FromHex("#F6AD55");
    public static readonly Color Laser = new(1f, 0.15f, 0.2f, 1f);
    public static readonly Color BulletColor = Color.FromHex("#FFD43B");

    public const string GunName = "Gun";
    public const string MuzzleName = "BulletCreatePoint";
    public const string BulletName = "Bullet";

    /// <summary>From the fist's middle to the muzzle, along the aim.</summary>
    public const float MuzzleAhead = 0.24f;

    /// <summary>How far above the fist the barrel runs.</summary>
    public const float BarrelRise = 0.07f;

    public const float BulletRadius = 0.025f;

    /// <summary>
    /// Puts the gun in the player's fist aiming along <paramref name="aim"/>: the hand is held
    /// turned that way (the arm bends to the hand, not the hand to the arm).
    /// </summary>
    public static GunParts Hold(SceneBuilder scene, Character hero, Vector3 aim, float shootDelayTime = 1.5f, float bulletSpeed = 3f)
    {
        aim = Vector3.Normalize(aim);
        var hand = hero.RightHand.Transform;
        // The forearm runs along the aim, the palm turned in toward the body's middle.
        var grip = EulerMath.LookRotation(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, aim)), aim);
        hand.Rotation = grip;
        hero.Handle!.Transform.Rotation = grip;
        hero.Arm!.matchTargetRotation = true;

        var gun = new GameObject(GunName);
        gun.Transform.SetParent(hand, false);
        gun.Transform.LocalPosition = Hanging.Fist;
        gun.Transform.Rotation = EulerMath.LookRotation(aim, Vector3.UnitY);
        Model(gun.Transform);

        var muzzle = new GameObject(MuzzleName);
        muzzle.Transform.SetParent(gun.Transform, false);
        muzzle.Transform.LocalPosition = new Vector3(0f, BarrelRise, MuzzleAhead);
        var line = muzzle.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.Width = 0.012f;
        line.Color = Laser;
        line.CastShadows = false;
        var sight = muzzle.AddComponent<GunShootCreatePoint>();
        sight.lineRenderer = line;
        var dot = Primitives.CreateObject(PrimitiveType.Sphere, "SightDot", Laser);
        dot.Transform.LocalScale = new Vector3(0.035f);
        var dotLook = dot.GetComponent<MeshRenderer>()!;
        dotLook.Material.Unlit = true;
        dotLook.CastShadows = false;
        dot.AddComponent<SightDot>().sight = sight;

        var bullet = BulletTemplate(scene, bulletSpeed);
        var shooter = gun.AddComponent<GunShootGun>();
        shooter.bulletCreatePoint = muzzle.Transform;
        shooter.bullet = bullet;
        shooter.shootDelayTime = shootDelayTime;
        shooter.handRigid = hero.HandBody;
        InHand.Curl(hero);
        return new GunParts(shooter, sight, line, bullet);
    }

    /// <summary>A rounded slide, a barrel, a grip down through the fist and a bright trim at the muzzle; no colliders, so it never knocks what it aims at.</summary>
    private static void Model(Transform gun)
    {
        Props.Rounded("Slide", gun, new Vector3(0f, BarrelRise, 0.06f), new Vector3(0.07f, 0.075f, 0.26f), Body, 0.02f);
        Props.Shape(PrimitiveType.Cylinder, "Barrel", gun, new Vector3(0f, BarrelRise, MuzzleAhead - 0.03f), new Vector3(0.045f, 0.03f, 0.045f), Body, new Vector3(90f, 0f, 0f));
        Props.Shape(PrimitiveType.Cylinder, "MuzzleRing", gun, new Vector3(0f, BarrelRise, MuzzleAhead - 0.005f), new Vector3(0.05f, 0.008f, 0.05f), Trim, new Vector3(90f, 0f, 0f));
        var handle = Props.Rounded("Grip", gun, new Vector3(0f, -0.01f, -0.03f), new Vector3(0.06f, 0.15f, 0.075f), Body, 0.02f);
        handle.Transform.LocalEulerAngles = new Vector3(-12f, 0f, 0f);
        Props.Rounded("SightNotch", gun, new Vector3(0f, BarrelRise + 0.045f, -0.04f), new Vector3(0.03f, 0.02f, 0.03f), Trim, 0.008f);
    }

    /// <summary>The bullet each shot copies: a bright slug with a dynamic body and no gravity, so the solver reports what it flies into.</summary>
    private static GameObject BulletTemplate(SceneBuilder scene, float speed) => scene.Context.Objects.BuildTemplate(() =>
    {
        var bullet = Primitives.CreateObject(PrimitiveType.Sphere, BulletName, BulletColor);
        bullet.Tag = GunShootBullet.BulletTag;
        bullet.Transform.LocalScale = new Vector3(BulletRadius * 2f);
        var look = bullet.GetComponent<MeshRenderer>()!;
        look.CastShadows = false;
        look.Material.Unlit = true;
        var body = bullet.AddComponent<Rigidbody>();
        body.Mass = 0.05f;
        body.UseGravity = false;
        body.ContinuousCollision = true;
        bullet.AddComponent<SphereCollider>().Radius = 0.5f;
        bullet.AddComponent<GunShootBullet>().bulletSpeed = speed;
        return bullet;
    });
}
