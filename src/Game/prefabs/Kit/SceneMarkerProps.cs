/*
 * Turns a scene's marker flags into objects. Each flag is tested on its own, so any mix of them
 * works and a scene with none gets nothing.
 */
using Handful.Engine.Scenes;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Prefabs.Kit;

/// <summary>The objects a scene's markers stand for, placed before the scene's own build.</summary>
public static class SceneMarkerProps
{
    public const string GooglePlayInfoeName = "GooglePlayInfoe";

    public static void Place(SceneBuilder scene, SceneMarkers markers)
    {
        if (markers.HasFlag(SceneMarkers.NoCameraAdjust))
        {
            // Nothing is attached here, so the name is all that tells this object apart.
            scene.Object(MainCamera.NoCameraAdjustName);
        }

        if (markers.HasFlag(SceneMarkers.GooglePlayInfoe))
        {
            scene.Object(GooglePlayInfoeName).AddComponent<GooglePlayAds>();
        }

        if (markers.HasFlag(SceneMarkers.CatEntrance))
        {
            CatEntranceProp.Build(scene);
        }
    }
}
