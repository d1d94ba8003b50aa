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
    public static readonly Color Wall = Color.FromHex("#FDE7D4");

    public const float MugRadius = 0.075f, MugHeight = 0.15f;

    public static void Build(SceneBuilder scene, SceneStart start, CupCatchSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        // The shelf on its bracket, sticking out from a wall panel behind the player's right side.
        var edge = settings.ShelfEdge;
        var shelfSize = new Vector3(0.55f, 0.04f, 0.3f);
        var shelf = Props.Rounded("Shelf", null, edge + new Vector3(0f, -shelfSize.Y * 0.5f, shelfSize.Z * 0.5f), shelfSize, Wood, 0.01f);
        Props.Solid(shelf, shelfSize);
        Props.Shape(PrimitiveType.Box, "Bracket", shelf.Transform, new Vector3(0f, -0.09f, 0.08f), new Vector3(0.04f, 0.16f, 0.12f), Wood, new Vector3(40f, 0f, 0f));
        // The rack's back post stands on the floor behind the counter and holds the shelf up.
        float postFoot = 0f, postTop = edge.Y + 0.25f;
        Props.Rounded("ShelfPost", null, new Vector3(edge.X, (postFoot + postTop) * 0.5f, edge.Z + shelfSize.Z - 0.03f), new Vector3(0.07f, postTop - postFoot, 0.05f), Wood, 0.015f);

        // The counter stands under the shelf and out toward the camera, where a tipped cup lands,
        // but off to the side of the resting hand, which would otherwise be caught under its top.
        var counterSize = new Vector3(0.6f, 0.06f, 0.56f);
        var counter = Table.Build(scene, new Vector3(edge.X - 0.12f, 0f, edge.Z - 0.08f), new Vector2(counterSize.X, counterSize.Z), settings.CounterHeight, TableLook.Bare(Wood));

        var mug = BuildMug(scene, edge + new Vector3(0f, MugHeight * 0.5f + 0.002f, -settings.Overhang));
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

        // A dropped cup stays on the counter, within reach: it does not bounce, and a lip round
        // the counter's edge keeps it from rolling off.
        if (counter.Transform.Find(Table.TopName)?.GameObject.GetComponent<BoxCollider>() is { } top)
        {
            top.Bounciness = 0f;
            top.Friction = 1f;
        }

        Lip(counter.Transform, counterSize, settings.CounterHeight);

        Cheering.Attach(scene, hero, () => Flow.MainCamera.INSTANCE is { isEnd: true }, null);
        SceneHandles.Keep(scene, new CupCatchHandles(cup, mug.GetComponent<Rigidbody>()!));
    }

    private static void Lip(Transform counter, Vector3 size, float height)
    {
        const float high = 0.06f, thin = 0.025f;
        float x = size.X * 0.5f, z = size.Z * 0.5f;
        foreach (var (at, extent) in new[]
        {
            (new Vector3(0f, 0f, -z), new Vector3(size.X, high, thin)),
            (new Vector3(0f, 0f, z), new Vector3(size.X, high, thin)),
            (new Vector3(-x, 0f, 0f), new Vector3(thin, high, size.Z)),
            (new Vector3(x, 0f, 0f), new Vector3(thin, high, size.Z)),
        })
        {
            var lip = Props.Rounded("CounterLip", counter, at + new Vector3(0f, height + high * 0.5f, 0f), extent, Wood, 0.008f);
            Props.Solid(lip, extent).Bounciness = 0f;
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
