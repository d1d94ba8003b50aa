using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Smashing;

/// <summary>
/// Scene 23, "Smash the wall": a little brick wall stands on a crate beside the player, and he
/// holds up a hammer. Knocking the hammer's head into the wall bursts it into flying bricks.
/// </summary>
public static class WallScene
{
    public const string WallName = "BrickWall";
    public const string HammerName = "Hammer";
    public const string HeadName = "HammerHead";
    public const string BurstEffect = "fx_explosion";

    public static readonly Color Mortar = Color.FromHex("#E9DCCB");
    public static readonly Color[] BrickColors = { Color.FromHex("#E07A5F"), Color.FromHex("#D9694F"), Color.FromHex("#EE8F6F") };
    public static readonly Color Crate = Color.FromHex("#F2C48D");
    public static readonly Color HeadColor = Color.FromHex("#5C6B7A");

    /// <summary>Seconds a loose brick lies before it shrinks away.</summary>
    public const float BrickLies = 2.5f;

    public static void Build(SceneBuilder scene, SceneStart start, WallSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var b = settings.Brick;
        float width = settings.Columns * b.X, height = settings.Rows * b.Y;
        var crate = Props.Shape(PrimitiveType.RoundedBox, "Crate", null, new Vector3(settings.WallAt.X, settings.WallAt.Y * 0.5f, settings.WallAt.Z), new Vector3(width + 0.1f, settings.WallAt.Y, b.Z + 0.14f), Crate);
        Props.Solid(crate, Vector3.One);

        var wall = Props.Shape(PrimitiveType.Box, WallName, null, settings.WallAt + new Vector3(0f, height * 0.5f, 0f), new Vector3(width * 0.98f, height * 0.98f, b.Z * 0.7f), Mortar);
        // The wall is felt, not leant on: its box is a trigger a little beyond its face, so the
        // hammer's head gets into it whichever way it comes, and deep, so a swing a little in front
        // of or behind the bricks still lands.
        Props.Solid(wall, new Vector3(1.15f, 1.15f, 4f)).IsTrigger = true;

        // Bricks are the wall's children in its own space, so they stand in rows over its face.
        var inverse = new Vector3(1f / (width * 0.98f), 1f / (height * 0.98f), 1f / (b.Z * 0.7f));
        for (int row = 0; row < settings.Rows; row++)
        {
            float shift = row % 2 == 0 ? 0f : b.X * 0.25f;
            for (int column = 0; column < settings.Columns; column++)
            {
                var at = new Vector3((column + 0.5f) * b.X - width * 0.5f + shift - b.X * 0.125f, (row + 0.5f) * b.Y - height * 0.5f, 0f);
                Props.Shape(PrimitiveType.RoundedBox, "Brick", wall.Transform, at * inverse, b * 0.94f * inverse, BrickColors[(row + column) % BrickColors.Length]);
            }
        }

        var bricks = wall.AddComponent<BricksCollidor>();
        bricks.isWinBrick = settings.IsWinBrick;
        var clear = wall.AddComponent<ClearBricks>();
        clear.wall = bricks;
        clear.lies = BrickLies;

        var (_, head) = HeldTool.Hammer(hero, HammerName, HeadName, settings.HammerAim, 0.32f, new Vector3(0.16f, 0.08f, 0.08f), HeadColor, GameLayers.Tool);

        Reaction.Watch(scene, hero, () => bricks.IsBurst, winEffect: BurstEffect);
        SceneHandles.Keep(scene, new WallHandles(bricks, head.Transform));
    }
}
