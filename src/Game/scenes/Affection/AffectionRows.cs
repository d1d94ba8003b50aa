using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Affection;

namespace Handful.Game.Scenes.Affection;

/// <summary>The affection scenes: a heart to catch, a hand to hold.</summary>
public sealed class AffectionRows : SceneFamily
{
    public const int CatchTheHeart = 1;
    public const int HoldHerHand = 4;

    public override IEnumerable<SceneRow> Rows()
    {
        yield return new SceneRow
        {
            BuildIndex = CatchTheHeart,
            Start = new SceneStart { Tip = "TOUCH THE HEART" },
            Build = HeartScene.Build,
            Win = HeartPlay.Win,
            Moments = new[] { new SceneMoment("mid-drag", DragMoments.MidDrag(0.3f)) },
        };
        yield return new SceneRow
        {
            BuildIndex = HoldHerHand,
            Start = new SceneStart { Tip = "HOLD HER HAND" },
            Build = HoldHandsScene.Build,
            Win = HoldHandsPlay.Win,
            Lose = HoldHandsPlay.Lose,
            Moments = new[] { new SceneMoment("held", _ => World.FindObjectOfType<WomanHand>() is { isHand: true } && Time.Elapsed > 0f && World.Find("Emoji_Heart") != null) },
        };
    }
}
