using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Game.Flow;

namespace Handful.Game.Tests.FeedingAffection;

/// <summary>Stand-in result pages for a fixture's level-end controller, so a test can tell a win from a loss and when it showed.</summary>
internal sealed class EndPages
{
    private GameObject complete = null!, defeat = null!;

    public bool Won => complete.ActiveSelf;

    public bool Lost => defeat.ActiveSelf;

    /// <summary>Builds the two pages hidden; hook them to the camera once the fixture has made it.</summary>
    public void Build(SceneBuilder b)
    {
        complete = b.Object("CompletePage");
        defeat = b.Object("DefeatPage");
        complete.SetActive(false);
        defeat.SetActive(false);
    }

    public void Hook(MainCamera camera)
    {
        camera.completePage = complete;
        camera.defeatPage = defeat;
    }
}
