using System.Numerics;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>The ball and stacking scenes: balls into hoops, baskets and holes, and things stacked without a fall.</summary>
public sealed class BallStackingRows : SceneFamily
{
    // Ball games.
    public const int DunkIt = 6;
    public const int ShootAHoop = 18;
    public const int FreeThrow = 117;
    public const int MovingHoop = 140;

    public override IEnumerable<SceneRow> Rows()
    {
        foreach (var row in BallGames())
        {
            yield return row;
        }
    }

    private static IEnumerable<SceneRow> BallGames()
    {
        var hoop = new BasketballSettings();
        yield return SceneRow.Of(DunkIt, new SceneStart { Tip = "DUNK IT" }, BasketballSettings.Dunking, BasketballScene.Build, BasketballPlay.Dunk);
        yield return SceneRow.Of(ShootAHoop, new SceneStart { Tip = "SHOOT A HOOP" }, hoop, BasketballScene.Build, BasketballPlay.Win);
        yield return SceneRow.Of(FreeThrow, new SceneStart { Tip = "SHOOT A HOOP" }, hoop with { RimAt = new Vector3(-0.3f, 2.1f, -3.9f), ThrowLineZ = -0.42f, LookAt = new Vector3(-0.3f, 1.55f, -1.6f) }, BasketballScene.Build, BasketballPlay.Win);
        // Its lap: from the middle up to the left, across to the right, and back down to the middle.
        var lap = new[] { new Vector3(0.45f, 0.2f, 0f), new Vector3(-0.45f, 0.2f, 0f), Vector3.Zero };
        yield return SceneRow.Of(MovingHoop, new SceneStart { Tip = "SHOOT A HOOP" }, hoop with { Path = lap, LapSeconds = 4f }, BasketballScene.Build, BasketballPlay.Win);
    }
}
