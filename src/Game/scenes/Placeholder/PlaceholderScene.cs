using System.Numerics;
using Handful.Engine.Scenes;

namespace Handful.Game.Scenes.Placeholder;

/// <summary>Stands in for a scene that is not built yet: it shows "Placeholder" and its build index.</summary>
public static class PlaceholderScene
{
    public static void Build(SceneBuilder scene, int buildIndex)
    {
        var root = scene.Object("Placeholder");
        root.Transform.Position = Vector3.Zero;
        var marker = root.AddComponent<PlaceholderLevel>();
        marker.buildIndex = buildIndex;
    }
}
