/*
 * Builds the losing screen under the canvas root: a dimmed full-screen page, a title, a card with
 * a face drawn from plain shapes, and the retry button. The Defeat component receives only that
 * button, and the finished page is left inactive for the UI controller to show.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Prefabs;

/// <summary>The defeat page: a sad little face, the verdict, and one big button to play again.</summary>
public static class DefeatPageBuilder
{
    public static Defeat Build(Transform root)
    {
        var page = UiKit.Stretch("DefeatPage", root);
        page.GameObject.AddComponent<Image>().Color = Palette.Dim;
        var defeat = page.GameObject.AddComponent<Defeat>();

        var title = UiKit.Label("Title", page.Transform, new Vector2(0.5f), new Vector2(960f, 200f), new Vector2(0f, 560f), "OOPS!", 170f, Palette.Coral, 10f);
        title.GameObject.AddComponent<PopIn>();

        var card = UiKit.Box("Card", page.Transform, new Vector2(0.5f), new Vector2(820f, 700f), new Vector2(0f, 40f), Palette.Cream, 60f, 16f);
        // The short delay makes the card pop in just after the title.
        card.GameObject.AddComponent<PopIn>().delay = 0.05f;
        SadFace(card.Transform, new Vector2(0f, 110f));
        UiKit.Label("Message", card.Transform, new Vector2(0.5f, 0f), new Vector2(720f, 120f), new Vector2(0f, 90f), "LEVEL FAILED", 84f, Palette.Ink, 0f);

        // The pulse sits on a holder of the button's own size, so it animates the holder's
        // transform and leaves the button's free.
        var holder = UiKit.Rect("AgainHolder", page.Transform, new Vector2(0.5f), new Vector2(620f, 180f), new Vector2(0f, -460f));
        holder.GameObject.AddComponent<Pulse>().amount = 0.05f;
        var again = UiKit.Button("AgainButton", holder.Transform, new Vector2(0.5f), new Vector2(620f, 180f), Vector2.Zero, Palette.Mint, Palette.MintDark, "TRY AGAIN", 84f);
        defeat.againButton = again;

        page.GameObject.SetActive(false);
        return defeat;
    }

    /// <summary>
    /// Features are children of the head with offsets from its centre, so the face moves as one.
    /// Later shapes cover earlier ones, so the mouth must precede its cover.
    /// </summary>
    private static void SadFace(Transform parent, Vector2 centre)
    {
        var head = UiKit.Disc("Face", parent, new Vector2(0.5f), 300f, centre, Palette.Sunny, 10f);
        head.RaycastTarget = false;
        UiKit.Disc("EyeLeft", head.Transform, new Vector2(0.5f), 46f, new Vector2(-60f, 30f), Palette.Ink).RaycastTarget = false;
        UiKit.Disc("EyeRight", head.Transform, new Vector2(0.5f), 46f, new Vector2(60f, 30f), Palette.Ink).RaycastTarget = false;
        UiKit.Box("BrowLeft", head.Transform, new Vector2(0.5f), new Vector2(64f, 14f), new Vector2(-66f, 78f), Palette.Ink, 7f, 0f).RaycastTarget = false;
        UiKit.Box("BrowRight", head.Transform, new Vector2(0.5f), new Vector2(64f, 14f), new Vector2(66f, 78f), Palette.Ink, 7f, 0f).RaycastTarget = false;
        // A dark disc with the face colour over its lower part leaves a thin upper arc: a frown.
        UiKit.Disc("Mouth", head.Transform, new Vector2(0.5f), 100f, new Vector2(0f, -62f), Palette.Ink).RaycastTarget = false;
        // The mouth's top is at -62 + 50 = -12 and the cover's at -80 + 54 = -26, leaving an arc
        // 14 thick in the middle. The cover must keep the head's colour; it ends at -134, within
        // the head's radius of 150.
        UiKit.Disc("MouthCover", head.Transform, new Vector2(0.5f), 108f, new Vector2(0f, -80f), Palette.Sunny).RaycastTarget = false;
        UiKit.Disc("Tear", head.Transform, new Vector2(0.5f), 30f, new Vector2(78f, -14f), Palette.Sky).RaycastTarget = false;
    }
}
