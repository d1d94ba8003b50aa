using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.Rescue;

/// <summary>The body and rescue scenes, and the devices: a TV to push, a laptop to slam, plugs, wrestling, curls.</summary>
public sealed class RescueRows : SceneFamily
{
    public const int KnockTheTvOver = 21;

    /// <summary>Where the player's figure is drawn in these scenes' views.</summary>
    public static readonly Vector2 FigureAt = new(0.72f, 0.5f);

    public override IEnumerable<SceneRow> Rows()
    {
        yield return SceneRow.Of(KnockTheTvOver, new SceneStart { Tip = "PUSH THE TV" }, new TvSettings(), TvScene.Build, TvPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), Tipping() },
        };
    }

    private static SceneMoment Tipping() => new("tipping", _ => SceneHandles.Find<TvHandles>() is { } h && h.Body.Transform.EulerAngles.Z is > 12f and < 348f && h.Body.Position.Y > 0.5f)
    {
        FigureAt = FigureAt,
    };
}
