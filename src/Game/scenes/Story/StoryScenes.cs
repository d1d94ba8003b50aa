using Handful.Engine.Scenes;

namespace Handful.Game.Scenes.Story;

/// <summary>
/// The story scenes built so far, by build index. The birthday scene (134) is built and shown in
/// the window tests but waits for a play-through that strikes its match before it replaces its
/// placeholder; the wine scene (133) is still to come.
/// </summary>
public static class StoryScenes
{
    public static Action<SceneBuilder>? Builder(int buildIndex) => buildIndex switch
    {
        DinnerTalkScene.BuildIndex => DinnerTalkScene.Build,
        TheQuestionScene.BuildIndex => TheQuestionScene.Build,
        YesOrNoScene.BuildIndex => YesOrNoScene.Build,
        _ => null,
    };
}
