using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Water;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>
/// Scene 112, "Cat: bath time": he stands beside a tub where a soapy cat sits, a little behind
/// him, and holds a shower head out over it. The shower throws its water back into the room, onto
/// the cat; four patches of soap rinse away under it,
/// and once the cat is clean, one more spray is one too many: it glares and leaps out.
/// </summary>
public static class CatBathScene
{
    public const string DropName = "Shower Drop";
    public static readonly Color DropColor = Color.FromHex("#74C0FC");
    public static readonly Color Foam = Color.FromHex("#FFFFFF");
    public const float DropSize = 0.04f;

    /// <summary>Where the patches sit on the cat, in the cat's own space: the head, the chest, a shoulder and a hip.</summary>
    private static readonly Vector3[] PatchSpots = { new(0f, 1.15f, -0.3f), new(0f, 0.65f, -0.32f), new(-0.3f, 0.75f, -0.15f), new(0.32f, 0.4f, -0.2f) };

    public static void Build(SceneBuilder scene, SceneStart start, CatBathSettings settings)
    {
        var view = new StageOptions
        {
            CameraPosition = new Vector3(0.15f, 1.6f, -3.5f),
            LookAt = new Vector3(0.1f, 0.85f, 0f),
            WallTop = Color.FromHex("#D0EBFF"),
            WallBottom = Color.FromHex("#F1F8FF"),
            Floor = Color.FromHex("#C5DCEB"),
        };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view, Hero = CharacterOptions.Hero() with { Position = settings.HeroAt } });
        var hero = level.Player;
        var drop = Pouring.Drops(scene, DropName, DropColor, DropSize);
        SteadyGrip.Hold(hero, Quaternion.Identity);
        SteadyGrip.Fist(hero);
        var shower = Shower(hero.RightHand.Transform, drop, settings);

        Tub(scene, settings.TubAt);
        var (cat, patches) = Cat(scene, settings, level.Canvas.ProgressBar);
        Reaction.Watch(scene, hero, () => cat.winCount > CleanCatCat.PatchesToClean);
        SceneHandles.Keep(scene, new CatBathHandles(shower, cat, patches));
    }

    /// <summary>The hand shower: a handle in the fist and a round head on it, facing the tub.</summary>
    private static CleanCatSprinkler Shower(Transform hand, GameObject drop, CatBathSettings settings)
    {
        var shower = new GameObject("Shower");
        shower.Transform.SetParent(hand, false);
        shower.Transform.Position = hand.Position;
        shower.Transform.Rotation = Quaternion.Identity;
        var chrome = Color.FromHex("#CED4DA");
        Props.Shape(PrimitiveType.Cylinder, "Handle", shower.Transform, new Vector3(0f, -0.02f, 0f), new Vector3(0.05f, 0.09f, 0.05f), chrome);
        Props.Shape(PrimitiveType.Cylinder, "Head", shower.Transform, new Vector3(0f, 0.1f, 0.05f), new Vector3(0.14f, 0.03f, 0.14f), chrome, new Vector3(-70f, 0f, 0f));
        Props.Shape(PrimitiveType.Cylinder, "Face", shower.Transform, new Vector3(0f, 0.105f, 0.07f), new Vector3(0.11f, 0.01f, 0.11f), Color.FromHex("#4DABF7"), new Vector3(-70f, 0f, 0f));
        Props.Shape(PrimitiveType.Torus, "Hose", shower.Transform, new Vector3(0f, -0.12f, 0f), new Vector3(0.1f, 0.14f, 0.1f), Color.FromHex("#ADB5BD"), new Vector3(90f, 0f, 0f));
        var nozzle = new GameObject("ShowerNozzle");
        nozzle.Transform.SetParent(shower.Transform, false);
        nozzle.Transform.LocalPosition = new Vector3(0f, 0.1f, 0.1f);
        var sprinkler = shower.AddComponent<CleanCatSprinkler>();
        sprinkler.createTransform = nozzle.Transform;
        sprinkler.waterPrefab = drop;
        sprinkler.createDelayTime = settings.CreateDelayTime;
        return sprinkler;
    }

    /// <summary>The tub: a white rounded basin on little feet, full of soapy water, its sides low enough to see the cat.</summary>
    private static void Tub(SceneBuilder scene, Vector3 at)
    {
        var tub = scene.Object("Tub");
        tub.Transform.Position = at;
        Props.Rounded("Basin", tub.Transform, new Vector3(0f, 0.25f, 0f), new Vector3(1.3f, 0.38f, 0.75f), Color.White, 0.15f);
        Props.Rounded("Bathwater", tub.Transform, new Vector3(0f, 0.45f, 0f), new Vector3(1.15f, 0.02f, 0.6f), new Color(0.55f, 0.8f, 1f, 0.9f), 0.01f);
        for (int i = 0; i < 6; i++)
        {
            Props.Shape(PrimitiveType.Sphere, "Bubble", tub.Transform, new Vector3(-0.45f + i * 0.18f, 0.47f, -0.2f + (i % 2) * 0.35f), new Vector3(0.09f + (i % 3) * 0.03f), Foam);
        }

        foreach (float x in new[] { -0.5f, 0.5f })
        {
            foreach (float z in new[] { -0.25f, 0.25f })
            {
                Props.Shape(PrimitiveType.Cylinder, "Leg", tub.Transform, new Vector3(x, (0.06f - at.Y) * 0.5f, z), new Vector3(0.05f, (at.Y + 0.06f) * 0.5f, 0.05f), Color.FromHex("#FFD43B"));
            }
        }
    }

    /// <summary>The cat sitting in the tub with its four patches of foam, each its own rinse counter; the cat's own catch counts the spray on it.</summary>
    private static (CleanCatCat Cat, List<CleanCatSoapTrigger> Patches) Cat(SceneBuilder scene, CatBathSettings settings, Flow.ProgressBar? bar)
    {
        var root = scene.Object("BathCat");
        var seat = settings.TubAt + new Vector3(0f, 0.3f, 0.05f);
        CatBuilder.Build(root, CatOptions.Watcher("BathCat") with { Position = seat, Scale = settings.CatScale, Yaw = 10f, Blink = true });
        var animator = root.AddComponent<Animator>();
        var runs = root.AddComponent<CatRunsOff>();
        runs.animator = animator;
        runs.landing = settings.TubAt + new Vector3(1.0f, 0f, -0.2f);
        runs.away = settings.TubAt + new Vector3(3.5f, 0f, -0.2f);

        var body = new GameObject("CatCatch");
        body.Transform.SetParent(root.Transform, false);
        body.Transform.Position = seat + new Vector3(0f, 0.35f, 0f);
        var box = body.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.55f, 0.7f, 0.5f);
        var cat = body.AddComponent<CleanCatCat>();
        cat.progressBar = bar;
        var angry = Emoji.Noise("AngryEmoji", seat + new Vector3(0.3f, 0.9f, -0.2f));
        cat.AngryEmoji = angry;

        var patches = new List<CleanCatSoapTrigger>();
        float s = settings.CatScale;
        foreach (var spot in PatchSpots)
        {
            var patch = new GameObject("SoapPatch");
            patch.Transform.SetParent(root.Transform, false);
            patch.Transform.Position = seat + spot * s;
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.Tau / 5f;
                Props.Shape(PrimitiveType.Sphere, "Suds", patch.Transform, new Vector3(MathF.Cos(a) * 0.055f, MathF.Sin(a) * 0.05f, -0.03f), new Vector3(0.08f + (k % 2) * 0.025f), Foam);
            }

            var sense = Props.TriggerSphere("Soap", patch.Transform, Vector3.Zero, 0.14f);
            var rinse = sense.AddComponent<CleanCatSoapTrigger>();
            rinse.clearCount = settings.ClearCount;
            rinse.catCat = cat;
            patches.Add(rinse);
        }

        return (cat, patches);
    }
}
