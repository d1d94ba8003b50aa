/*
 * Builds the chest level in code: stage, crate, open-topped box, hinged lid, touch volume, coin
 * burst and two gold bars, one in the chest and one hidden in the player's right hand. Build wires
 * them so that the Chest component on the touch volume holds the lid's animator and the coin
 * effect, while the GoldEgg on the bar holds the copy in the hand. That copy becoming active is
 * the win condition. The finished parts are then kept as ChestHandles, which ChestPlay reads to
 * find the lid, the bar and the opening signal.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Smashing;

/// <summary>
/// Scene 126, "Treasure chest" (a bonus level): a wooden chest stands on a crate beside the
/// player. Touching its lid throws it open in a shower of coins; the gold bar inside is taken by
/// touching it, and the level pays its prize.
/// </summary>
public static class ChestScene
{
    public const string ChestName = "Chest";
    public const string LidName = "Lid";
    public const string OpenState = "Open";

    public static readonly Color Wood = Color.FromHex("#B9773F");
    public static readonly Color Band = Color.FromHex("#E8B730");
    public static readonly Color Inside = Color.FromHex("#6B3F22");
    public const float OpenSeconds = 0.6f;

    public static void Build(SceneBuilder scene, SceneStart start, ChestSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        level.Canvas.Complete.completeAddNumber = settings.Pays;

        var s = settings.Size;
        // ChestAt.Y is the height of the chest's base, not of the floor: the crate is that tall
        // and centred at half of it, so by default it spans 0 to 0.45 and the chest rests on its
        // top. It juts out 0.06 past the chest on each side.
        var stand = Props.Shape(PrimitiveType.RoundedBox, "Crate", null, new Vector3(settings.ChestAt.X, settings.ChestAt.Y * 0.5f, settings.ChestAt.Z), new Vector3(s.X + 0.12f, settings.ChestAt.Y, s.Z + 0.12f), WallScene.Crate);
        Props.Solid(stand, Vector3.One);

        var chest = scene.Object(ChestName);
        chest.Transform.Position = settings.ChestAt;
        BuildBox(chest.Transform, s);
        // The hinge sits on the top back edge and the lid's pieces hang forward of it, toward -Z,
        // so turning this one object swings the whole lid from its back edge. Centring the hinge
        // on the lid would make it spin in place.
        var hinge = new GameObject(LidName);
        hinge.Transform.SetParent(chest.Transform, false);
        hinge.Transform.LocalPosition = new Vector3(0f, s.Y, s.Z * 0.5f);
        Props.Shape(PrimitiveType.RoundedBox, "LidTop", hinge.Transform, new Vector3(0f, 0.04f, -s.Z * 0.5f), new Vector3(s.X + 0.02f, 0.08f, s.Z + 0.02f), Wood);
        Props.Shape(PrimitiveType.Box, "LidBand", hinge.Transform, new Vector3(0f, 0.045f, -s.Z * 0.5f), new Vector3(0.06f, 0.09f, s.Z + 0.03f), Band);
        Props.Shape(PrimitiveType.RoundedBox, "Lock", hinge.Transform, new Vector3(0f, -0.01f, -s.Z - 0.015f), new Vector3(0.07f, 0.08f, 0.03f), Band);

        // The lid is what the hand touches: the volume stands over it, clear of the bar inside.
        var touch = Props.TriggerBox("LidTouch", chest.Transform, new Vector3(0f, s.Y + 0.07f, 0f), new Vector3(s.X + 0.04f, 0.12f, s.Z + 0.1f));
        var component = touch.AddComponent<Chest>();
        // The animator goes on the chest, the hinge's parent, because the opening clip finds the
        // lid by the child name LidName.
        var animator = chest.AddComponent<Animator>();
        animator.Controller = LidController();
        component.chestOpen = animator;
        component.CoinFX = CoinShower(chest.Transform, s).GameObject;
        // Hidden until the chest opens; ChestPlay also takes this object's active state as the
        // sign that the lid was touched.
        component.CoinFX.SetActive(false);

        // With the default height of 0.3 the bar's top is at 0.255 + 0.05 = 0.305 and the touch
        // volume starts at 0.37 - 0.06 = 0.31, a gap of only 0.005. The gap is 0.15 * s.Y - 0.04,
        // so a chest lower than about 0.27 makes the two overlap.
        var bar = Props.Shape(PrimitiveType.RoundedBox, "GoldBar", chest.Transform, new Vector3(0f, s.Y * 0.85f, 0f), new Vector3(0.24f, 0.1f, 0.13f), Piggy.Gold);
        Props.Kinematic(bar);
        Props.Solid(bar, Vector3.One);
        var gold = bar.AddComponent<GoldEgg>();
        gold.handEgg = BarInHand(hero);

        // The win hangs on the bar in the fist being shown, so opening the chest alone does not
        // finish the level.
        Reaction.Watch(scene, hero, () => gold.handEgg.ActiveSelf, winEffect: "fx_coin");
        SceneHandles.Keep(scene, new ChestHandles(component, hinge.Transform, gold));
    }

    /// <summary>
    /// Builds the open box from its base upward. Each wall is centred half its thickness inside the
    /// edge, so the outer faces match the given size: a width of 0.5 puts the side walls at 0.235
    /// either way. One pass of the loop makes a side wall, a front or back wall and one band; both
    /// bands lie on the front, at -Z.
    /// </summary>
    private static void BuildBox(Transform chest, Vector3 s)
    {
        float wall = 0.03f;
        Props.Shape(PrimitiveType.Box, "Bottom", chest, new Vector3(0f, wall * 0.5f, 0f), new Vector3(s.X, wall, s.Z), Inside);
        foreach (float side in new[] { -1f, 1f })
        {
            var x = Props.Shape(PrimitiveType.RoundedBox, "Side", chest, new Vector3(side * (s.X - wall) * 0.5f, s.Y * 0.5f, 0f), new Vector3(wall, s.Y, s.Z), Wood);
            Props.Solid(x, Vector3.One);
            var z = Props.Shape(PrimitiveType.RoundedBox, "Front", chest, new Vector3(0f, s.Y * 0.5f, side * (s.Z - wall) * 0.5f), new Vector3(s.X, s.Y, wall), Wood);
            Props.Solid(z, Vector3.One);
            Props.Shape(PrimitiveType.Box, "Band", chest, new Vector3(side * s.X * 0.3f, s.Y * 0.5f, -s.Z * 0.5f - 0.005f), new Vector3(0.05f, s.Y + 0.005f, 0.012f), Band);
        }
    }

    /// <summary>Closed until "isOpen" is set; then the lid swings back on its hinge and stays open.</summary>
    private static AnimatorController LidController()
    {
        // The lid reaches out toward -Z, so a positive turn about X lifts its front edge; 115
        // degrees carries it 25 past upright, leaving the mouth clear.
        var open = new AnimationClip("ChestOpen", ClipWrapMode.Once).LocalRotation(LidName, (0f, Vector3.Zero), (OpenSeconds, new Vector3(115f, 0f, 0f)));
        var controller = new AnimatorController().Parameter(Chest.OpenFlag, AnimatorParameterKind.Bool);
        controller.DefaultState = controller.AddState("Closed", null);
        controller.AddState(OpenState, open, ClipWrapMode.Once);
        // This is the only transition, so clearing the flag later does not close the lid.
        controller.AddTransition("Closed", OpenState).When(Chest.OpenFlag);
        return controller;
    }

    private static ParticleSystem CoinShower(Transform chest, Vector3 s)
    {
        var p = Props.Burst("CoinFX", chest, new Vector3(0f, s.Y, 0f), Piggy.Gold, Piggy.GoldDark, 40);
        // Activating the object is what sets the burst off, which is why Build keeps it inactive.
        p.PlayOnAwake = true;
        p.StartSpeed = new FloatRange(1.5f, 2.6f);
        p.GravityModifier = 0.8f;
        p.StartSize = new FloatRange(0.05f, 0.09f);
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 30f;
        p.Transform.LocalRotation = EulerMath.FromEuler(90f, 0f, 0f);
        return p;
    }

    /// <summary>The bar as it shows once taken, held up in the fist; hidden until then.</summary>
    private static GameObject BarInHand(Prefabs.Character hero)
    {
        // Parented to the right hand so it moves with the fist, and slightly smaller than the bar
        // in the chest.
        var held = Props.Shape(PrimitiveType.RoundedBox, "GoldBarInHand", hero.RightHand.Transform, new Vector3(0f, 0.12f, -0.06f), new Vector3(0.22f, 0.08f, 0.12f), Piggy.Gold);
        held.SetActive(false);
        return held;
    }
}
