/*
 * Opens the shop in a running level, switches to the challenge tab and compares screen rectangles:
 * on a card with a visible video badge, the badge must not overlap the dots, title or level count.
 */
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Shop;

/// <summary>The shop's challenge cards read at a glance: each one's level dots, its title and its count stand clear of its video badge.</summary>
public sealed class ChallengeTabLayoutTests
{
    [Fact]
    public void No_challenge_card_hides_its_level_dots_or_its_words_under_its_video_badge()
    {
        using var run = new SceneHand(1);
        UIController.INSTANCE!.ShowShop(0);
        run.Host.RunFrame();
        World.FindObjectOfType<Game.Shop.ShopUI>()!.TogEXLevel(true);
        // Lets the tab's layout settle before any screen rectangle is read.
        run.Host.RunFrames(3);

        var list = World.Find("_srEXLevel")!.Transform;
        int cards = 0;
        foreach (var badge in list.GameObject.GetComponentsInChildren<Image>().Where(i => i.Name == "AdIcon" && i.GameObject.ActiveInHierarchy))
        {
            cards++;
            var card = badge.Transform.Parent!;
            var covered = badge.RectTransform.ScreenRect;
            var parts = card.Children.Where(c => c.Name is "Dot" or "Title" or "Levels").ToList();
            // Without this, a card whose dots were renamed or missing would pass with nothing
            // compared.
            Assert.Contains(parts, p => p.Name == "Dot");
            foreach (var part in parts)
            {
                // Rectangles that only touch have zero area and pass.
                var overlap = covered.Intersect(part.GameObject.GetComponent<RectTransform>()!.ScreenRect);
                Assert.True(overlap.Width * overlap.Height <= 0f, $"{card.Name}: the video badge covers its {part.Name}");
            }
        }

        // The loop proves nothing if no badge is visible, so at least one card must have been
        // checked.
        Assert.True(cards > 0, "no challenge card shows a video badge");
    }
}
