using Handful.Engine.Scenes;

namespace Handful.Game.Scenes.Levels;

/// <summary>The built level scenes by build index.</summary>
public static class LevelScenes
{
    private static readonly Dictionary<int, Action<SceneBuilder>> Built = new()
    {
        [HeartScene.BuildIndex] = HeartScene.Build,
        [SausageScene.BuildIndex] = SausageScene.Build,
        [RingScene.BuildIndex] = RingScene.Build,
        [HoldHandsScene.BuildIndex] = HoldHandsScene.Build,
        [GlassScene.BuildIndex] = GlassScene.Build,
    };

    /// <summary>The builder of a scene, or null while that index is still a placeholder.</summary>
    public static Action<SceneBuilder>? For(int buildIndex) => Built.GetValueOrDefault(buildIndex);
}
