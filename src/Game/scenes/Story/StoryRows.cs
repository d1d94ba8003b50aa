/*
 * Turns each story scene into a row that pairs its build method with the play-through that wins
 * it. Rows passes the parts that differ to Row, which adds the start settings they share; Build is
 * only stored here as a delegate, not run.
 */
using Handful.Game.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Story;

namespace Handful.Game.Scenes.Story;

/// <summary>The five story scenes, played in order from the story mode.</summary>
public sealed class StoryRows : SceneFamily
{
    public const int DinnerTalk = 132;
    public const int AGlassOfWine = 133;
    public const int MakeAWish = 134;
    public const int TheQuestion = 135;
    public const int YesOrNo = 136;

    /// <summary>
    /// An iterator, so each enumeration makes new row objects, in story order.
    /// </summary>
    public override IEnumerable<SceneRow> Rows()
    {
        yield return Row(DinnerTalk, "ANSWER THE PHONE", DinnerTalkScene.Build, DinnerTalkPlay.Win);
        yield return Row(AGlassOfWine, "POUR THE WINE", GlassOfWineScene.Build, WinePlay.Win);
        // The with expression copies the shared row and adds one moment. Its pattern is false
        // while no handles are found or the candle's fire is inactive, as the scene builds it, so
        // it holds only once the wick is lit.
        yield return Row(MakeAWish, "STRIKE THE MATCH", MakeAWishScene.Build, MakeAWishPlay.Win) with
        {
            Moments = new[] { new SceneMoment(MakeAWishScene.CandleLitMoment, _ => SceneHandles.Find<MakeAWishHandles>() is { Wick.fire.ActiveInHierarchy: true }) { FigureAt = new System.Numerics.Vector2(0.72f, 0.18f) } },
        };
        yield return Row(TheQuestion, "TAKE THE RING", TheQuestionScene.Build, TheQuestionPlay.Win);
        yield return Row(YesOrNo, Story5AnswerPanel.AcceptTip, YesOrNoScene.Build, YesOrNoPlay.Accept);
    }

    // Every story scene starts on the story panel with the camera's own framing.
    private static SceneRow Row(int index, string tip, Action<Engine.Scenes.SceneBuilder, SceneStart> build, Autoplay.PlayThrough win) => new()
    {
        BuildIndex = index,
        Start = new SceneStart { Tip = tip, Story = true, Markers = SceneMarkers.NoCameraAdjust },
        Build = build,
        Win = win,
    };
}
