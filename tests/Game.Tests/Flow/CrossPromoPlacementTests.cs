/*
 * Checks on each non-story level that the cross-promotion card overlaps no drawn stage object. The
 * theory takes its scene numbers from the game's row table, shows the card by hand, and compares
 * its screen rectangle with the projected bounds of each renderer.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.UI;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Flow;

/// <summary>The "More games" card on a start panel covers nothing of the level's stage: no character, no prop.</summary>
public sealed class CrossPromoPlacementTests
{
    public static TheoryData<int> NormalLevels()
    {
        var data = new TheoryData<int>();
        // Rows come straight from the table, so a new non-story level is tested without a change
        // here.
        foreach (var row in SceneRowTable.Game.Rows.Where(r => !r.Start.Story))
        {
            data.Add(row.BuildIndex);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(NormalLevels))]
    public void The_more_games_card_covers_nothing_of_the_level(int scene)
    {
        using var run = new SceneHand(scene);
        run.Host.RunFrames(20);
        var promo = UIController.INSTANCE!.KQCrossCanvas!;
        promo.SetActive(true);
        run.Host.RunFrame();
        var card = promo.Transform.Find("Card")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // A card of zero width would overlap nothing and let the checks below pass without testing
        // anything.
        Assert.True(card.Width > 0f, "the card was never laid out");

        foreach (var renderer in World.FindObjectsOfType<Renderer>())
        {
            // Floor, backdrop and almost invisible renderers may lie under the card.
            if (!renderer.IsActiveAndEnabled || renderer.GameObject.Name is "Floor" or "Backdrop" || renderer.GetDrawnMaterial(0).Color.A < 0.05f)
            {
                continue;
            }

            var drawn = OnScreen(run, renderer.WorldBounds);
            var overlap = card.Intersect(drawn);
            Assert.True(overlap.Width * overlap.Height <= 0f, $"scene {scene}: the card {card} covers {renderer.GameObject.Name} at {drawn}");
        }
    }

    private static UIRect OnScreen(SceneHand run, Bounds b)
    {
        // The extremes start reversed so that the first corner replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int c = 0; c < 8; c++)
        {
            // The three bits of c pick the side on X, Y and Z: c = 5 gives Max.X, Min.Y, Max.Z.
            // All eight corners are needed because perspective can make any of them the outermost
            // on screen.
            var corner = new Vector3((c & 1) == 0 ? b.Min.X : b.Max.X, (c & 2) == 0 ? b.Min.Y : b.Max.Y, (c & 4) == 0 ? b.Min.Z : b.Max.Z);
            var p = run.OnScreen(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return UIRect.FromMinMax(min, max);
    }
}
