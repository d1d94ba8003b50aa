using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>The fruit scenes: fruit cut into a jug or sliced on a tray, and fruit shot off people's heads and hands.</summary>
public sealed class FruitGunRows : SceneFamily
{
    public const int ShootTheApple = 25;
    public const int TwoApples = 44;
    public const int ShootAllTheFruit = 52;
    public const int TheJuggler = 150;

    /// <summary>Where the player's shoulder is drawn in the shooting scenes.</summary>
    public static readonly Vector2 ShooterAt = new(0.1f, 0.8f);

    public override IEnumerable<SceneRow> Rows()
    {
        var one = new GunSettings();
        yield return SceneRow.Of(ShootTheApple, new SceneStart { Tip = "SHOOT THE APPLE" }, one, GunScene.Build, GunPlay.Win, GunPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(ShooterAt), GunMoments.BulletInFlight() },
        };

        var two = one with
        {
            Tally = GunTally.Counting,
            MaxCount = 2,
            Targets = new[]
            {
                new GunTarget(-0.22f, new[] { FruitSpot.Head }, new[] { FruitKind.Apple }),
                new GunTarget(0.32f, new[] { FruitSpot.Head }, new[] { FruitKind.Apple }),
            },
        };
        yield return SceneRow.Of(TwoApples, new SceneStart { Tip = "SHOOT BOTH APPLES" }, two, GunScene.Build, GunPlay.Win, GunPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(ShooterAt), GunMoments.BulletInFlight() },
        };

        var juggler = one with
        {
            Tally = GunTally.Progress,
            Targets = new[] { new GunTarget(0.06f, new[] { FruitSpot.Head, FruitSpot.LeftHandOut, FruitSpot.RightHandOut }, new[] { FruitKind.Apple, FruitKind.Orange, FruitKind.Pear }) },
        };
        yield return SceneRow.Of(ShootAllTheFruit, new SceneStart { Tip = "SHOOT ALL THE FRUIT" }, juggler, GunScene.Build, GunPlay.Win, GunPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(ShooterAt), GunMoments.BulletInFlight() },
        };

        var five = juggler with
        {
            Targets = new[]
            {
                new GunTarget(0.1f, new[] { FruitSpot.Head, FruitSpot.LeftInTheAir, FruitSpot.RightInTheAir, FruitSpot.LeftHandByFace, FruitSpot.RightHandByFace }, new[] { FruitKind.Apple, FruitKind.Orange, FruitKind.Lemon, FruitKind.Pear, FruitKind.Orange }),
            },
        };
        yield return SceneRow.Of(TheJuggler, new SceneStart { Tip = "SHOOT ALL THE FRUIT" }, five, GunScene.Build, GunPlay.Win, GunPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(ShooterAt), GunMoments.BulletInFlight() },
        };
    }
}
