using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Water;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>The water and cleaning scenes: pouring, hosing, plunging, washing.</summary>
public sealed class WaterCleaningRows : SceneFamily
{
    public const int FillTheSlidingGlass = 5;

    public override IEnumerable<SceneRow> Rows()
    {
        yield return new SceneRow
        {
            BuildIndex = FillTheSlidingGlass,
            Start = new SceneStart { Tip = "FILL THE GLASS" },
            Build = GlassScene.Build,
            Win = GlassPlay.Win,
            Moments = new[] { new SceneMoment("pouring", _ => World.FindObjectOfType<WaterTrigger>() is { winCount: >= 2 }) },
        };
    }
}
