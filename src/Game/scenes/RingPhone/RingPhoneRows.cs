using System.Numerics;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>The ring and phone scenes.</summary>
public sealed class RingPhoneRows : SceneFamily
{
    public const int RingOnHerHand = 3;

    public override IEnumerable<SceneRow> Rows()
    {
        var midDrag = DragMoments.MidDrag(0.25f);
        yield return SceneRow.Of(RingOnHerHand, new SceneStart { Tip = "PUT ON THE RING" }, new RingSettings(), RingScene.Build, RingPlay.Win) with
        {
            Moments = new[] { new SceneMoment("ring-carried", ctx => SceneHandles.Find<RingHandles>() is { Ring.isHeld: true } && midDrag(ctx)) { FigureAt = new Vector2(0.66f, 0.46f) } },
        };
    }
}
