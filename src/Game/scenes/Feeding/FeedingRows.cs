/*
 * Lists the feeding scenes for the row system, tying each scene number and start tip to a settings
 * record, a builder and scripted play-throughs. CatchTheMouse and FeedTheGiant share GiantScene
 * and GiantPlay and differ only in start and settings, so a change to either class reaches both.
 * Rows is an iterator, so a row and its settings are created when the caller reaches them.
 */
using System.Numerics;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.Feeding;

/// <summary>The feeding scenes: food carried to a mouth.</summary>
public sealed class FeedingRows : SceneFamily
{
    public const int SausageForHim = 2;
    public const int FeedTheBoy = 26;
    public const int CatchTheMouse = 128;
    public const int FeedTheGiant = 49;

    public override IEnumerable<SceneRow> Rows()
    {
        // This row alone also passes a losing play, since the sausage can be shaken onto the
        // floor.
        yield return SceneRow.Of(SausageForHim, new SceneStart { Tip = "FEED HIM" }, new SausageSettings(), SausageScene.Build, SausagePlay.Win, SausagePlay.Lose) with
        {
            Moments = new[] { new SceneMoment("mid-drag", DragMoments.MidDrag(0.35f)) { FigureAt = new Vector2(0.68f, 0.48f) } },
        };
        // The property pattern is false while no BoyHandles is found, so the moment waits for a
        // built scene.
        yield return SceneRow.Of(FeedTheBoy, new SceneStart { Tip = "FEED THE BOY" }, new BoySettings(), BoyScene.Build, BoyPlay.Win) with
        {
            Moments = new[] { FeedingMoments.StartPanel(FeedingMoments.HeroRight), new SceneMoment("burger in hand", _ => SceneHandles.Find<BoyHandles>() is { Food.isHeld: true, Eaten: false }) { FigureAt = FeedingMoments.HeroRight } },
        };
        // Rig goes to the start, while Cat picks the branches in GiantScene. The left mark stays
        // deeper than the right (0.6 against -0.75), as runners find their way by depth. Runners
        // keeps its default of 2.
        yield return SceneRow.Of(CatchTheMouse, new SceneStart { Tip = "FEED THE KITTEN", Rig = SceneRig.Cat }, new GiantSettings
        {
            Cat = true,
            HeroAt = new Vector3(0.35f, 0f, 0.1f),
            LeftMark = new Vector3(-0.75f, 0.45f, 0.6f),
            RightMark = new Vector3(0.2f, 0.45f, -0.75f),
            RunnerSize = 0.16f,
            CatchRadius = 0.12f,
            HeadAt = new Vector3(-0.48f, 0f, -0.32f),
            HeadRadius = 0.58f,
            HeadYaw = 35f,
            MouthRadius = 0.2f,
        }, GiantScene.Build, GiantPlay.Win) with
        {
            Moments = new[] { FeedingMoments.StartPanel(FeedingMoments.HeroRight), FeedingMoments.Carrying(FeedingMoments.HeroRight) },
        };
        yield return SceneRow.Of(FeedTheGiant, new SceneStart { Tip = "FEED THE GIANT" }, new GiantSettings(), GiantScene.Build, GiantPlay.Win) with
        {
            Moments = new[] { FeedingMoments.StartPanel(FeedingMoments.HeroRight), FeedingMoments.Carrying(FeedingMoments.HeroRight) },
        };
    }
}
