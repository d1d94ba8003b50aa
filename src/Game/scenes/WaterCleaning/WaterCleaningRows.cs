/*
 * Lists the water and cleaning scenes as rows, each tying a scene number to its start options,
 * settings, build method and winning play-through, with the moments attached through a
 * with-expression. Rows is an iterator, so a row and its settings are created only as the caller
 * reaches them. Scenes that share a builder and a play-through differ by their settings and start
 * options.
 */
using Handful.Game.Core;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>The water and cleaning scenes: pouring, hosing, plunging, washing.</summary>
public sealed class WaterCleaningRows : SceneFamily
{
    public const int FillTheSlidingGlass = 5;
    public const int UnclogTheToilet = 47;
    public const int HoseTheToilet = 62;
    public const int VacuumTheMess = 78;
    public const int CatBathTime = 112;
    public const int BigVacuum = 116;
    public const int ToiletDisaster = 146;

    public override IEnumerable<SceneRow> Rows()
    {
        yield return SceneRow.Of(FillTheSlidingGlass, new SceneStart { Tip = "FILL THE GLASS" }, new GlassSettings(), GlassScene.Build, GlassPlay.Win) with
        {
            Moments = new[] { new SceneMoment("pouring", _ => SceneHandles.Find<GlassHandles>() is { Glass.winCount: >= 2 }) },
        };

        yield return SceneRow.Of(UnclogTheToilet, new SceneStart { Tip = "UNCLOG THE TOILET", Markers = SceneMarkers.CatEntrance }, new PlungerSettings(), PlungerScene.Build, PlungerPlay.Win) with
        {
            Moments = new[] { CleaningMoments.StartPanel(new(0.78f, 0.38f)), CleaningMoments.Plunging() },
        };

        var hose = new HoseSettings();
        yield return SceneRow.Of(HoseTheToilet, new SceneStart { Tip = "CLEAN THE TOILET" }, hose, HoseScene.Build, HosePlay.Win) with
        {
            Moments = new[] { CleaningMoments.StartPanel(CleaningMoments.BesideToilet), CleaningMoments.Hosing() },
        };
        // The with-expression copies the record, leaving scene 62's settings as they were; bowl
        // place and radius carry over. A spread of 0.3 still fits the bowl, which is 2 x 0.2 = 0.4
        // wide.
        yield return SceneRow.Of(ToiletDisaster, new SceneStart { Tip = "CLEAN THE TOILET" }, hose with { Lumps = 5, LumpSpread = 0.3f }, HoseScene.Build, HosePlay.Win) with
        {
            Moments = new[] { CleaningMoments.StartPanel(CleaningMoments.BesideToilet), CleaningMoments.Hosing() },
        };

        yield return SceneRow.Of(CatBathTime, new SceneStart { Tip = "WASH THE CAT" }, new CatBathSettings(), CatBathScene.Build, CatBathPlay.Win) with
        {
            Moments = new[] { CleaningMoments.StartPanel(CleaningMoments.BesideTub), CleaningMoments.Showering() },
        };

        var vacuum = new VacuumSettings();
        yield return SceneRow.Of(VacuumTheMess, new SceneStart { Tip = "VACUUM THE MESS", Markers = SceneMarkers.CatEntrance }, vacuum, VacuumScene.Build, VacuumPlay.Win) with
        {
            Moments = new[] { CleaningMoments.StartPanel(), CleaningMoments.Vacuuming() },
        };
        // Fifteen pieces over 0.54 lie 0.54 / 14, about 0.039 apart before the random shift,
        // against 0.48 / 7, about 0.069, in scene 78. The table grows with the spread, from 1.08
        // to 1.14, and the other seed gives its own scatter, colours and turns.
        yield return SceneRow.Of(BigVacuum, new SceneStart { Tip = "VACUUM THE MESS" }, vacuum with { Pieces = 15, Spread = 0.54f, Seed = 116 }, VacuumScene.Build, VacuumPlay.Win) with
        {
            Moments = new[] { CleaningMoments.StartPanel(), CleaningMoments.Vacuuming() },
        };
    }
}
