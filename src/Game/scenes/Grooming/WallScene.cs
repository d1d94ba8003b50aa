/*
 * Builds the wall level as thin layers in depth: a board at the back, the paintable patch in front
 * of it, and the mural, hidden at first, just in front of the patch. The roller in the hero's fist
 * carries the PaintBrush, and the patch carries Paintable, PaintCoverage and BlankWall, which is
 * given the mural as its winCube. The mural becoming active is the sign of success handed to the
 * reaction watcher, so it has to start inactive.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Simulation.Painting;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Paint;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Grooming;

/// <summary>
/// Scene 16, "Paint the wall": a grey patch of wall beside him and a paint roller in his fist.
/// Rolled over enough, the patch gives way to the finished mural.
/// </summary>
public static class WallScene
{
    public const string WallName = "BareWall";
    public const string RollerName = "Roller";
    public const int Resolution = 128;

    public static void Build(SceneBuilder scene, SceneStart start, WallSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraAt, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var area = new PaneArea(settings.WallAt, settings.WallSize * 0.5f);
        var board = new GameObject("WallBoard");
        board.Transform.Position = settings.WallAt + new Vector3(0f, 0f, 0.04f);
        Props.Rounded("BoardBack", board.Transform, Vector3.Zero, new Vector3(settings.WallSize.X + 0.1f, settings.WallSize.Y + 0.1f, 0.05f), Color.FromHex("#F1F3F5"), 0.02f);
        foreach (float side in new[] { -1f, 1f })
        {
            // Height of the patch's lower edge above the floor at y = 0, which is also the leg's
            // length. With the middle at 1.2 and a height of 1.0 it is 0.7, and the leg's centre
            // lands at 0.35. The edge must be above the floor for the length to be positive.
            float legTop = settings.WallAt.Y - settings.WallSize.Y * 0.5f;
            Props.Rounded("BoardLeg", board.Transform, new Vector3(side * settings.WallSize.X * 0.4f, -settings.WallSize.Y * 0.5f - legTop * 0.5f, 0.01f), new Vector3(0.04f, legTop, 0.04f), Color.FromHex("#CED4DA"), 0.012f);
        }

        var wall = Primitives.CreateObject(Primitives.Quad(settings.WallSize.X, settings.WallSize.Y), WallName, Color.White);
        // Smaller z is nearer the player: measured from WallAt, the board's front face is at
        // 0.015, the patch at 0.012 and the mural at 0.01, so no two share a plane and the mural
        // covers the patch once shown.
        wall.Transform.Position = settings.WallAt + new Vector3(0f, 0f, 0.012f);
        wall.GetComponent<MeshRenderer>()!.CastShadows = false;
        var paint = wall.AddComponent<Paintable>();
        paint.mode = PaintMode.Paint;
        paint.layerColor = settings.Bare;
        paint.resolution = Resolution;
        wall.AddComponent<PaintCoverage>();
        var mural = Mural(settings);
        var blank = wall.AddComponent<BlankWall>();
        blank.winCube = mural;

        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        var roller = BuildRoller(hero, settings);

        Reaction.Watch(scene, hero, () => mural.ActiveSelf);
        SceneHandles.Keep(scene, new WallHandles(blank, wall.GetComponent<PaintCoverage>()!, area, roller, mural));
    }

    /// <summary>The finished mural: the patch in its new colour with a sun and a rainbow on it, waiting hidden.</summary>
    private static GameObject Mural(WallSettings settings)
    {
        var size = settings.WallSize;
        var mural = Primitives.CreateObject(Primitives.Quad(size.X, size.Y), "Mural", settings.Paint);
        mural.Transform.Position = settings.WallAt + new Vector3(0f, 0f, 0.01f);
        mural.GetComponent<MeshRenderer>()!.CastShadows = false;
        var bands = new[] { "#FFD43B", "#69DB7C", "#4DABF7" };
        for (int i = 0; i < bands.Length; i++)
        {
            // Centres lie 0.12, 0.24 and 0.36 of the height below the middle, and a stripe is 0.09
            // tall, which leaves gaps of 0.03 and ends the last one at 0.405, inside the edge at
            // 0.5.
            var band = Props.Rounded("Stripe", mural.Transform, new Vector3(0f, -size.Y * (0.12f + i * 0.12f), -0.006f), new Vector3(size.X * 0.9f, size.Y * 0.09f, 0.004f), Color.FromHex(bands[i]), 0.002f);
            band.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        foreach (var (x, r) in new[] { (-0.22f, 0.05f), (-0.16f, 0.065f), (-0.1f, 0.05f) })
        {
            // Dividing by 0.66 turns x into a share of the width, so -0.22 becomes a third of it
            // to the left. The puffs' sizes do not scale, so a wider wall spreads them apart.
            Props.Shape(PrimitiveType.Sphere, "Cloud", mural.Transform, new Vector3(size.X * x / 0.66f, size.Y * 0.28f, -0.008f), new Vector3(r * 2f, r * 1.6f, 0.01f), Color.White).GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        Props.Shape(PrimitiveType.Sphere, "Sun", mural.Transform, new Vector3(size.X * 0.3f, size.Y * 0.3f, -0.01f), new Vector3(0.12f, 0.12f, 0.02f), Color.FromHex("#FFE066")).GetComponent<MeshRenderer>()!.CastShadows = false;
        mural.SetActive(false);
        return mural;
    }

    /// <summary>A roller on a handle in the fist, the roller's sleeve across the wall and just in front of it.</summary>
    private static Transform BuildRoller(Prefabs.Character hero, WallSettings settings)
    {
        var hand = hero.RightHand.Transform;
        var roller = new GameObject(RollerName);
        roller.Transform.SetParent(hand, false);
        roller.Transform.Position = hand.Position + new Vector3(0f, 0.2f, 0.04f);
        roller.Transform.Rotation = Quaternion.Identity;
        var grip = Color.FromHex("#495057");
        Props.Shape(PrimitiveType.Cylinder, "RollerHandle", roller.Transform, new Vector3(0f, -0.15f, -0.02f), new Vector3(0.035f, 0.07f, 0.035f), grip);
        Props.Shape(PrimitiveType.Cylinder, "RollerArm", roller.Transform, new Vector3(0f, -0.06f, -0.02f), new Vector3(0.012f, 0.05f, 0.012f), Color.FromHex("#ADB5BD"));
        // The turn of 90 degrees about Z lays the upright cylinder along X, across the wall.
        Props.Shape(PrimitiveType.Cylinder, "RollerSleeve", roller.Transform, Vector3.Zero, new Vector3(0.07f, 0.1f, 0.07f), settings.Paint, new Vector3(0f, 0f, 90f));
        // The brush sits on the root, whose origin is the sleeve's centre, so the returned
        // transform can be steered as the point that paints.
        var brush = roller.AddComponent<PaintBrush>();
        brush.radius = settings.RollerRadius;
        brush.reach = 0.16f;
        brush.hardness = 0.85f;
        brush.color = settings.Paint;
        return roller.Transform;
    }
}
