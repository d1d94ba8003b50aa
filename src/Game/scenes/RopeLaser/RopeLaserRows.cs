/*
 * Lists the playable scenes of this family, each as a row joining a scene number, its start (tip,
 * rig, markers), its settings, the builder that takes them, and the scripted plays that win or
 * lose it. Rows is the one place where they are put together; the private helpers fill in the
 * builder, plays and pictures for scenes that differ only in start and settings. Each row also
 * gets two picture moments, the start panel and one from mid-action, both with a figure point
 * given as a share of the view, x to the right and y downward.
 */
using System.Numerics;
using Handful.Game.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>The rope, bomb and heist scenes: ropes cut and torn, wires cut in order, beams slipped past.</summary>
public sealed class RopeLaserRows : SceneFamily
{
    /// <summary>
    /// Each number in these groups is used by exactly one row in Rows; a number added without a
    /// yield there gives this family no scene.
    /// </summary>
    public const int StealTheDiamond = 27;
    public const int LaserMaze = 63;
    public const int VaultLasers = 123;
    public const int CatBurglar = 129;
    public const int SwingingGuard = 142;

    public const int DefuseTheBomb = 38;
    public const int ChainedWires = 72;
    public const int FinalCountdown = 105;
    public const int OpenTheVault = 137;
    public const int ChainedBomb = 144;

    public const int ThiefOnARope = 30;
    public const int LongDrop = 90;
    public const int RopeDrop = 122;

    public const int BreakThePinata = 11;
    public const int FishPinata = 131;
    public const int CrackTheEgg = 54;

    public const int FreeTheBird = 75;
    public const int GuardedCage = 147;

    /// <summary>Where the cat's fur is drawn in the cat views.</summary>
    public static readonly Vector2 CatFigure = new(0.55f, 0.6f);

    /// <summary>Where the player's shirt is drawn in the bomb views.</summary>
    public static readonly Vector2 BombFigure = new(0.62f, 0.55f);

    /// <summary>Where the player's shirt is drawn in the heist views.</summary>
    public static readonly Vector2 HeistFigure = new(0.6f, 0.6f);

