/*
 * Supplies the row for scene 53, joining default mannequin settings, the scene's builder and its
 * winning play-through. The row carries two moments; the second looks up the kept handles and
 * holds only while the loose hand is held and under 0.3 from the wrist.
 */
using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.KitGoal;

/// <summary>The scenes won by one of the shared level components on its own.</summary>
public sealed class KitGoalRows : SceneFamily
{
    public const int GiveHimAHand = 53;

    public override IEnumerable<SceneRow> Rows()
    {
        yield return SceneRow.Of(GiveHimAHand, new SceneStart { Tip = "GIVE HIM A HAND" }, new MannequinSettings(), MannequinScene.Build, MannequinPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(BallStackingRows.FigureAt), HandOnItsWay() },
        };
    }

    private static SceneMoment HandOnItsWay() => new("hand on its way", _ => SceneHandles.Find<MannequinHandles>() is { LooseHand.isHeld: true } h
        && Vector3.Distance(h.LooseHand.Transform.Position, h.Wrist.Position) < 0.3f)
    { FigureAt = BallStackingRows.FigureAt };
}
