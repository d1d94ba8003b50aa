using Handful.Engine.Scenes;

namespace Handful.Game.Scenes.Story;

/// <summary>The story scenes built so far, by build index; the wine scene (133) is still to come.</summary>
public static class StoryScenes
{
    public static Action<SceneBuilder>? Builder(int buildIndex) => buildIndex switch
    {
        DinnerTalkScene.BuildIndex => DinnerTalkScene.Build,
        MakeAWishScene.BuildIndex => MakeAWishScene.Build,
        TheQuestionScene.BuildIndex => TheQuestionScene.Build,
        YesOrNoScene.BuildIndex => YesOrNoScene.Build,
        _ => null,
    };
}
