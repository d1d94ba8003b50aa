using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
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
/// Scene 13, "Catch the cup": a mug stands at the edge of a high shelf by the player's right
/// hand, wobbling; after two seconds it tips off. Touching it once it has come loose wins,
/// whether it is caught in the air or picked up from the counter under the shelf.
/// </summary>
public static class CupCatchScene
{
    public static readonly Color Wood = Color.FromHex("#C98F65");
    public static readonly Color Mug = Color.FromHex("#5C9DF5");
    public static readonly Color Tea = Color.FromHex("#8A5A3C");
    public static readonly Color TrayColor = Color.FromHex("#F28B66");

    public const float MugRadius = 0.075f, MugHeight = 0.15f;

    public static void Build(SceneBuilder scene, SceneStart start, CupCatchSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        // The shelf runs out from a post on the player's right, its near end over his hand's line;
        // the cup stands on that end, a little past it, so it tips toward him, in his hand's reach.
        var edge = settings.ShelfEdge;
        var shelfSize = new Vector3(0.5f, 0.04f, 0.3f);
        var shelf = Props.Rounded("Shelf", null, edge + new Vector3(-shelfSize.X * 0.5f, -shelfSize.Y * 0.5f, shelfSize.Z * 0.5f - 0.08f), shelfSize, Wood, 0.01f);
        Props.Solid(shelf, shelfSize);
        Props.Shape(PrimitiveType.Box, "Bracket", shelf.Transform, new Vector3(-shelfSize.X * 0.5f + 0.1f, -0.09f, 0f), new Vector3(0.12f, 0.16f, 0.04f), Wood, new Vector3(0f, 0f, -40f));
        float postTop = edge.Y + 0.25f;
        Props.Rounded("ShelfPost", null, new Vector3(edge.X - shelfSize.X + 0.03f, postTop * 0.5f, edge.Z + 0.04f), new Vector3(0.06f, postTop, 0.06f), Wood, 0.015f);

        // The counter stands under where the cup comes down, but off to the side of the resting
        // hand, which would otherwise be caught under its top.
        var drop = edge + new Vector3(settings.Overhang, 0f, 0f);
        var counterSize = new Vector3(0.6f, 0.06f, 0.5f);
        var counter = Table.Build(scene, new Vector3(drop.X - 0.1f, 0f, edge.Z - 0.05f), new Vector2(counterSize.X, counterSize.Z), settings.CounterHeight, TableLook.Bare(Wood));

        var mug = BuildMug(scene, drop + new Vector3(0f, MugHeight * 0.5f + 0.002f, 0f));
        var cup = mug.AddComponent<CupTowerCup>();
        cup.initTime = settings.InitTime;
        // The cup's two seconds count from the tap that starts play, not from the scene's loading
        // (behind the start panel it would drop unseen); it wobbles while it waits, so the player
        // sees it is about to go.
        cup.Enabled = false;
        var look = mug.Transform.Find("Look")!;
        var wake = mug.AddComponent<WakeOnPlay>();
        wake.wake = new Component[] { cup };
        wake.onPlay = () => look.ShakeRotation(settings.InitTime, new Vector3(0f, 0f, 8f), 8, 0f, fadeOut: false).SetLink(look.GameObject);

        // A dropped cup stays where it comes down, within reach: it does not bounce, and a tray
        // under it keeps it from rolling off.
        if (counter.Transform.Find(Table.TopName)?.GameObject.GetComponent<BoxCollider>() is { } top)
        {
            top.Bounciness = 0f;
            top.Friction = 1f;
        }

        Tray(new Vector3(drop.X, settings.CounterHeight, drop.Z));

        Cheering.Attach(scene, hero, () => Flow.MainCamera.INSTANCE is { isEnd: true }, null);
        SceneHandles.Keep(scene, new CupCatchHandles(cup, mug.GetComponent<Rigidbody>()!));
    }

    /// <summary>A tray on the counter right under the cup, its walls high enough that a cup missed comes to rest in it, within the hand's reach.</summary>
    private static void Tray(Vector3 floor)
    {
        const float inside = 0.3f, high = 0.1f, thin = 0.025f;
        float half = inside * 0.5f;
        foreach (var (at, extent) in new[]
        {
            (new Vector3(0f, 0f, -half), new Vector3(inside + thin, high, thin)),
            (new Vector3(0f, 0f, half), new Vector3(inside + thin, high, thin)),
            (new Vector3(-half, 0f, 0f), new Vector3(thin, high, inside + thin)),
            (new Vector3(half, 0f, 0f), new Vector3(thin, high, inside + thin)),
        })
        {
            var wall = Props.Rounded("TrayWall", null, floor + at + new Vector3(0f, high * 0.5f, 0f), extent, TrayColor, 0.008f);
            Props.Solid(wall, extent).Bounciness = 0f;
        }
    }

    /// <summary>A mug with a handle and tea in it, its box collider round the body.</summary>
    private static GameObject BuildMug(SceneBuilder scene, Vector3 at)
    {
        var mug = new GameObject("Cup");
        mug.Transform.Position = at;
        var body = mug.AddComponent<Rigidbody>();
        body.Mass = 0.2f;
        var box = mug.AddComponent<BoxCollider>();
        box.Size = new Vector3(MugRadius * 2f, MugHeight, MugRadius * 2f);
        box.Bounciness = 0f;
        box.Friction = 1f;
        var look = new GameObject("Look");
        look.Transform.SetParent(mug.Transform, false);
        Primitives.CreateObject(Primitives.Frustum(MugRadius * 0.92f, MugRadius, MugHeight, 24), "MugBody", Mug, look.Transform);
        Props.Shape(PrimitiveType.Cylinder, "Tea", look.Transform, new Vector3(0f, MugHeight * 0.42f, 0f), new Vector3(MugRadius * 1.8f, 0.004f, MugRadius * 1.8f), Tea);
        Props.Shape(PrimitiveType.Torus, "MugHandle", look.Transform, new Vector3(MugRadius * 1.05f, 0f, 0f), new Vector3(0.09f, 0.09f, 0.09f), Mug, new Vector3(90f, 0f, 0f));
        Shadows.Under(scene, "Cup Shadow", mug.Transform, 0f, MugRadius * 2.6f, 2.5f);
        return mug;
    }
}
