using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Gun;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>
/// The shooting scenes: seen over the player's shoulder, he holds a toy gun out at arm's length
/// and it fires by itself every second and a half; down the range stand people with fruit on
/// their heads and in their hands. Steering the hand lays the red sight on a fruit; a shot fruit
/// bursts, a shot person goes limp and the level is lost.
/// </summary>
public static class GunScene
{
    public const string HitEffect = "fx_target_hit";
    public static readonly Color Range = Color.FromHex("#CDE7C1");
    public static readonly Color BoothWood = Color.FromHex("#FFF1DC");
    public static readonly Color BoothStripe = Color.FromHex("#F25C54");
    public static readonly Color BoothTop = Color.FromHex("#8D5B4C");

    private static readonly Func<CharacterOptions>[] Looks = { CharacterOptions.Opponent, CharacterOptions.Customer, CharacterOptions.Guard };

    public static void Build(SceneBuilder scene, SceneStart start, GunSettings settings)
    {
        var view = new StageOptions
        {
            CameraPosition = settings.CameraPosition,
            LookAt = settings.LookAt,
            FieldOfView = settings.FieldOfView,
            BackdropDistance = settings.RangeZ + 2.2f,
            Floor = Range,
            WallBottom = Color.FromHex("#EAF6E3"),
        };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view, Hero = CharacterOptions.Hero() with { Yaw = 180f, Position = new Vector3(settings.ShooterX, 0f, 0f) } });
        var hero = level.Player;
        var gun = Gun.Hold(scene, hero, Vector3.UnitZ, settings.ShootDelayTime, settings.BulletSpeed);
        // The hand waits low, its aim into the counter's front, so the shots before the player
        // takes hold (the gun fires from the first moment) hit no one.
        var low = new Vector3(0f, -settings.RestDrop, 0f);
        hero.Handle!.Transform.Position += low;
        hero.RightHand.Transform.Position += low;

        // A backstop in front of the wall: a miss stops there instead of flying on for ever.
        var backstop = scene.Object("Backstop");
        backstop.Transform.Position = new Vector3(0f, 2f, settings.RangeZ + 1.6f);
        Props.Solid(backstop, new Vector3(12f, 6f, 0.2f));

        Booth(settings);
        var juice = JuiceTemplate(scene);
        var fruit = new List<GunShootFruit>();
        var people = new List<RogdollController>();
        var heads = new List<Transform>();
        for (int i = 0; i < settings.Targets.Length; i++)
        {
            var target = settings.Targets[i];
            var look = Looks[i % Looks.Length]() with
            {
                Name = "Target" + i,
                Position = new Vector3(target.X, 0f, settings.RangeZ),
                Scale = settings.TargetScale,
                LeftArmPose = ArmFor(target.Fruits, left: true),
                RightArmPose = ArmFor(target.Fruits, left: false),
                Blink = true,
            };
            var person = ShotPerson.Build(scene, look);
            var own = new List<GunShootFruit>();
            for (int k = 0; k < target.Fruits.Length; k++)
            {
                own.Add(PlaceFruit(person.Person, target.Fruits[k], target.Kinds[k % target.Kinds.Length], juice, settings.Tally != GunTally.OneFruit));
            }

            fruit.AddRange(own);
            people.Add(person.Ragdoll);
            heads.Add(person.Person.Head);
            Shadows.Under(scene, look.Name + " Shadow", person.Person.Hips, 0.002f, 0.7f, 3f);
            Reaction.Watch(scene, person.Person, () => own.All(f => f.isDead), () => person.Ragdoll.hipRigid is { IsKinematic: false }, loseEffect: HitEffect);
        }

        var all = fruit.ToArray();
        switch (settings.Tally)
        {
            case GunTally.Counting:
                scene.Object("GunShootFruitManager").AddComponent<GunShootFruitManager>().maxCount = settings.MaxCount;
                break;
            case GunTally.Progress:
                var manager = scene.Object("GunShootFruitManagerTwo").AddComponent<GunShootFruitManagerTwo>();
                manager.fruits = all;
                manager.progressBar = level.Canvas.ProgressBar;
                break;
        }

        var handles = new GunHandles(gun.Gun, gun.Gun.bulletCreatePoint!, all, people.ToArray(), heads.ToArray());
        Cheering.Attach(scene, hero, () => all.All(f => f.isDead), () => handles.AnyoneHit);
        SceneHandles.Keep(scene, handles);
    }

    /// <summary>
    /// A striped shooting-gallery counter in front of the people, up to their waists: the gun's
    /// resting aim, and any shot aimed low, stops in its front.
    /// </summary>
    private static void Booth(GunSettings settings)
    {
        float z = settings.RangeZ - 0.4f, h = settings.CounterHeight, width = 3.2f;
        var counter = Props.Rounded("Counter", null, new Vector3(0f, h * 0.5f, z), new Vector3(width, h, 0.3f), BoothWood, 0.03f);
        Props.Solid(counter, new Vector3(width, h, 0.3f));
        Props.Rounded("CounterTop", null, new Vector3(0f, h + 0.02f, z), new Vector3(width + 0.08f, 0.04f, 0.36f), BoothTop, 0.015f);
        const int stripes = 10;
        for (int i = 0; i < stripes; i++)
        {
            float x = -width * 0.5f + width * (i + 0.5f) / stripes;
            Props.Rounded("Stripe", null, new Vector3(x, h * 0.5f, z - 0.152f), new Vector3(width / stripes * 0.5f, h * 0.9f, 0.01f), BoothStripe, 0.005f);
        }
    }

    /// <summary>The pose of one of his arms for the fruit it holds; an arm with none hangs at his side.</summary>
    private static ArmPose? ArmFor(FruitSpot[] spots, bool left)
    {
        float side = left ? 1f : -1f;
        if (spots.Contains(left ? FruitSpot.LeftHandOut : FruitSpot.RightHandOut))
        {
            return new ArmPose(new Vector3(0f, 0f, side * 168f), new Vector3(0f, 0f, side * -28f));
        }

        if (spots.Contains(left ? FruitSpot.LeftHandByFace : FruitSpot.RightHandByFace))
        {
            return new ArmPose(new Vector3(0f, 0f, side * 58f), new Vector3(0f, 0f, side * 138f));
        }

        // An arm with nothing to hold is folded across his front, inside his outline, so a raised
        // aim can pass close beside him.
        return new ArmPose(new Vector3(-70f, 0f, side * -12f), new Vector3(0f, side * -10f, side * -100f));
    }

    private static GunShootFruit PlaceFruit(Character person, FruitSpot spot, FruitKind kind, GameObject juice, bool managed)
    {
        var look = FruitModels.Look(kind);
        float scale = person.Root.Transform.LossyScale.Y;
        float r = look.Radius * look.Shape.Y;
        var (holder, at) = spot switch
        {
            FruitSpot.Head => (person.Head, person.Head.TransformPoint(new Vector3(0f, 0.5f, 0f)) + new Vector3(0f, r + 0.005f, 0f)),
            FruitSpot.LeftHandOut or FruitSpot.LeftHandByFace => (person.LeftHand.Transform, Palm(person.LeftHand.Transform, r)),
            FruitSpot.RightHandOut or FruitSpot.RightHandByFace => (person.RightHand.Transform, Palm(person.RightHand.Transform, r)),
            FruitSpot.LeftInTheAir => (person.Root.Transform, person.Head.Position + new Vector3(0.26f * scale, 0.62f * scale, 0f)),
            _ => (person.Root.Transform, person.Head.Position + new Vector3(-0.26f * scale, 0.62f * scale, 0f)),
        };

        var go = FruitModels.Whole(kind, kind.ToString(), null, at);
        go.Tag = GunShootBullet.FruitTag;
        go.Layer = GameLayers.Food;
        Props.Kinematic(go);
        go.AddComponent<SphereCollider>().Radius = look.Radius;
        go.Transform.SetParent(holder, true);
        if (spot is FruitSpot.LeftInTheAir or FruitSpot.RightInTheAir)
        {
            var bob = go.AddComponent<Bob>();
            bob.height = 0.035f;
            bob.speed = 1.6f;
            bob.sway = 0f;
        }

        var fruit = go.AddComponent<GunShootFruit>();
        fruit.isManager = managed;
        fruit.juiceEffect = juice;
        fruit.fruitParts = FruitModels.Halves(kind, go.Transform, Vector3.UnitX, mass: 1.5f);
        return fruit;
    }

    /// <summary>Just above the middle of his palm, wherever the arm has put it.</summary>
    private static Vector3 Palm(Transform hand, float radius) => hand.TransformPoint(new Vector3(0f, 0.09f, 0f)) + new Vector3(0f, radius * 0.8f, 0f);

    /// <summary>A splash of juice where a fruit bursts.</summary>
    private static GameObject JuiceTemplate(SceneBuilder scene) => scene.Context.Objects.BuildTemplate(() =>
    {
        var p = Props.Burst("Juice", null, Vector3.Zero, Color.FromHex("#FFB347"), Color.FromHex("#FF5E5B"), 26);
        p.PlayOnAwake = true;
        p.StartSpeed = new FloatRange(0.6f, 1.6f);
        p.GravityModifier = 0.8f;
        return p.GameObject;
    });
}
