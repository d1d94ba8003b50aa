using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>The water and cleaning scenes: pouring, hosing, plunging, washing.</summary>
public sealed class WaterCleaningRows : SceneFamily
{
    public const int FillTheSlidingGlass = 5;

    public override IEnumerable<SceneRow> Rows()
    {
        yield return SceneRow.Of(FillTheSlidingGlass, new SceneStart { Tip = "FILL THE GLASS" }, new GlassSettings(), GlassScene.Build, GlassPlay.Win) with
        {
            Moments = new[] { new SceneMoment("pouring", _ => SceneHandles.Find<GlassHandles>() is { Glass.winCount: >= 2 }) },
        };
    }
}
