/*
 * Builds the coin level: a swaying cannon with a muzzle and an inactive coin template, and a piggy
 * bank fixed to a tool in the player's hand. The bank's PigTrigger is given the shooter, the
 * completion object and a sparkle effect, so catching and paying are tied together there. The
 * shooter's create flag ends the level when it turns false, and the cannon, muzzle and bank are
 * kept as CoinCatchHandles for CoinCatchPlay.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Money;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Smashing;

/// <summary>
/// Scene 125, "Coin catcher" (a bonus level): a coin cannon swings to and fro over the player's
/// head, dropping a coin every few moments, and he holds up a piggy bank. From his first grab he
/// has twelve seconds to catch what he can; the bank swells as it fills and pays ten a coin.
/// </summary>
public static class CoinCatchScene
{
    public const string CoinName = "Coin";
    public const string PigName = "PigTrigger";

    public static readonly Color Cannon = Color.FromHex("#5C6B7A");
    public static readonly Color CannonBand = Color.FromHex("#E8B730");

    public static void Build(SceneBuilder scene, SceneStart start, CoinCatchSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var cannon = scene.Object("MoneyShooter");
        cannon.Transform.Position = settings.MuzzleAt;
        Props.Shape(PrimitiveType.Cylinder, "Barrel", cannon.Transform, new Vector3(0f, 0.14f, 0f), new Vector3(0.16f, 0.14f, 0.16f), Cannon);
        Props.Shape(PrimitiveType.Cylinder, "Band", cannon.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.18f, 0.02f, 0.18f), CannonBand);
        Props.Shape(PrimitiveType.Sphere, "Breech", cannon.Transform, new Vector3(0f, 0.28f, 0f), new Vector3(0.2f), Cannon);
        var muzzle = new GameObject("Muzzle");
        muzzle.Transform.SetParent(cannon.Transform, false);
        // A child of the cannon, so the drop point sways along with it; it lies 0.05 below the
        // configured MuzzleAt.
        muzzle.Transform.LocalPosition = new Vector3(0f, -0.05f, 0f);
        var shooter = cannon.AddComponent<MoneyShooter>();
        shooter.createTransform = muzzle.Transform;
        shooter.createDelayTime = settings.CreateDelayTime;
        shooter.moneyPrefab = CoinTemplate();
        // A half swing comes first, because the endless yoyo must start from one edge to cover the
        // full width. By default X goes from -0.55 to -0.77 in 0.9 s, then back and forth between
        // -0.77 and -0.33 at 1.8 s each way. Both tweens are linked to the cannon so they do not
        // outlive it.
        cannon.Transform.MoveXTo(settings.MuzzleAt.X - settings.SwayWidth, settings.SwaySeconds * 0.5f).SetEase(Ease.InOutSine).SetLink(cannon).OnComplete(() =>
            cannon.Transform.MoveXTo(settings.MuzzleAt.X + settings.SwayWidth, settings.SwaySeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(cannon));

        var tool = HeldTool.Grip(hero, "PiggyHold", Vector3.UnitY);
        // The bank is modelled oversized and then shrunk to EmptyScale, so the two factors cancel
        // and the empty bank is PigSize wide while its scale still reads EmptyScale. Change either
        // factor alone and the starting width is off.
        float big = settings.PigSize / PigTrigger.EmptyScale;
        var pig = Piggy.Build(PigName, Vector3.Zero, big);
        pig.Transform.SetParent(tool.Transform, false);
        // Raises the bank's centre 0.143 by default, a little over half its width, so it rests
        // just above the grip.
        pig.Transform.LocalPosition = new Vector3(0f, settings.PigSize * 0.55f, 0f);
        pig.Transform.LocalScale = new Vector3(PigTrigger.EmptyScale);
        // World rotation, set after parenting, so the bank's facing at the start does not depend
        // on how the tool is turned.
        pig.Transform.Rotation = EulerMath.FromEuler(0f, 200f, 0f);
        var mouth = pig.AddComponent<SphereCollider>();
        // The radius is in the bank's local space: scaled by EmptyScale it comes to half of
        // PigSize, 0.13 by default, and it grows with the bank.
        mouth.Radius = big * 0.5f;
        mouth.IsTrigger = true;
        var catcher = pig.AddComponent<PigTrigger>();
        catcher.max = settings.Max;
        catcher.shooter = shooter;
        catcher.complete = level.Canvas.Complete;
        catcher.particle = Sparkle();
        InHand.PassThroughArm(hero, tool);

        // The win depends on the cannon stopping, not on how many coins were caught.
        Reaction.Watch(scene, hero, () => !shooter.create, winEffect: "fx_coin");
        SceneHandles.Keep(scene, new CoinCatchHandles(shooter, muzzle.Transform, catcher));
    }

    /// <summary>A gold coin that tumbles down and, left uncaught, shrinks away off the floor.</summary>
    private static GameObject CoinTemplate()
    {
        var coin = Props.Shape(PrimitiveType.Cylinder, CoinName, null, Vector3.Zero, new Vector3(0.07f, 0.008f, 0.07f), Piggy.Gold);
        var body = coin.AddComponent<Rigidbody>();
        body.Mass = 0.02f;
        coin.AddComponent<BoxCollider>();
        coin.AddComponent<ShrinkAway>().waitSeconds = 2f;
        // Kept inactive so the template itself is not drawn and does not fall or shrink away.
        coin.SetActive(false);
        return coin;
    }

    private static GameObject Sparkle()
    {
        var p = Props.Burst("CoinSparkle", null, Vector3.Zero, Piggy.Gold, Color.White, 8);
        p.PlayOnAwake = true;
        p.StartSize = new FloatRange(0.02f, 0.04f);
        p.StartSpeed = new FloatRange(0.4f, 0.9f);
        // With PlayOnAwake set, leaving this active would let it burst at the origin before a coin
        // is caught.
        p.GameObject.SetActive(false);
        return p.GameObject;
    }
}
