using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Prefabs.Kit;

/// <summary>The objects a scene's markers stand for, placed before the scene's own build.</summary>
public static class SceneMarkerProps
{
    public const string GooglePlayInfoeName = "GooglePlayInfoe";

    /// <summary>Where the cat sits: on the floor at the front right, clear of the hand's reach.</summary>
    public static readonly Vector3 CatSeat = new(0.95f, 0f, -1.4f);

    public static void Place(SceneBuilder scene, SceneMarkers markers)
    {
        if (markers.HasFlag(SceneMarkers.NoCameraAdjust))
        {
            scene.Object(MainCamera.NoCameraAdjustName);
        }

        if (markers.HasFlag(SceneMarkers.GooglePlayInfoe))
        {
            scene.Object(GooglePlayInfoeName).AddComponent<GooglePlayAds>();
        }

        if (markers.HasFlag(SceneMarkers.CatEntrance))
        {
            SittingCat(scene, Complete.CatEntranceName, CatSeat);
        }
    }

    /// <summary>A little ginger cat sitting up and watching, from soft primitives.</summary>
    public static GameObject SittingCat(SceneBuilder scene, string name, Vector3 at)
    {
        var fur = Color.FromHex("#F2A65A");
        var cream = Color.FromHex("#FFF1DC");
        var ink = Color.FromHex("#3B2F2F");
        var cat = scene.Object(name);
        cat.Transform.Position = at;
        cat.Transform.EulerAngles = new Vector3(0f, 200f, 0f);
        var body = Props.Shape(PrimitiveType.Sphere, "Body", cat.Transform, new Vector3(0f, 0.14f, 0f), new Vector3(0.22f, 0.28f, 0.2f), fur);
        Props.Shape(PrimitiveType.Sphere, "Chest", body.Transform, new Vector3(0f, 0.05f, -0.3f), new Vector3(0.6f, 0.6f, 0.4f), cream);
        var head = Props.Shape(PrimitiveType.Sphere, "Head", cat.Transform, new Vector3(0f, 0.33f, -0.02f), new Vector3(0.18f, 0.16f, 0.16f), fur);
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Cone, "Ear", head.Transform, new Vector3(0.28f * side, 0.45f, 0f), new Vector3(0.3f, 0.4f, 0.25f), fur, new Vector3(0f, 0f, -18f * side));
            Props.Shape(PrimitiveType.Sphere, "Eye", head.Transform, new Vector3(0.2f * side, 0.08f, -0.45f), new Vector3(0.12f, 0.16f, 0.08f), ink);
            Props.Shape(PrimitiveType.Sphere, "Paw", cat.Transform, new Vector3(0.05f * side, 0.02f, -0.07f), new Vector3(0.06f, 0.04f, 0.08f), cream);
        }

        Props.Shape(PrimitiveType.Sphere, "Nose", head.Transform, new Vector3(0f, -0.05f, -0.5f), new Vector3(0.08f, 0.06f, 0.05f), Color.FromHex("#E86F8A"));
        var tail = Props.Shape(PrimitiveType.Capsule, "Tail", cat.Transform, new Vector3(0.1f, 0.05f, 0.1f), new Vector3(0.035f, 0.1f, 0.035f), fur, new Vector3(80f, 40f, 0f));
        tail.AddComponent<Levels.Kit.Bob>().height = 0f;
        return cat;
    }
}
