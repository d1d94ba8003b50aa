using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>The rope, bomb and heist scenes: ropes cut and torn, wires cut in order, beams slipped past.</summary>
public sealed class RopeLaserRows : SceneFamily
{
    public const int StealTheDiamond = 27;
    public const int LaserMaze = 63;
    public const int VaultLasers = 123;

    /// <summary>Where the player's shirt is drawn in the heist views.</summary>
    public static readonly Vector2 HeistFigure = new(0.6f, 0.6f);

    public override IEnumerable<SceneRow> Rows()
    {
        var heist = new SceneStart { Tip = "STEAL THE DIAMOND" };
        yield return Heist(StealTheDiamond, heist, new LaserSettings());
        yield return Heist(LaserMaze, heist, LaserSettings.Maze);
        yield return Heist(VaultLasers, heist, LaserSettings.Vault);
    }

    private static SceneRow Heist(int index, SceneStart start, LaserSettings settings) =>
        SceneRow.Of(index, start, settings, LaserScene.Build, LaserPlay.Win, LaserPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(HeistFigure), RopeLaserMoments.WaitingByTheBeams() with { FigureAt = HeistFigure } },
        };
}
