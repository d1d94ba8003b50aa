using Handful.Engine.Core;
using Handful.Engine.Scenes;

namespace Handful.Game.Core.Rows;

/// <summary>
/// The objects a scene's builder hands to its play-throughs (the sausage, his mouth, the ring's
/// seat), kept on one object of the scene so they go when the scene goes. Play-throughs aim with
/// these instead of looking objects up by copied names and offsets.
/// </summary>
public sealed class SceneHandles : Component
{
    public const string ObjectName = "SceneHandles";

    public object? handles;

    public static T Keep<T>(SceneBuilder scene, T handles)
        where T : class
    {
        scene.Object(ObjectName).AddComponent<SceneHandles>().handles = handles;
        return handles;
    }

    /// <summary>The active scene's handles of a kind, or null when its builder kept none.</summary>
    public static T? Find<T>()
        where T : class => World.FindObjectOfType<SceneHandles>()?.handles as T;
}
