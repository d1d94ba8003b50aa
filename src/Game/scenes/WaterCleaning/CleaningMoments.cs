using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>The moments of the cleaning scenes worth a picture.</summary>
internal static class CleaningMoments
{
    /// <summary>Where his shirt is drawn: in the middle at the vacuum's table, to the right beside the toilet and the tub.</summary>
    public static readonly Vector2 FigureAt = new(0.55f, 0.5f);
    public static readonly Vector2 BesideToilet = new(0.8f, 0.42f);
    public static readonly Vector2 BesideTub = new(0.72f, 0.37f);

    public static SceneMoment StartPanel() => StartPanelMoment.Create(FigureAt);

    public static SceneMoment StartPanel(Vector2 figureAt) => StartPanelMoment.Create(figureAt);

    /// <summary>Half the trash is in the vacuum.</summary>
    public static SceneMoment Vacuuming() => new("vacuuming", _ => SceneHandles.Find<VacuumHandles>() is { } h && h.Mouth.count * 2 >= h.Trash.Count) { FigureAt = FigureAt };

    /// <summary>The jet is on the bowl and the first lump is gone.</summary>
    public static SceneMoment Hosing() => new("hosing", _ => SceneHandles.Find<HoseHandles>() is { } h && h.Lumps[0].isBeClean) { FigureAt = BesideToilet };

    /// <summary>Two of the cat's soap patches are rinsed off.</summary>
    public static SceneMoment Showering() => new("showering", _ => SceneHandles.Find<CatBathHandles>() is { Cat.winCount: >= 2 }) { FigureAt = BesideTub };

    /// <summary>The clog has been worked down the pipe once.</summary>
    public static SceneMoment Plunging() => new("plunging", _ => SceneHandles.Find<PlungerHandles>() is { Blockage.change_count: >= 1 }) { FigureAt = new Vector2(0.78f, 0.38f) };
}
