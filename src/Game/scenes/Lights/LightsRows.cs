using Handful.Game.Core.Rows;
using Handful.Game.Core;

namespace Handful.Game.Scenes.Lights;

/// <summary>The light and fire scenes: lamps switched on, matches struck, candles and fires lit, bulbs shot out.</summary>
public sealed class LightsRows : SceneFamily
{
    public const int TurnOnTheLamp = 15;

    public override IEnumerable<SceneRow> Rows()
    {
        yield return SceneRow.Of(TurnOnTheLamp, new SceneStart { Tip = "TURN ON THE LIGHT", Markers = SceneMarkers.CatEntrance }, new LampSettings(), LampScene.Build, LampPlay.Win) with
        {
            Moments = new[] { LightsMoments.StartPanel(), LightsMoments.LampFlicker() },
        };
    }
}
