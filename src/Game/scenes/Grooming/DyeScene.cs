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
/// Scenes 46 and 66, "Dye her hair" and "Dye queue": a customer in a cape stands beside him, and
/// the dye brush in his fist lays colour into her hair where it passes. Once some of it is dyed
/// her whole head turns red and she smiles; in the queue the next one comes to the chair.
/// </summary>
/// <remarks>
/// The hair's texture is laid on from the front, as the player sees it, so the colour lands
/// exactly where the brush is seen to pass.
/// </remarks>
public static class DyeScene
{
    public const string HairName = "DyeHair";
    public const string BrushName = "DyeBrush";

    /// <summary>The head's middle and radius in the head bone's own space, and the hair shell's radius on a head of 0.5.</summary>
    private static readonly Vector3 HeadMiddle = new(0f, 0.2376f, 0f);
    private const float HeadDiameter = 0.54f, ShellRadius = 0.535f;

    public static void Build(SceneBuilder scene, SceneStart start, DyeSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraAt, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var chair = scene.Object("DyeChair").Transform;
        chair.Position = settings.ChairAt;
        var exit = scene.Object("DyeExit").Transform;
        exit.Position = settings.ExitAt;
        CustomerLooks.Mat(settings.ChairAt);

        var customers = new List<DyeCustomer>();
        for (int i = 0; i < settings.Customers; i++)
        {
            customers.Add(BuildCustomer(scene, settings, i));
        }

        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        var brush = BuildBrush(hero, settings);

        if (settings.Customers > 1)
        {
            var manager = scene.Object("DyeWinTriggerManager").AddComponent<DyeWinTriggerManager>();
            manager.humans = customers.Select(c => (GameObject?)c.Root).ToArray();
            manager.winTriggers = customers.Select(c => (PaintWinTrigger?)c.Goal).ToArray();
            (manager.humanDyeLocation, manager.humanLeaveLocation, manager.progressBar) = (chair, exit, level.Canvas.ProgressBar);
        }

        Reaction.Watch(scene, hero, () => customers.All(c => c.Goal.isWin));
        SceneHandles.Keep(scene, new DyeHandles(brush, customers));
    }

    private static DyeCustomer BuildCustomer(SceneBuilder scene, DyeSettings settings, int index)
    {
        var look = CustomerLooks.For(index);
        var who = CustomerLooks.Build(scene, index, settings.Seat, HairStyle.Bald, index % 2 == 0 ? Outfit.Dress : null);
        var hair = new GameObject(HairName);
        hair.Transform.SetParent(who.Head, false);
        hair.Transform.LocalPosition = HeadMiddle;
        hair.Transform.LocalScale = new Vector3(1.02f, 0.97f, 0.95f) * HeadDiameter;
        hair.AddComponent<MeshFilter>().Mesh = FrontFacingShell();
        hair.AddComponent<MeshRenderer>().SharedMaterial = new Material(Color.White, HairName);
        var paint = hair.AddComponent<Paintable>();
        paint.mode = PaintMode.Paint;
        paint.layerColor = look.Hair;
        paint.resolution = settings.Resolution;
        var coverage = hair.AddComponent<PaintCoverage>();
        var goal = hair.AddComponent<PaintWinTrigger>();
        goal.faceController = who.Face;

        // Where the brush works: the front of the hair, high on the brow.
        var front = new GameObject("HairFront");
        front.Transform.SetParent(hair.Transform, false);
        front.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.4f);
        who.Root.SetActive(index == 0);
        return new DyeCustomer(who.Root, goal, coverage, front.Transform);
    }

    /// <summary>The character's own hair shell, its texture laid on from the front.</summary>
    private static Mesh FrontFacingShell()
    {
        var shell = HairCap.Build(112f, parted: false);
        var vertices = shell.Vertices;
        var uvs = new Vector2[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            uvs[i] = new Vector2(0.5f + vertices[i].X / (2f * ShellRadius), 0.5f + vertices[i].Y / (2f * ShellRadius));
        }

        shell.Uvs = uvs;
        return shell;
    }

    /// <summary>A dye brush in the fist: a handle and a broad head of bristles dipped in the dye.</summary>
    private static Transform BuildBrush(Prefabs.Character hero, DyeSettings settings)
    {
        var brush = GroomingProps.DyeBrush(hero, BrushName);
        var bristles = Props.Rounded("Bristles", brush, new Vector3(0f, 0.195f, 0f), new Vector3(0.1f, 0.06f, 0.03f), settings.Dye, 0.012f);
        var paint = bristles.AddComponent<PaintBrush>();
        paint.radius = settings.BrushRadius;
        paint.reach = 0.22f;
        paint.hardness = 0.75f;
        paint.color = settings.Dye;
        return bristles.Transform;
    }
}
