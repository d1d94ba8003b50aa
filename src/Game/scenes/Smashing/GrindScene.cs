/*
 * Assembles the sword-grinding level in one pass, stage and player first because the sword is
 * built onto that player's hand. The wheel root carries the collider and the SharpeningStone
 * component, while the stone and its marks hang from a child disc. Build then gives the component
 * its spark template and the blade, and registers a success test that reads its timer. The same
 * component, blade transform and material are kept as handles for the play-throughs.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Smashing;

/// <summary>
/// Scene 96, "Sharpen the sword": a round grinding stone spins flat on its stand beside the
/// player, who holds a dull sword. Held against the stone, the blade throws sparks and polishes
/// from matte to shining in three seconds.
/// </summary>
public static class GrindScene
{
    public const string SwordName = "Sword";
    public const string BladeName = "Blade";
    public const string WheelName = "SharpeningStone";

    public static readonly Color Stone = Color.FromHex("#A7A9BE");
    public static readonly Color StoneMark = Color.FromHex("#7E809A");
    public static readonly Color Stand = Color.FromHex("#6C8EBF");

    public static void Build(SceneBuilder scene, SceneStart start, GrindSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var w = settings.WheelAt;
        float r = settings.WheelRadius, t = settings.WheelThickness;
        // The stand must end at the wheel's underside: with the default height 0.5 and thickness
        // 0.08 that is 0.46. A cylinder's Y scale is half its height, hence the halves below.
        float standTop = w.Y - t * 0.5f;
        var stand = Props.Shape(PrimitiveType.Cylinder, "Stand", null, new Vector3(w.X, standTop * 0.5f, w.Z), new Vector3(0.12f, standTop * 0.5f, 0.12f), Stand);
        Props.Shape(PrimitiveType.Cylinder, "Foot", stand.Transform.Parent, new Vector3(w.X, 0.03f, w.Z), new Vector3(0.4f, 0.03f, 0.4f), Stand);

        var wheel = scene.Object(WheelName);
        wheel.Transform.Position = w;
        var disc = new GameObject("Disc");
        disc.Transform.SetParent(wheel.Transform, false);
        Props.Shape(PrimitiveType.Cylinder, "Stone", disc.Transform, Vector3.Zero, new Vector3(r * 2f, t * 0.5f, r * 2f), Stone);
        for (int i = 0; i < 6; i++)
        {
            // Yaw is minus this angle so each mark's long X side points outward; at i = 1 the mark
            // sits at 60 degrees and is yawed by -60.
            float a = i * MathF.PI / 3f;
            // Marks across the top and round the rim, so the spin shows.
            Props.Shape(PrimitiveType.Box, "Mark", disc.Transform, new Vector3(MathF.Cos(a) * r * 0.6f, t * 0.5f + 0.002f, MathF.Sin(a) * r * 0.6f), new Vector3(r * 0.5f, 0.006f, 0.03f), StoneMark, new Vector3(0f, -a * 180f / MathF.PI, 0f));
        }

        Props.Solid(wheel, new Vector3(r * 2f, t, r * 2f));
        var grinder = wheel.AddComponent<SharpeningStone>();
        grinder.fireSpark = HeldTool.SparkTemplate("FireSpark");

        var (_, blade) = HeldTool.Sword(hero, SwordName, BladeName, settings.SwordAim, 0.5f, 0.08f);
        var steel = blade.GetComponent<MeshRenderer>()!.SharedMaterial;
        // Grinding has to start from matte. The handles receive this same material instance, so a
        // play-through sees any later change to it.
        steel.Smoothness = 0f;
        grinder.sword = blade;
        Shadows.Under(scene, "BladeShadow", blade.Transform, w.Y + t * 0.5f, 0.2f, 0.6f);

        Reaction.Watch(scene, hero, () => grinder.timer >= SharpeningStone.GrindSeconds);
        SceneHandles.Keep(scene, new GrindHandles(grinder, blade.Transform, steel));
    }
}
