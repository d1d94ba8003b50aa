/*
 * Maps a build index to the method that fills that scene, without running it; an unlisted index
 * gives null, which the caller must check before invoking.
 */
using Handful.Engine.Scenes;

namespace Handful.Game.Scenes.Story;

/// <summary>The five story scenes, by build index.</summary>
public static class StoryScenes
{
    public static Action<SceneBuilder>? Builder(int buildIndex) => buildIndex switch
    {
        DinnerTalkScene.BuildIndex => DinnerTalkScene.Build,
        GlassOfWineScene.BuildIndex => GlassOfWineScene.Build,
        MakeAWishScene.BuildIndex => MakeAWishScene.Build,
        TheQuestionScene.BuildIndex => TheQuestionScene.Build,
        YesOrNoScene.BuildIndex => YesOrNoScene.Build,
        _ => null,
    };
}
