/*
 * Builds the smile level in dependency order: the stage and hero, the clown, the paintable band on
 * his head, then the brush in the hero's fist. The band mesh, its trigger box and the marker
 * points are laid out from the same head and arc measures, so a change to those constants must
 * keep all three in line. The counter on the band holds the end flag that both the reaction
 * watcher and the play-through read.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Simulation.Painting;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Paint;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Grooming;

/// <summary>
/// Scene 32, "Paint a smile": a sad clown stands beside him, a pale band round his mouth where a
/// painted smile should be; the brush in his fist, its red ball tip "Sphere", paints it in.
/// </summary>
public static class SmileScene
{
    public const string BrushName = "Sphere";

    /// <summary>
    /// Offset from the head transform to the middle of the sphere the face lies on; the nose and
    /// the band are both placed from it.
    /// </summary>
    private static readonly Vector3 HeadMiddle = new(0f, 0.2376f, 0f);
    private const float HeadRadius = 0.27f;
    private static readonly Vector2 ArcCentre = new(0f, -0.05f);
    private const float Inner = 0.085f, Outer = 0.115f;

    public static void Build(SceneBuilder scene, SceneStart start, SmileSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraAt, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var clown = CharacterBuilder.Build(scene, CharacterOptions.Customer() with
        {
            Name = "Clown",
            Position = settings.ClownAt,
            Yaw = -18f,
            Scale = settings.ClownScale,
            Skin = Color.FromHex("#FFF5F5"),
            Cheeks = Color.FromHex("#FFC9C9"),
            Top = Color.FromHex("#FFD43B"),
            Bottom = Color.FromHex("#7950F2"),
            Shoes = Color.FromHex("#E03131"),
            HairColor = Color.FromHex("#20C997"),
            Hair = HairStyle.Short,
            Mouth = Color.FromHex("#868E96"),
        });

        // He starts sad: the face he drifts back to is the one he has at creation.
        foreach (var (shape, weight) in new[] { (7, 100f), (8, 100f) })
        {
            clown.Body.SetBlendShapeWeight(shape, weight);
        }

        Props.Shape(PrimitiveType.Sphere, "ClownNose", clown.Head, HeadMiddle + new Vector3(0f, 0.02f, -0.27f), new Vector3(0.09f), Color.FromHex("#F03E3E"));
        // The sides here are up and down, not left and right: heights 0.11 and -0.07 on the chest.
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Sphere, "Pompom", clown.Chest, new Vector3(0f, 0.02f + side * 0.09f, -0.19f), new Vector3(0.07f), Color.FromHex("#F06595"));
        }

        var band = Primitives.CreateObject(SmileBand.Build(ArcCentre, Inner, Outer, HeadRadius), "SmileBand", Color.White, clown.Head);
        // SmileBand measures from the head's middle, so the band's origin has to sit there for its
        // vertices to land on the face.
        band.Transform.LocalPosition = HeadMiddle;
        var look = band.GetComponent<MeshRenderer>()!;
        look.CastShadows = false;
        look.SharedMaterial.SetFloat(Material.CullProperty, 0f);
        var paint = band.AddComponent<Paintable>();
        paint.mode = PaintMode.Paint;
        // A pale guide where the smile goes, so it is plain where to paint.
        paint.layerColor = Color.FromHex("#CED4DA");
        paint.resolution = 64;
        var coverage = band.AddComponent<PaintCoverage>();
        var touch = band.AddComponent<BoxCollider>();
        touch.IsTrigger = true;
        // The box encloses the arc with room to spare: it spans y -0.185 to -0.035, where the band
        // runs from -0.165 to about -0.079, and z -0.45 to 0.05, so it also stands out in front of
        // the face.
        touch.Center = new Vector3(ArcCentre.X, ArcCentre.Y - 0.06f, -0.2f);
        touch.Size = new Vector3(0.3f, 0.15f, 0.5f);
        var smile = band.AddComponent<PaintCounter>();
        smile.faceController = clown.Face;

        var along = new List<Transform>();
        for (int k = 0; k <= 6; k++)
        {
            // Seven points in equal steps of about 23.3 degrees: k = 0 gives 200, k = 3 gives 270,
            // the bottom of the smile, and k = 6 gives 340.
            float a = (SmileBand.FromDegrees + (SmileBand.ToDegrees - SmileBand.FromDegrees) * k / 6f) * MathF.PI / 180f;
            var point = new GameObject("SmilePoint");
            point.Transform.SetParent(band.Transform, false);
            point.Transform.LocalPosition = SmileBand.OnFace(ArcCentre, (Inner + Outer) * 0.5f, a, HeadRadius);
            along.Add(point.Transform);
        }

        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        var tip = BuildBrush(hero, settings);

        Reaction.Watch(scene, hero, () => smile.isEnd);
        SceneHandles.Keep(scene, new SmileHandles(tip, smile, coverage, along));
    }

    /// <summary>A paintbrush up from the fist, its ball of red paint the tip "Sphere".</summary>
    private static Transform BuildBrush(Prefabs.Character hero, SmileSettings settings)
    {
        var hand = hero.RightHand.Transform;
        var brush = new GameObject("Paintbrush");
        brush.Transform.SetParent(hand, false);
        brush.Transform.Position = hand.Position + new Vector3(0f, 0.05f, -0.04f);
        // Setting the world rotation after parenting cancels the hand's own turn at this moment,
        // so the brush starts upright and then follows the fist.
        brush.Transform.Rotation = Quaternion.Identity;
        Props.Rounded("BrushHandle", brush.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(0.03f, 0.22f, 0.03f), Color.FromHex("#4DABF7"), 0.012f);
        Props.Rounded("BrushFerrule", brush.Transform, new Vector3(0f, 0.17f, 0f), new Vector3(0.034f, 0.03f, 0.034f), Color.FromHex("#ADB5BD"), 0.01f);
        var ball = Props.Shape(PrimitiveType.Sphere, BrushName, brush.Transform, new Vector3(0f, 0.2f, 0f), new Vector3(0.045f), settings.Paint);
        var collider = ball.AddComponent<SphereCollider>();
        collider.Radius = 0.5f;
        collider.IsTrigger = true;
        var paint = ball.AddComponent<PaintBrush>();
        // The default of 0.02 is more than half the band's 0.03 width, so a stroke along the
        // middle line can reach both edges.
        paint.radius = settings.BrushRadius;
        paint.reach = 0.2f;
        paint.hardness = 0.8f;
        paint.color = settings.Paint;
        return ball.Transform;
    }
}
