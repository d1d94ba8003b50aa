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
/// Scenes 8 and 115, "Clean the window" and "Shop window": a dirty pane stands in its frame
/// beside him; the sponge in his fist wipes the grime off wherever it passes.
/// </summary>
/// <remarks>
/// The pane stands just behind the sponge in the plane the hand is dragged in, so every stroke
/// across it wipes; the wiped share is counted on the same texels the dirt is drawn from.
/// </remarks>
public static class WindowScene
{
    public const string DirtName = "Dirt";
    public const string SpongeName = "Sponge";
    public const int Resolution = 128;
    public static readonly Color SpongeColor = Color.FromHex("#FFD43B");
    public static readonly Color FrameColor = Color.FromHex("#FFFFFF");
    public static readonly Color GlassColor = new(0.55f, 0.8f, 1f, 0.6f);

    public static void Build(SceneBuilder scene, SceneStart start, WindowSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraAt, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var pane = new PaneArea(settings.PaneAt, settings.PaneSize * 0.5f);
        BuildFrame(settings);
        var dirt = BuildDirt(settings);

        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        var sponge = BuildSponge(hero, settings);

        Shadows.Under(scene, "SpongeShadow", sponge, 0f, 0.35f, fadeHeight: 2f);
        Reaction.Watch(scene, hero, () => !dirt.GetComponent<MeshRenderer>()!.Enabled);
        SceneHandles.Keep(scene, new WindowHandles(dirt.GetComponent<DirtyGlass>()!, dirt.GetComponent<PaintCoverage>()!, pane, sponge));
    }

    private static void BuildFrame(WindowSettings settings)
    {
        var at = settings.PaneAt + new Vector3(0f, 0f, 0.02f);
        var size = settings.PaneSize;
        const float Bar = 0.05f, Depth = 0.06f;
        var frame = new GameObject("WindowFrame");
        frame.Transform.Position = at;
        Props.Rounded("FrameTop", frame.Transform, new Vector3(0f, size.Y * 0.5f + Bar * 0.5f, 0f), new Vector3(size.X + Bar * 2f, Bar, Depth), FrameColor, 0.015f);
        Props.Rounded("FrameSill", frame.Transform, new Vector3(0f, -size.Y * 0.5f - Bar * 0.5f, -0.02f), new Vector3(size.X + Bar * 3f, Bar, Depth + 0.05f), FrameColor, 0.015f);
        Props.Rounded("FrameLeft", frame.Transform, new Vector3(-size.X * 0.5f - Bar * 0.5f, 0f, 0f), new Vector3(Bar, size.Y, Depth), FrameColor, 0.015f);
        Props.Rounded("FrameRight", frame.Transform, new Vector3(size.X * 0.5f + Bar * 0.5f, 0f, 0f), new Vector3(Bar, size.Y, Depth), FrameColor, 0.015f);

        // A stand under the frame, so the window is a thing in the room and not a hole in the air.
        float legTop = at.Y - size.Y * 0.5f - Bar;
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Rounded("FrameLeg", frame.Transform, new Vector3(side * (size.X * 0.5f), -(size.Y * 0.5f + Bar) - legTop * 0.5f, 0.02f), new Vector3(0.04f, legTop, 0.04f), Color.FromHex("#CED4DA"), 0.012f);
        }

        var glass = Primitives.CreateObject(Primitives.Quad(size.X, size.Y), "Glass", GlassColor, frame.Transform);
        glass.Transform.LocalPosition = new Vector3(0f, 0f, 0.005f);
        glass.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    private static GameObject BuildDirt(WindowSettings settings)
    {
        var dirt = Primitives.CreateObject(Primitives.Quad(settings.PaneSize.X, settings.PaneSize.Y), DirtName, Color.White);
        dirt.Transform.Position = settings.PaneAt + new Vector3(0f, 0f, 0.015f);
        var look = dirt.GetComponent<MeshRenderer>()!;
        look.CastShadows = false;
        look.SharedMaterial = new Material(Color.White, DirtName) { MainTexture = DirtLook.Blotchy(64, settings.Blotches, 8) };
        var paint = dirt.AddComponent<Paintable>();
        paint.mode = PaintMode.Wipe;
        paint.layerColor = settings.Dirt;
        paint.resolution = Resolution;
        dirt.AddComponent<PaintCoverage>();
        dirt.AddComponent<DirtyGlass>();
        return dirt;
    }

    /// <summary>A chunky sponge in the fist, its wiping face toward the pane.</summary>
    private static Transform BuildSponge(Prefabs.Character hero, WindowSettings settings)
    {
        var hand = hero.RightHand.Transform;
        var sponge = Props.Rounded(SpongeName, null, Vector3.Zero, new Vector3(0.2f, 0.13f, 0.08f), SpongeColor, 0.035f);
        sponge.Transform.SetParent(hand, false);
        sponge.Transform.Position = hand.Position + new Vector3(0f, 0.1f, 0.03f);
        sponge.Transform.Rotation = Quaternion.Identity;
        Props.Rounded("Scrub", sponge.Transform, new Vector3(0f, 0f, 0.035f), new Vector3(0.2f, 0.13f, 0.025f), Color.FromHex("#51CF66"), 0.012f);
        var brush = sponge.AddComponent<PaintBrush>();
        brush.radius = settings.SpongeRadius;
        brush.reach = 0.16f;
        brush.hardness = 0.8f;
        return sponge.Transform;
    }
}
