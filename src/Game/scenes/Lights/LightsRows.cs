/*
 * Pairs each scene number with its tip, settings, builder and scripted play-throughs, and attaches
 * the moments to be pictured. Rows is an iterator, so its settings are made afresh on each
 * enumeration. Rows that share a builder are told apart inside it by their settings, so a change
 * to MatchScene.Build reaches three scenes at once.
 */
using Handful.Game.Core.Rows;
using Handful.Game.Core;

namespace Handful.Game.Scenes.Lights;

/// <summary>The light and fire scenes: lamps switched on, matches struck, candles and fires lit, bulbs shot out.</summary>
public sealed class LightsRows : SceneFamily
{
    public const int TurnOnTheLamp = 15;
    public const int StrikeAMatch = 22;
    public const int LightTheFire = 60;
    public const int ShootTheBulb = 77;
    public const int ShootTheLamps = 92;
    public const int LightTheStove = 107;
    public const int LightTheCandle = 141;

    public override IEnumerable<SceneRow> Rows()
    {
        yield return SceneRow.Of(TurnOnTheLamp, new SceneStart { Tip = "TURN ON THE LIGHT", Markers = SceneMarkers.CatEntrance }, new LampSettings(), LampScene.Build, LampPlay.Win) with
        {
            Moments = new[] { LightsMoments.StartPanel(), LightsMoments.LampFlicker() },
        };

        // The start panel takes ByTheFire, as FireLit does, because this camera shows him well
        // right of the middle: 0.8 across instead of 0.55.
        yield return SceneRow.Of(LightTheFire, new SceneStart { Tip = "LIGHT THE FIRE" }, new HearthSettings(), HearthScene.Build, HearthPlay.Win) with
        {
            Moments = new[] { LightsMoments.StartPanel(LightsMoments.ByTheFire), LightsMoments.FireLit() },
        };

        var bulb = new BulbSettings();
        yield return SceneRow.Of(ShootTheBulb, new SceneStart { Tip = "SHOOT THE BULB" }, bulb, BulbScene.Build, BulbPlay.Win, BulbPlay.Lose) with
        {
            Moments = new[] { LightsMoments.StartPanel(), LightsMoments.BulbShot() },
        };
        // The with expression copies bulb, so the lamp count and the waiter stay out of the row
        // above.
        yield return SceneRow.Of(ShootTheLamps, new SceneStart { Tip = "SHOOT THE LAMPS" }, bulb with { Lamps = 3, Waiter = true }, BulbScene.Build, BulbPlay.Win, BulbPlay.Lose) with
        {
            Moments = new[] { LightsMoments.StartPanel(), LightsMoments.BulbShot() },
        };

        var match = new MatchSettings();
        yield return SceneRow.Of(StrikeAMatch, new SceneStart { Tip = "STRIKE THE MATCH" }, match, MatchScene.Build, MatchPlay.Win) with
        {
            Moments = new[] { LightsMoments.StartPanel(), LightsMoments.Striking() },
        };
        // Strikes also becomes MatchHandles.Needed, and Striking matches from half of it: 4
        // strikes of 8 here.
        yield return SceneRow.Of(LightTheStove, new SceneStart { Tip = "LIGHT THE STOVE" }, match with { Strikes = 8, Target = MatchTarget.Stove }, MatchScene.Build, MatchPlay.Win) with
        {
            Moments = new[] { LightsMoments.StartPanel(), LightsMoments.Striking() },
        };
        // CandleUp needs a candle in MatchHandles, which MatchScene supplies only for this target;
        // with another the moment would never match.
        yield return SceneRow.Of(LightTheCandle, new SceneStart { Tip = "LIGHT\nTHE CANDLE" }, match with { Target = MatchTarget.Candle }, MatchScene.Build, MatchPlay.Win) with
        {
            Moments = new[] { LightsMoments.StartPanel(), LightsMoments.CandleUp() },
        };
    }
}
