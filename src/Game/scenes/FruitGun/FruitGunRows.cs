/*
 * Lists the fruit scenes for the row system: juicers first, then the slicing tray, then the
 * shooting scenes. Within each group the rows share one builder and the same plays, and they
 * differ by settings records derived from one another with "with". A value changed on a base
 * record therefore reaches the rows built from it, unless they set it themselves. Both iterators
 * run lazily, so settings are created as the caller walks the rows.
 */
using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>The fruit scenes: fruit cut into a jug or sliced on a tray, and fruit shot off people's heads and hands.</summary>
public sealed class FruitGunRows : SceneFamily
{
    public const int MakeJuice = 12;
    public const int FlyingFruit = 45;
    public const int FruitStorm = 89;
    public const int FreshJuice = 106;
    public const int SlashTheFruit = 138;
    public const int SlashWithBricks = 152;
    public const int ShootTheApple = 25;
    public const int TwoApples = 44;
    public const int ShootAllTheFruit = 52;
    public const int TheJuggler = 150;

    /// <summary>Where the player's shoulder is drawn in the shooting scenes.</summary>
    public static readonly Vector2 ShooterAt = new(0.1f, 0.8f);

    /// <summary>Where the player's shirt is drawn in the juicer scenes, seen from his right.</summary>
    public static readonly Vector2 CutterAt = new(0.25f, 0.5f);

    public override IEnumerable<SceneRow> Rows()
    {
        // An iterator cannot hand over a whole sequence at once, so the juicer rows are passed on
        // one by one.
        foreach (var row in Juicers())
        {
            yield return row;
        }

        var slash = new SlashSettings();
        yield return SceneRow.Of(SlashTheFruit, new SceneStart { Tip = "SLICE THE FRUIT" }, slash, SlashScene.Build, SlashPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(ShooterAt), SlashMoments.Serving() },
        };
        // Replaces the whole queue rather than adding to it: one brick and two fruits.
        // SlashPlay.Win also plays this row, so it has to cope with bricks and the decoy.
        var bricks = slash with { Queue = new[] { SlashItem.Brick, new SlashItem(FruitKind.Apple), new SlashItem(FruitKind.Pear) }, Decoy = true };
        yield return SceneRow.Of(SlashWithBricks, new SceneStart { Tip = "SLICE THE FRUIT" }, bricks, SlashScene.Build, SlashPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(ShooterAt), SlashMoments.Serving() },
        };

        // The base of the shooting settings, used unchanged for the single apple. GunPlay.Win and
        // GunPlay.Lose serve all four shooting rows, so a change to them must hold for each kind
        // of tally and target below.
        var one = new GunSettings();
        yield return SceneRow.Of(ShootTheApple, new SceneStart { Tip = "SHOOT THE APPLE" }, one, GunScene.Build, GunPlay.Win, GunPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(ShooterAt), GunMoments.BulletInFlight() },
        };

        // Two targets with one fruit each make two fruits, and MaxCount matches that. Keep them in
        // step when adding a target.
        var two = one with
        {
            Tally = GunTally.Counting,
            MaxCount = 2,
            Targets = new[]
            {
                new GunTarget(-0.26f, new[] { FruitSpot.Head }, new[] { FruitKind.Apple }),
                new GunTarget(0.34f, new[] { FruitSpot.Head }, new[] { FruitKind.Apple }),
            },
        };
        yield return SceneRow.Of(TwoApples, new SceneStart { Tip = "SHOOT BOTH APPLES" }, two, GunScene.Build, GunPlay.Win, GunPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(ShooterAt), GunMoments.BulletInFlight() },
        };

        // Starts again from the single-apple settings, not from the pair, so MaxCount goes back to
        // its default. One target now carries three fruits, with as many kinds listed as spots.
        var juggler = one with
        {
            Tally = GunTally.Progress,
            Targets = new[] { new GunTarget(0.06f, new[] { FruitSpot.Head, FruitSpot.LeftHandOut, FruitSpot.RightHandOut }, new[] { FruitKind.Apple, FruitKind.Orange, FruitKind.Pear }) },
        };
        yield return SceneRow.Of(ShootAllTheFruit, new SceneStart { Tip = "SHOOT ALL THE FRUIT" }, juggler, GunScene.Build, GunPlay.Win, GunPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(ShooterAt), GunMoments.BulletInFlight() },
        };

        // Derived from the juggler above, so the Progress tally carries over and only the target
        // changes: five spots and five kinds, with orange listed twice.
        var five = juggler with
        {
            Targets = new[]
            {
                new GunTarget(0.06f, new[] { FruitSpot.Head, FruitSpot.LeftInTheAir, FruitSpot.RightInTheAir, FruitSpot.LeftHandByFace, FruitSpot.RightHandByFace }, new[] { FruitKind.Apple, FruitKind.Orange, FruitKind.Lemon, FruitKind.Pear, FruitKind.Orange }),
            },
        };
        yield return SceneRow.Of(TheJuggler, new SceneStart { Tip = "SHOOT ALL THE FRUIT" }, five, GunScene.Build, GunPlay.Win, GunPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(ShooterAt), GunMoments.BulletInFlight() },
        };
    }

    /// <summary>
    /// Two pairs of rows: fruit that is carried, then fruit that is thrown, each with a plain
    /// version and a longer one. JuicePlay.Win has to win all four.
    /// </summary>
    private static IEnumerable<SceneRow> Juicers()
    {
        var carried = new JuiceSettings();
        yield return SceneRow.Of(MakeJuice, new SceneStart { Tip = "MAKE JUICE" }, carried, JuiceScene.Build, JuicePlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(CutterAt), JuiceMoments.PiecesFalling() },
        };
        // The changed copy is made inside the call, so "carried" itself keeps its defaults for the
        // thrown rows derived from it below.
        yield return SceneRow.Of(FreshJuice, new SceneStart { Tip = "MAKE JUICE" }, carried with { MaxWinCount = 8, Kinds = new[] { FruitKind.Apple, FruitKind.Pear, FruitKind.Orange } }, JuiceScene.Build, JuicePlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(CutterAt), JuiceMoments.PiecesFalling() },
        };

        // Only Flying differs from the carried settings, so FlyingFruit keeps the same win count
        // and kinds as MakeJuice.
        var thrown = carried with { Flying = true };
        yield return SceneRow.Of(FlyingFruit, new SceneStart { Tip = "CUT THE FLYING FRUIT" }, thrown, JuiceScene.Build, JuicePlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(CutterAt), JuiceMoments.PiecesFalling() },
        };
        // Built on "thrown", so Flying stays true while the win count becomes 9 and the kinds are
        // replaced.
        yield return SceneRow.Of(FruitStorm, new SceneStart { Tip = "CUT THE FLYING FRUIT" }, thrown with { MaxWinCount = 9, Kinds = new[] { FruitKind.Apple, FruitKind.Orange, FruitKind.Lemon } }, JuiceScene.Build, JuicePlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(CutterAt), JuiceMoments.PiecesFalling() },
        };
    }
}
