using Handful.Game.Core.Rows;

namespace Handful.Game.Tests.Kit;

/// <summary>A family of one fixture row, so a build list is made from it as the game's is (markers first, then the row's build).</summary>
internal sealed class OneRowFamily : SceneFamily
{
    private readonly SceneRow row;

    public OneRowFamily(SceneRow row) => this.row = row;

    public static Engine.Scenes.SceneDefinition Scene(SceneRow row) =>
        GameBuildList.Create(SceneRowTable.From(new SceneFamily[] { new OneRowFamily(row) })).Get(row.BuildIndex)!;

    public override IEnumerable<SceneRow> Rows()
    {
        yield return row;
    }
}
