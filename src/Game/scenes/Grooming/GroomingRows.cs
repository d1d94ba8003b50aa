/*
 * Lists the grooming scenes as rows, each tying a scene number to its start tip, settings, build
 * method, winning play-through and the moments to picture. Rows yields them lazily, taking the
 * haircut and shaving rows from Barbers, which makes them from a small table. Several rows share
 * one scene and differ only in settings, so a change to a scene's build or play reaches each row
 * that names it.
 */
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.Grooming;

/// <summary>The grooming and coverage scenes: windows wiped, walls and faces painted, hair and beards cut and dyed.</summary>
public sealed class GroomingRows : SceneFamily
{
    /// <summary>
    /// Each number identifies one scene and is used by one row below, so a new scene needs both a
    /// constant and a row.
    /// </summary>
    public const int CleanTheWindow = 8;
    public const int PaintTheWall = 16;
    public const int ShaveTheBeard = 19;
    public const int Haircut = 57;
    public const int ShaveThemAll = 74;
    public const int BarberRush = 103;
    public const int HaircutQueue = 153;
    public const int FitTheToupee = 31;
    public const int PaintASmile = 32;
    public const int DyeHerHair = 46;
    public const int DyeQueue = 66;
    public const int JamOnToast = 87;
    public const int BeardDyeQueue = 91;
    public const int ShopWindow = 115;

    /// <summary>
    /// The rows come out in the order written, not by number: the barber rows, up to 153, come
    /// before 31. Each enumeration builds new rows.
    /// </summary>
    public override IEnumerable<SceneRow> Rows()
    {
        yield return SceneRow.Of(CleanTheWindow, new SceneStart { Tip = "CLEAN THE WINDOW" }, new WindowSettings(), WindowScene.Build, WindowPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(GroomingMoments.FigureAt), GroomingMoments.Wiping() },
        };
        // A moment finds its scene through the handles type the scene keeps, so it must be paired
        // with a scene that keeps that type. Painting looks for WallHandles and holds only while
        // coverage is between 0.75 and 0.85.
        yield return SceneRow.Of(PaintTheWall, new SceneStart { Tip = "PAINT THE WALL" }, new WallSettings(), WallScene.Build, WallPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(GroomingMoments.FigureAt), GroomingMoments.Painting() },
        };
        foreach (var row in Barbers())
        {
            yield return row;
        }

        // The toupee scene has its own figure position because its view is framed wider; both of
        // its moments use it.
        yield return SceneRow.Of(FitTheToupee, new SceneStart { Tip = "FIT THE TOUPEE" }, new ToupeeSettings(), ToupeeScene.Build, ToupeePlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(GroomingMoments.ToupeeFigureAt), GroomingMoments.ToupeeOnItsWay() },
        };
        yield return SceneRow.Of(PaintASmile, new SceneStart { Tip = "PAINT A SMILE" }, new SmileSettings(), SmileScene.Build, SmilePlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(GroomingMoments.FigureAt), GroomingMoments.PaintingSmile() },
        };
        yield return SceneRow.Of(DyeHerHair, new SceneStart { Tip = "DYE HER HAIR" }, new DyeSettings(), DyeScene.Build, DyePlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(GroomingMoments.FigureAt), GroomingMoments.Dyeing() },
        };
        // Any count above 1 makes DyeScene add the queue manager and its progress bar. With 3,
        // customer 0 starts in the chair while 1 and 2 wait hidden. The Dyeing moment looks only
        // at customer 0, so it serves this row and the single one alike.
        yield return SceneRow.Of(DyeQueue, new SceneStart { Tip = "DYE THEIR HAIR" }, new DyeSettings { Customers = 3 }, DyeScene.Build, DyePlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(GroomingMoments.FigureAt), GroomingMoments.Dyeing() },
        };
        yield return SceneRow.Of(JamOnToast, new SceneStart { Tip = "SPREAD THE JAM" }, new JamSettings(), JamScene.Build, JamPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(GroomingMoments.FigureAt), GroomingMoments.Spreading() },
        };
        // These settings hold no customer count: the queue is as long as the list of colours,
        // three by default.
        yield return SceneRow.Of(BeardDyeQueue, new SceneStart { Tip = "DYE THEIR BEARDS" }, new BeardDyeSettings(), BeardDyeScene.Build, BeardDyePlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(GroomingMoments.FigureAt), GroomingMoments.BeardDyed() },
        };
        yield return SceneRow.Of(ShopWindow, new SceneStart { Tip = "CLEAN THE WINDOW" }, WindowSettings.ShopWindow, WindowScene.Build, WindowPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(GroomingMoments.FigureAt), GroomingMoments.Wiping() },
        };
    }

    private static IEnumerable<SceneRow> Barbers()
    {
        // The with expressions copy the shared Shave and Haircut presets, so raising Customers
        // here leaves the single-customer rows as they were.
        var cuts = new (int Scene, string Tip, BarberSettings Settings)[]
        {
            (ShaveTheBeard, "SHAVE HIS BEARD", BarberSettings.Shave),
            (Haircut, "GIVE HIM A HAIRCUT", BarberSettings.Haircut),
            (ShaveThemAll, "SHAVE THEM ALL", BarberSettings.Shave with { Customers = 3 }),
            (BarberRush, "CUT THEM ALL", BarberSettings.Haircut with { Customers = 4 }),
            (HaircutQueue, "CUT THEM ALL", BarberSettings.Haircut with { Customers = 3 }),
        };
        foreach (var (scene, tip, settings) in cuts)
        {
            // Cutting serves both kinds of row: it reads the first customer's hair count, or,
            // where there is no hair, the beard's part count less its winCount, and needs at least
            // 4.
            yield return SceneRow.Of(scene, new SceneStart { Tip = tip }, settings, BarberScene.Build, BarberPlay.Win) with
            {
                Moments = new[] { StartPanelMoment.Create(GroomingMoments.FigureAt), GroomingMoments.Cutting() },
            };
        }
    }
}
