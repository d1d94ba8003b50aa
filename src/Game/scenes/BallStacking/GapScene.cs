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
/// Scene 97, "Fill the gap": a wall of toy blocks two rows high stands on a side table with a
/// T-shaped gap in it, and a T-shaped piece dangles from the player's fist on a string. Lowered
/// into the gap, it drops free, and a second later both rows are complete and the wall bursts.
/// </summary>
public static class GapScene
{
    public const string WallName = "Wall";
    public const string GapName = "Gap";
    public const string PieceName = "TetrisPiece";
    public const string PlayerBlockName = "PlayerBlock";
    public const string ShatterEffect = "fx_explosion";

    public const int Columns = 5;

    public static readonly Color PieceColor = Color.FromHex("#9775FA");
    public static readonly Color StringColor = Color.FromHex("#F8F0E3");
    public static readonly Color TableColor = Color.FromHex("#FFD8A8");

    /// <summary>The T's cells (column, row) in the wall's grid once it is in: the bar along the top row, its stem below the middle.</summary>
    private static readonly (int Column, int Row)[] PieceCells = { (1, 1), (2, 1), (3, 1), (2, 0) };

    public static void Build(SceneBuilder scene, SceneStart start, GapSettings settings)
    {
        // The view pans toward the wall so it and the player share the picture.
        var view = new StageOptions { CameraPosition = new Vector3(-0.32f, 1.4f, -4.6f), LookAt = new Vector3(-0.32f, 1.05f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        float c = settings.Cell;

        Table.Build(scene, settings.TableAt, new Vector2(Columns * c + 0.06f, 0.3f), settings.TableHeight, TableLook.Bare(TableColor));
        var floor = settings.TableAt + new Vector3(0f, settings.TableHeight, 0f);
        Vector3 CellAt(int column, int row) => new((column - (Columns - 1) * 0.5f) * c, (row + 0.5f) * c, 0f);

        var wall = scene.Object(WallName);
        wall.Transform.Position = floor;
        var shard = Blocks.ShardMesh(c);
        var cubes = new List<GameObject>();
        for (int row = 0; row < 2; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                if (Array.IndexOf(PieceCells, (column, row)) >= 0)
                {
                    continue;
                }

                Props.Solid(wall, new Vector3(c), CellAt(column, row));
                cubes.Add(Blocks.Breakable("Block", wall.Transform, CellAt(column, row), c * 0.97f, Blocks.Bright[(column + row * 2) % Blocks.Bright.Length], shard));
            }
        }

        // The pile lets the dangling piece through while the scene settles.
        wall.AddComponent<InitCollider>();

        // Deep in the stem's notch: only a piece lined up with the gap reaches it.
        var notch = CellAt(2, 0);
        var gapVolume = Props.TriggerBox(GapName, wall.Transform, notch - new Vector3(0f, c * 0.2f, 0f), new Vector3(c * 0.6f, c * 0.5f, c));
        var gap = gapVolume.AddComponent<Topping>();
        gap.isStop = false;
        gap.isTetris = true;

        var top = floor.Y + 2f * c;
        var block = Props.TriggerBox(PlayerBlockName, null, new Vector3(floor.X, top + settings.BlockHeight * 0.5f, floor.Z), new Vector3(Columns * c + 0.16f, settings.BlockHeight, 0.5f));
        var blocker = block.GetComponent<BoxCollider>()!;
        blocker.IsTrigger = false;

        var breaker = wall.AddComponent<Break>();
        breaker.Cubes = cubes.ToArray();
        breaker.winTrigger = gap;
        breaker.PlayerBlock = block;

        var (piece, held) = BuildPiece(hero, settings);
        foreach (var own in piece.GetComponents<Collider>())
        {
            // The block keeps the player's hand off the wall, not the piece out of its gap.
            Physics.IgnoreCollision(own, blocker);
        }

        Reaction.Watch(scene, hero, () => cubes[0].GetComponent<MeshRenderer>() is { Enabled: false }, winEffect: ShatterEffect);

        var seat = floor + (CellAt(1, 1) + CellAt(3, 1)) * 0.5f;
        SceneHandles.Keep(scene, new GapHandles(gap, piece.Transform, held.Pinch, c * 0.5f + settings.String, seat, breaker, top, c));
    }

    private static void Rounded(GameObject piece, CapsuleDirection along, Vector3 centre, float radius, float length)
    {
        var capsule = piece.AddComponent<CapsuleCollider>();
        capsule.Direction = along;
        capsule.Center = centre;
        capsule.Radius = radius;
        capsule.Height = length;
        capsule.Friction = 0.2f;
    }

    /// <summary>
    /// The T on its string: its middle is the bar's middle. Its shape is the gap's less the play
    /// on every side, and it hangs upright whatever the hand does, square to the wall. The stem's
    /// capsule reaches up into the bar, so the two join without a step.
    /// </summary>
    private static (GameObject Piece, HangingItem Held) BuildPiece(Prefabs.Character hero, GapSettings settings)
    {
        float c = settings.Cell;
        var piece = new GameObject(PieceName) { Tag = Topping.ItemTag };
        var body = piece.AddComponent<Rigidbody>();
        body.Mass = 0.3f;
        body.Drag = 4f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        foreach (var (column, row) in PieceCells)
        {
            Blocks.Cube("PieceBlock", piece.Transform, new Vector3((column - 2) * c, (row - 1) * c, 0f), c * 0.94f, PieceColor);
        }

        // Rounded underneath: a piece set down a little off the gap slides off the blocks' edges into it.
        float r = c * 0.5f - settings.Play;
        Rounded(piece, CapsuleDirection.X, Vector3.Zero, r, c * 3f - settings.Play * 2f);
        Rounded(piece, CapsuleDirection.Y, new Vector3(0f, -c * 0.75f, 0f), r, c * 1.5f - settings.Play * 2f);

        Props.Shape(PrimitiveType.Cylinder, "String", piece.Transform, new Vector3(0f, c * 0.5f + settings.String * 0.5f, 0f), new Vector3(0.006f, settings.String * 0.5f, 0.006f), StringColor);
        var held = Hanging.FromHand(hero, piece, c * 0.5f + settings.String);
        return (piece, held);
    }
}
