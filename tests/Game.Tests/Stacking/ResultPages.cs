using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Stacking;

/// <summary>Stand-ins for the complete and defeat pages, so a bare fixture tells a win from a loss.</summary>
internal sealed class ResultPages
{
    private GameObject complete = null!, defeat = null!;

    public void Build(SceneBuilder b)
    {
        complete = b.Object("CompletePage");
        complete.SetActive(false);
        defeat = b.Object("DefeatPage");
        defeat.SetActive(false);
    }

    public void Attach(LevelFixture level)
    {
        level.Camera.completePage = complete;
        level.Camera.defeatPage = defeat;
    }

    public bool Won => complete.ActiveInHierarchy;

    public bool Lost => defeat.ActiveInHierarchy;
}
