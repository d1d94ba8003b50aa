using Handful.Engine.Core;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.Affection;

/// <summary>The affection scenes: a heart to catch, a hand to hold.</summary>
public sealed class AffectionRows : SceneFamily
{
    public const int CatchTheHeart = 1;
    public const int HoldHerHand = 4;

    public override IEnumerable<SceneRow> Rows()
    {
        yield return SceneRow.Of(CatchTheHeart, new SceneStart { Tip = "TOUCH THE HEART" }, new HeartSettings(), HeartScene.Build, HeartPlay.Win) with
        {
            Moments = new[] { new SceneMoment("mid-drag", DragMoments.MidDrag(0.3f)) },
        };
        yield return SceneRow.Of(HoldHerHand, new SceneStart { Tip = "HOLD HER HAND" }, new HoldHandsSettings(), HoldHandsScene.Build, HoldHandsPlay.Win, HoldHandsPlay.Lose) with
        {
            Moments = new[] { new SceneMoment("held", _ => SceneHandles.Find<HoldHandsHandles>() is { Her: { isHand: true, emoji_Heart.ActiveInHierarchy: true } } && Time.Elapsed > 0f) },
        };
    }
}
