using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.Lights;

/// <summary>The moments of the light scenes worth a picture.</summary>
internal static class LightsMoments
{
    /// <summary>Where the player is drawn in these scenes: a little right of the middle.</summary>
    public static readonly Vector2 FigureAt = new(0.55f, 0.55f);

    public static SceneMoment StartPanel() => StartPanelMoment.Create(FigureAt);

    /// <summary>The cord has clicked and the lamp is coming on.</summary>
    public static SceneMoment LampFlicker() => new("lamp on", _ => SceneHandles.Find<LampHandles>() is { Cord.isEnd: true, Room.lit: > 0.9f }) { FigureAt = FigureAt };
}