    /// <summary>
    /// An iterator: nothing is made until a caller enumerates, and each enumeration makes the rows
    /// and their settings anew.
    /// </summary>
    public override IEnumerable<SceneRow> Rows()
    {
        var heist = new SceneStart { Tip = "STEAL THE DIAMOND" };
        yield return Heist(StealTheDiamond, heist, new LaserSettings());
        yield return Heist(LaserMaze, heist, LaserSettings.Maze);
        yield return Heist(VaultLasers, heist, LaserSettings.Vault);
        // These settings empty the sliding beams and turn on the guard. The waiting moment still
        // fits, because it tests where the hand is on screen and not the beams.
        yield return SceneRow.Of(SwingingGuard, heist, LaserSettings.SwingingGuard, LaserScene.Build, LaserPlay.Win, LaserPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(HeistFigure), RopeLaserMoments.WaitingByTheBeams() with { FigureAt = HeistFigure } },
        };
        // Spelled out because Heist would point the pictures at the player's shirt, and the cat is
        // drawn elsewhere.
        yield return SceneRow.Of(CatBurglar, new SceneStart { Tip = "STEAL THE FISH", Rig = SceneRig.Cat }, LaserSettings.ForCat, LaserScene.Build, LaserPlay.Win, LaserPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(CatFigure), RopeLaserMoments.WaitingByTheBeams() with { FigureAt = CatFigure } },
        };

        // Only a winning play is passed, as PinataPlay has no losing one. The sweets moment needs
        // a count above 0 and at most 3, so from 5 the count must first drop by 2.
        yield return SceneRow.Of(BreakThePinata, new SceneStart { Tip = "BREAK THE PIÑATA" }, new PinataSettings(), PinataScene.Build, PinataPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(BombFigure), RopeLaserMoments.SweetsFlying() with { FigureAt = BombFigure } },
        };

        // Starting at 4, the count has to drop by only 1 before the sweets moment can match. A
        // start of 3 or less would let it match before any blow.
        yield return SceneRow.Of(CrackTheEgg, new SceneStart { Tip = "CRACK THE EGG" }, new PinataSettings { Egg = true, Count = 4f, Size = 0.36f }, PinataScene.Build, PinataPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(BombFigure), RopeLaserMoments.SweetsFlying() with { FigureAt = BombFigure } },
        };
        yield return SceneRow.Of(FishPinata, new SceneStart { Tip = "BREAK THE PIÑATA", Rig = SceneRig.Cat }, PinataSettings.ForCat, PinataScene.Build, PinataPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(CatFigure), RopeLaserMoments.SweetsFlying() with { FigureAt = CatFigure } },
        };

        var thief = new SceneStart { Tip = "GRAB THE DIAMOND", Rig = SceneRig.None };
        yield return Thief(ThiefOnARope, thief with { Markers = SceneMarkers.NoCameraAdjust }, new ThiefSettings());
        yield return Thief(LongDrop, thief with { Markers = SceneMarkers.NoCameraAdjust }, ThiefSettings.LongDrop);
        // Takes the shared start as it is; the two rows above add their marker to copies, so it
        // does not reach this one.
        yield return Thief(RopeDrop, thief, ThiefSettings.RopeDrop);

        var bird = new SceneStart { Tip = "FREE THE BIRD" };
        yield return SceneRow.Of(FreeTheBird, bird, new BirdSettings(), BirdScene.Build, BirdPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(BombFigure), RopeLaserMoments.CageFalling() with { FigureAt = BombFigure } },
        };
        // The tripwire is what sets this apart from the plain cage, and this row also passes a
        // losing play.
        yield return SceneRow.Of(GuardedCage, bird, new BirdSettings { Tripwire = true }, BirdScene.Build, BirdPlay.Win, BirdPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(BombFigure), RopeLaserMoments.CageFalling() with { FigureAt = BombFigure } },
        };

        // The base for three rows: each "with" below changes a copy, so the first bomb keeps the
        // defaults.
        var numbered = new BombSettings();
        yield return Bomb(DefuseTheBomb, new SceneStart { Tip = "CUT RED, BLUE, YELLOW" }, numbered);
        yield return Bomb(FinalCountdown, new SceneStart { Tip = "DEFUSE IT FAST", Markers = SceneMarkers.NoCameraAdjust }, numbered with { CountNumber = 15f, MarkWires = true, Opening = true });
        yield return Bomb(OpenTheVault, new SceneStart { Tip = "DEFUSE THE BOMB" }, numbered with { CountNumber = 20f, MarkWires = true });
        yield return Bomb(ChainedWires, new SceneStart { Tip = "CUT THE LIT WIRE" }, BombSettings.ChainedWires(30f));
        yield return Bomb(ChainedBomb, new SceneStart { Tip = "CUT THE LIT WIRE" }, BombSettings.ChainedWires(20f));
    }

    private static SceneRow Bomb(int index, SceneStart start, BombSettings settings) =>
        SceneRow.Of(index, start, settings, BombScene.Build, BombPlay.Win, BombPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(BombFigure), RopeLaserMoments.WireCut() with { FigureAt = BombFigure } },
        };

    private static SceneRow Thief(int index, SceneStart start, ThiefSettings settings)
    {
        // Worked out from the settings, so moving the diamond moves the figure point of both
        // pictures with it.
        var stand = StandOnScreen(settings.DiamondAt);
        return SceneRow.Of(index, start, settings, ThiefScene.Build, ThiefPlay.Win, ThiefPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(stand), RopeLaserMoments.ThiefDescending() with { FigureAt = stand } },
        };
    }

    /// <summary>
    /// Where the vault's stand is drawn, a little under the diamond on it, as a share of the view:
    /// the vault's camera looks level from 4.4 in front at 1.42 up, 40° high.
    /// </summary>
    private static Vector2 StandOnScreen(Vector3 diamond)
    {
        // Half the height seen at the stand: 4.4 times the tangent of 20 degrees, half the 40
        // degree view, is about 1.6. It has to follow any change to that camera's distance or
        // angle.
        const float halfHeight = 1.6f;
        // A 540 by 960 portrait view makes this 0.9.
        float halfWidth = halfHeight * 540f / 960f;
        // The middle of the view is 0.5, and y grows as the stand gets lower. A diamond at x 0.45
        // and y 1.02 gives 0.5 + 0.45 / 1.8 = 0.75 and 0.5 + 0.6 / 3.2 = 0.6875. Depth is ignored
        // and nothing is clamped, so an x beyond 0.9 either way falls outside 0 to 1.
        return new Vector2(0.5f + diamond.X / (2f * halfWidth), 0.5f + (1.42f - (diamond.Y - 0.2f)) / (2f * halfHeight));
    }

    private static SceneRow Heist(int index, SceneStart start, LaserSettings settings) =>
        SceneRow.Of(index, start, settings, LaserScene.Build, LaserPlay.Win, LaserPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(HeistFigure), RopeLaserMoments.WaitingByTheBeams() with { FigureAt = HeistFigure } },
        };
}
