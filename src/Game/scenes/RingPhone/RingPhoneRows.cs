using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Rings;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>The ring and phone scenes.</summary>
public sealed class RingPhoneRows : SceneFamily
{
    public const int RingOnHerHand = 3;

    public override IEnumerable<SceneRow> Rows()
    {
        var midDrag = DragMoments.MidDrag(0.25f);
        yield return new SceneRow
        {
            BuildIndex = RingOnHerHand,
            Start = new SceneStart { Tip = "PUT ON THE RING" },
            Build = RingScene.Build,
            Win = RingPlay.Win,
            Moments = new[] { new SceneMoment("ring-carried", ctx => World.FindObjectOfType<RingPickup>() is { isHeld: true } && midDrag(ctx)) { FigureAt = new Vector2(0.66f, 0.46f) } },
        };
    }
}
