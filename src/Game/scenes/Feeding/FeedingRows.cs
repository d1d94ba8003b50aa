using System.Numerics;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.Feeding;

/// <summary>The feeding scenes: food carried to a mouth.</summary>
public sealed class FeedingRows : SceneFamily
{
    public const int SausageForHim = 2;
    public const int FeedTheBoy = 26;
    public const int FeedTheGiant = 49;

    public override IEnumerable<SceneRow> Rows()
    {
        yield return SceneRow.Of(SausageForHim, new SceneStart { Tip = "FEED HIM" }, new SausageSettings(), SausageScene.Build, SausagePlay.Win, SausagePlay.Lose) with
        {
            Moments = new[] { new SceneMoment("mid-drag", DragMoments.MidDrag(0.35f)) { FigureAt = new Vector2(0.68f, 0.48f) } },
        };
        yield return SceneRow.Of(FeedTheBoy, new SceneStart { Tip = "FEED THE BOY" }, new BoySettings(), BoyScene.Build, BoyPlay.Win) with
        {
            Moments = new[] { FeedingMoments.StartPanel(FeedingMoments.HeroRight), new SceneMoment("burger in hand", _ => SceneHandles.Find<BoyHandles>() is { Food.isHeld: true, Eaten: false }) { FigureAt = FeedingMoments.HeroRight } },
        };
        yield return SceneRow.Of(FeedTheGiant, new SceneStart { Tip = "FEED THE GIANT" }, new GiantSettings(), GiantScene.Build, GiantPlay.Win) with
        {
            Moments = new[] { FeedingMoments.StartPanel(FeedingMoments.HeroRight), FeedingMoments.Carrying(FeedingMoments.HeroRight) },
        };
    }
}
