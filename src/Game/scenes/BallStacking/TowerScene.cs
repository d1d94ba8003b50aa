using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Stacking;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// Scenes 76 "Top the tower" and 149 "Tall tower": a pyramid of paper cups stands on a side
/// table at the player's right hand, and a cherry dangles from his fingers by its stem. Setting
/// the cherry down on the top cup finishes the tower; knocking any cup loses.
/// </summary>
public static class TowerScene
{
    public const string TopName = "TowerTop";
    public const string CherryName = "Cherry";
    public const string LoseEffect = "fx_target_hit";

    public static readonly Color CherryColor = Color.FromHex("#D6213A");
    public static readonly Color StemColor = Color.FromHex("#5C8A2E");
    public static readonly Color TableColor = Color.FromHex("#B9E3C6");
    internal static readonly CupShape Cup = new();

    public static void Build(SceneBuilder scene, SceneStart start, TowerSettings settings)
    {
        // The view pans toward the tower so it and the player share the picture.
        var view = new StageOptions { CameraPosition = new Vector3(-0.32f, 1.45f, -4.6f), LookAt = new Vector3(-0.32f, 1.1f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        Table.Build(scene, settings.TableAt, new Vector2(0.5f, 0.3f), settings.TableHeight, TableLook.Bare(TableColor));
        var ground = settings.TableAt + new Vector3(0f, settings.TableHeight, 0f);
        var cups = Cups.Pyramid(ground, settings.Rows, Cup);

        var summit = cups[^1].Transform.Position + new Vector3(0f, Cup.Height * 0.5f, 0f);
        // A thin slab just over the base, dipping into it a little, so the cherry is caught as it touches.
        var landing = Props.TriggerBox(TopName, null, summit + new Vector3(0f, settings.LandingDepth * 0.5f - 0.004f, 0f), new Vector3(settings.LandingHalfWidth * 2f, settings.LandingDepth, 0.16f));
        var top = landing.AddComponent<Topping>();
        top.isStop = true;
        if (settings.FillsProgress)
        {
            top.progress = level.Canvas.ProgressBar;
        }

        foreach (var cup in cups)
        {
            cup.AddComponent<CupFallDetector>().WinTrigger = landing;
        }

        var (cherry, held) = BuildCherry(hero, settings);
        Reaction.Watch(scene, hero, () => top.isFreezeCups, () => top.isLose, loseEffect: LoseEffect);

        SceneHandles.Keep(scene, new TowerHandles(top, cherry.Transform, held.Pinch, settings.Stem, cups.ConvertAll(c => c.Transform), Cup.Height, settings.CherryRadius));
    }

    /// <summary>The cherry swings on its stem below the fingers; the stem ends at the joint, so it always points at the hand.</summary>
    private static (GameObject Cherry, HangingItem Held) BuildCherry(Prefabs.Character hero, TowerSettings settings)
    {
        var cherry = new GameObject(CherryName) { Tag = Topping.ItemTag };
        var body = cherry.AddComponent<Rigidbody>();
        body.Mass = 0.08f;
        body.Drag = 4f;
        body.AngularDrag = 3f;
        var ball = cherry.AddComponent<SphereCollider>();
        ball.Radius = settings.CherryRadius;
        ball.Friction = 0.9f;
        ball.Bounciness = 0f;
        float r = settings.CherryRadius * 2f;
        Props.Shape(PrimitiveType.Sphere, "CherryFruit", cherry.Transform, Vector3.Zero, new Vector3(r, r * 0.92f, r), CherryColor);
        Props.Shape(PrimitiveType.Sphere, "CherryShine", cherry.Transform, new Vector3(-0.012f, 0.014f, -0.026f), new Vector3(0.014f), Color.FromHex("#FFC9D2"));
        float stem = settings.Stem - settings.CherryRadius * 0.7f;
        Props.Shape(PrimitiveType.Cylinder, "CherryStem", cherry.Transform, new Vector3(0f, settings.Stem - stem * 0.5f, 0f), new Vector3(0.007f, stem * 0.5f, 0.007f), StemColor);
        Props.Shape(PrimitiveType.Sphere, "CherryLeaf", cherry.Transform, new Vector3(0.016f, settings.Stem * 0.75f, 0f), new Vector3(0.03f, 0.008f, 0.016f), StemColor, new Vector3(0f, 0f, 25f));
        var held = Hanging.FromHand(hero, cherry, settings.Stem);
        if (settings.CherrySettlesFirst)
        {
            cherry.AddComponent<DelayCol>();
        }

        return (cherry, held);
    }
}
