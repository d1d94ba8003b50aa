/*
 * Lists the family's eight scenes as rows, each tying a number and a start tip to default
 * settings, the method that builds the scene and the play that wins it. Rows is an iterator, so a
 * row is made only when the caller reaches it, and going through the list again makes new rows.
 * Each row is then copied with its picture moments added: the start panel first, then one from
 * SmashingMoments.
 */
using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.Smashing;

/// <summary>The smashing and hammering scenes, and the money scenes that pay what the player earns.</summary>
public sealed class SmashingRows : SceneFamily
{
    /// <summary>
    /// Each number is handed to SceneRow.Of as its row's identity, so changing one here renumbers
    /// that scene.
    /// </summary>
    public const int SmashTheWall = 23;
    public const int LiftTheSkull = 34;
    public const int EggHunt = 88;
    public const int SharpenTheSword = 96;

    // Bonus money levels.
    public const int ShakeThePiggyBank = 124;
    public const int CoinCatcher = 125;
    public const int TreasureChest = 126;
    public const int PrizeWheel = 127;

    /// <summary>Where the player's shirt is drawn: right of the middle, the props beside him.</summary>
    public static readonly Vector2 FigureAt = new(0.7f, 0.48f);

    /// <summary>On the court the player is seen from behind, low on the left.</summary>
    public static readonly Vector2 WheelFigureAt = new(0.3f, 0.72f);

    public override IEnumerable<SceneRow> Rows()
    {
        // The settings object and the Build method must agree in type, since Build takes those
        // settings as its third argument. The settings are new for each row made, while Win is one
        // static play shared by them all.
        yield return SceneRow.Of(SmashTheWall, new SceneStart { Tip = "SMASH THE WALL" }, new WallSettings(), WallScene.Build, WallPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), SmashingMoments.WallBursting() },
        };
        yield return SceneRow.Of(LiftTheSkull, new SceneStart { Tip = "LIFT THE SKULL" }, new MagnetSettings(), MagnetScene.Build, MagnetPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), SmashingMoments.SkullCaught() },
        };
        yield return SceneRow.Of(EggHunt, new SceneStart { Tip = "FIND THE EGGS" }, new EggHuntSettings(), EggHuntScene.Build, EggHuntPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), SmashingMoments.BunnyCaught() },
        };
        yield return SceneRow.Of(SharpenTheSword, new SceneStart { Tip = "SHARPEN THE SWORD" }, new GrindSettings(), GrindScene.Build, GrindPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), SmashingMoments.Grinding() },
        };
        yield return SceneRow.Of(ShakeThePiggyBank, new SceneStart { Tip = "SHAKE IT!" }, new PiggySettings(), PiggyShakeScene.Build, PiggyShakePlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), SmashingMoments.CoinsPouring() },
        };
        yield return SceneRow.Of(CoinCatcher, new SceneStart { Tip = "CATCH THE COINS" }, new CoinCatchSettings(), CoinCatchScene.Build, CoinCatchPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), SmashingMoments.CoinsCaught() },
        };
        yield return SceneRow.Of(TreasureChest, new SceneStart { Tip = "OPEN THE CHEST" }, new ChestSettings(), ChestScene.Build, ChestPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), SmashingMoments.ChestOpen() },
        };
        // This camera stands at positive Z, behind the player, so the shared FigureAt would point
        // at the wrong place. PrizeShot comes with FigureAt already set, which is why its moment
        // is copied with WheelFigureAt in its stead.
        yield return SceneRow.Of(PrizeWheel, new SceneStart { Tip = "SHOOT FOR A PRIZE" }, new PrizeWheelSettings(), PrizeWheelScene.Build, PrizeWheelPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(WheelFigureAt), SmashingMoments.PrizeShot() with { FigureAt = WheelFigureAt } },
        };
    }
}
