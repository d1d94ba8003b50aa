/*
 * Lists the rescue and device scenes as rows, each tying a scene number and its start tip to a
 * settings record, a Build method and the scripted plays for it. Each row also names two moments:
 * the start panel, and a mid-play state recognised by a predicate. Those predicates look up the
 * handles record that a scene's Build keeps through SceneHandles, so a moment can only be reached
 * once that scene has been built. Several scenes appear twice, with different settings, tip or
 * rig.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.Rescue;

/// <summary>The body and rescue scenes, and the devices: a TV to push, a laptop to slam, plugs, wrestling, curls.</summary>
public sealed class RescueRows : SceneFamily
{
    /// <summary>
    /// Scene numbers, passed first to SceneRow.Of. Two numbers may share one scene class: 28 and
    /// 121 both build CurlScene, 69 and 110 LaptopScene, 21 and 113 TvScene, 43 and 120
    /// WrestlingScene.
    /// </summary>
    public const int GrabTheCash = 7;
    public const int ChargeThePhone = 10;
    public const int KnockTheTvOver = 21;
    public const int PumpItUp = 28;
    public const int UnplugIt = 33;
    public const int GiveTheShot = 36;
    public const int ArmWrestling = 43;
    public const int WashingMachineRescue = 55;
    public const int CloseTheLaptop = 69;
    public const int TakeASeat = 71;
    public const int CheerUpTheBaby = 86;
    public const int CatLaptopNap = 110;
    public const int CatTvCrash = 113;
    public const int WrestlingChamp = 120;
    public const int CurlMarathon = 121;

    /// <summary>Where the player's figure is drawn in these scenes' views.</summary>
    public static readonly Vector2 FigureAt = new(0.72f, 0.5f);

    /// <summary>Where the player is drawn across the wrestling table.</summary>
    public static readonly Vector2 WrestlerAt = new(0.68f, 0.5f);

    /// <summary>Where the player is drawn in the curls' closer view.</summary>
    public static readonly Vector2 CurlerAt = new(0.62f, 0.55f);

    /// <summary>A point on the sitting cat's orange fur in the cat scenes' views (his belly is as light as the wall).</summary>
    public static readonly Vector2 CatFigureAt = new(0.8f, 0.45f);

    /// <summary>
    /// Rows are yielded lazily and not in number order, as 113 comes last, so look a row up by its
    /// number and not by its place.
    /// </summary>
    public override IEnumerable<SceneRow> Rows()
    {
        // The moment holds as soon as one bill has isCatch set, and is false while no cash handles
        // are kept. This row passes a losing play after the winning one, as the wrestling rows do.
        yield return SceneRow.Of(GrabTheCash, new SceneStart { Tip = "GRAB THE MONEY" }, new CashSettings(), CashScene.Build, CashPlay.Win, CashPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), Moment("bill in hand", _ => SceneHandles.Find<CashHandles>() is { } h && h.Bills.Any(b => b.isCatch)) },
        };
        yield return SceneRow.Of(ChargeThePhone, new SceneStart { Tip = "PLUG IT IN" }, new SocketSettings(), SocketScene.Build, SocketPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), Moment("plug on its way", DragMoments.MidDrag(0.2f)) },
        };
        yield return SceneRow.Of(KnockTheTvOver, new SceneStart { Tip = "PUSH THE TV" }, new TvSettings(), TvScene.Build, TvPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), Moment("tipping", Tipping) },
        };
        // The tip's 4 is plain text and must match the default of CurlSettings.Curls, which is
        // what the scene counts to.
        yield return SceneRow.Of(PumpItUp, new SceneStart { Tip = "DO 4 CURLS" }, new CurlSettings(), CurlScene.Build, CurlPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(CurlerAt), Moment("curled", Curled, CurlerAt) },
        };
        // The pattern covers both cases at once: missing handles and a plug not yet held each give
        // false.
        yield return SceneRow.Of(UnplugIt, new SceneStart { Tip = "UNPLUG IT", Markers = SceneMarkers.CatEntrance }, new UnplugSettings(), UnplugScene.Build, UnplugPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), Moment("plug taken", _ => SceneHandles.Find<UnplugHandles>() is { Take.isHeld: true }) },
        };
        yield return SceneRow.Of(GiveTheShot, new SceneStart { Tip = "GIVE THE SHOT" }, new InjectionSettings(), InjectionScene.Build, InjectionPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), Moment("syringe on its way", DragMoments.MidDrag(0.2f)) },
        };
        // The figure point is given twice, to the start panel and to the second moment, because a
        // moment without one falls back to FigureAt. Rows with another view must change both.
        yield return SceneRow.Of(ArmWrestling, new SceneStart { Tip = "TAP TO WIN!" }, new WrestlingSettings(), WrestlingScene.Build, WrestlingPlay.Win, WrestlingPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(WrestlerAt), Moment("straining", Straining, WrestlerAt) },
        };
        yield return SceneRow.Of(WashingMachineRescue, new SceneStart { Tip = "PULL HIM OUT" }, new WashingSettings(), WashingScene.Build, WashingPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), Moment("net on its way", DragMoments.MidDrag(0.2f)) },
        };
        yield return SceneRow.Of(CloseTheLaptop, new SceneStart { Tip = "CLOSE THE LAPTOP", Markers = SceneMarkers.CatEntrance }, new LaptopSettings(), LaptopScene.Build, LaptopPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), Moment("arm raised", DragMoments.MidDrag(0.3f)) },
        };
        yield return SceneRow.Of(TakeASeat, new SceneStart { Tip = "SEAT HIM" }, new ChairSettings(), ChairScene.Build, ChairPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), Moment("nudging", DragMoments.MidDrag(0.2f)) },
        };
        yield return SceneRow.Of(CheerUpTheBaby, new SceneStart { Tip = "GIVE HIM THE TOY" }, new BabySettings(), BabyScene.Build, BabyPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), Moment("rattle on its way", DragMoments.MidDrag(0.2f)) },
        };
        // The same scene and play as 69, but with the cat rig and the smaller, lower desk from
        // ForCat, so a change to LaptopScene or LaptopPlay affects both rows.
        yield return SceneRow.Of(CatLaptopNap, new SceneStart { Tip = "CLOSE THE LAPTOP", Rig = SceneRig.Cat }, LaptopSettings.ForCat(), LaptopScene.Build, LaptopPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(CatFigureAt), Moment("paw raised", DragMoments.MidDrag(0.2f), CatFigureAt) },
        };
        // Differs from 43 only in its Timer of 0.5; the other wrestling settings keep their
        // defaults.
        yield return SceneRow.Of(WrestlingChamp, new SceneStart { Tip = "TAP TO WIN!" }, new WrestlingSettings { Timer = 0.5f }, WrestlingScene.Build, WrestlingPlay.Win, WrestlingPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(WrestlerAt), Moment("straining", Straining, WrestlerAt) },
        };
        // The count stands in two places, the tip and Curls, and both have to change together.
        yield return SceneRow.Of(CurlMarathon, new SceneStart { Tip = "DO 8 CURLS" }, new CurlSettings { Curls = 8 }, CurlScene.Build, CurlPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(CurlerAt), Moment("curled", Curled, CurlerAt) },
        };
        yield return SceneRow.Of(CatTvCrash, new SceneStart { Tip = "PUSH THE TV", Rig = SceneRig.Cat }, TvSettings.ForCat(), TvScene.Build, TvPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(CatFigureAt), Moment("tipping", Tipping, CatFigureAt) },
        };
    }

    /// <summary>
    /// Fills in FigureAt when no point is given, so only rows with a different view need to pass
    /// one.
    /// </summary>
    private static SceneMoment Moment(string name, Func<EngineContext, bool> reached, Vector2? figureAt = null) => new(name, reached) { FigureAt = figureAt ?? FigureAt };

    /// <summary>
    /// Needs both a push under way and a lean above 25; a lean of exactly 25 does not count.
    /// </summary>
    private static bool Straining(EngineContext _) => SceneHandles.Find<WrestlingHandles>() is { Match.Pushing: true } h && h.Strain.Lean > 25f;

    /// <summary>
    /// Holds only with the hand up and at least two curls counted, so a raised hand at a count of 1
    /// is passed over.
    /// </summary>
    private static bool Curled(EngineContext _) => SceneHandles.Find<CurlHandles>() is { Muscles: { isHight: true, CurrentTimes: >= 2 } };

    /// <summary>
    /// The angle is read as 0 to 360, so a tilt of more than 12 degrees either way counts: 20
    /// passes, and so does 340, which is 20 the other way, while 5 and 355 do not. Once the set is
    /// broken the moment no longer holds.
    /// </summary>
    private static bool Tipping(EngineContext _) => SceneHandles.Find<TvHandles>() is { } h && h.Body.Transform.EulerAngles.Z is > 12f and < 348f && !h.Broken;
}
