/*
 * Lays out the skin-progress page under a parent transform and hands its controls to Complete,
 * which holds them for later use. Build makes a full-size group, a card inside it with the
 * silhouette, the masked picture, the percentage and three buttons, and a decline button beside
 * the card. Everything is left hidden at the end. A ShowWithObject on the group then ties the card
 * to the picture object, so showing skinCountObject also brings up the card with its caption and
 * glow.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Prefabs;
using Handful.Game.Shop;

namespace Handful.Game.Flow;

/// <summary>
/// Builds the skin-progress page: a card with the white silhouette of the skin being earned,
/// the coloured picture over it behind a mask that opens from the bottom, the percentage, and
/// the page's four buttons (continue, bonus percentage, unlock by video, decline).
/// </summary>
public static class SkinProgressPageBuilder
{
    /// <summary>
    /// The height of 800 is also the mask's closed inset set in Build, so the two must change
    /// together.
    /// </summary>
    public static readonly Vector2 PictureSize = new(600f, 800f);

    public static void Build(Transform page, Complete complete)
    {
        var group = UiKit.Stretch("SkinCountPage", page);
        var card = UiKit.Box("Card", group.Transform, new Vector2(0.5f), new Vector2(900f, 1320f), new Vector2(0f, 40f), Palette.Cream, 60f, 16f);
        card.GameObject.AddComponent<PopIn>();
        UiKit.Label("Caption", card.Transform, new Vector2(0.5f, 1f), new Vector2(760f, 130f), new Vector2(0f, -30f), "NEW SKIN", 100f, Palette.Coral, 8f);
        var glow = UiKit.Disc("Glow", card.Transform, new Vector2(0.5f), 700f, new Vector2(0f, 80f), new Color(1f, 0.86f, 0.4f, 0.35f));
        glow.RaycastTarget = false;
        // It sits on the group, not on the card it switches, and does nothing until both of its
        // fields are set; follows is filled in further down, once the picture exists.
        var follower = group.GameObject.AddComponent<ShowWithObject>();
        follower.part = card.GameObject;

        var white = UiKit.Rect("SkinCountImgWhite", card.Transform, new Vector2(0.5f), PictureSize * 0.75f, new Vector2(0f, 80f)).GameObject.AddComponent<Image>();
        white.Color = new Color(0.87f, 0.82f, 0.78f, 1f);
        white.RaycastTarget = false;
        white.PreserveAspect = true;

        // The mask's top inset runs 0..800 in picture units; the picture is scaled to sit on the silhouette.
        var picture = UiKit.Rect("SkinCountObject", card.Transform, new Vector2(0.5f), PictureSize, new Vector2(0f, 80f));
        // Scaling to 0.75 gives 450 by 600 on screen, the size of the silhouette, while the mask
        // still counts in the unscaled 800 units.
        picture.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        var mask = picture.GameObject.AddComponent<RectMask>();
        // An inset equal to the full height hides the whole coloured picture; 400 would show its
        // lower half and 0 all of it.
        mask.Top = 800f;
        var coloured = UiKit.Stretch("SkinCountImg", picture.Transform).GameObject.AddComponent<Image>();
        coloured.RaycastTarget = false;
        coloured.PreserveAspect = true;

        var percent = UiKit.Label("SkinCountNumberText", card.Transform, new Vector2(0.5f, 0f), new Vector2(400f, 130f), new Vector2(0f, 300f), "0%", 110f, Palette.Sunny, 8f);

        // This button and the next two share one size and position, so only one of them should be
        // shown at a time.
        var next = UiKit.Button("SkinCountNextButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(600f, 160f), new Vector2(0f, 80f), Palette.Sky, Palette.SkyDark, "CONTINUE", 76f);
        var add = UiKit.Button("SkinCountAddCountButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(600f, 160f), new Vector2(0f, 80f), Palette.Mint, Palette.MintDark, string.Empty, 0f);
        var addText = UiKit.Label("Text", add.Transform, new Vector2(0.5f), new Vector2(380f, 130f), new Vector2(-50f, 0f), "+20%", 90f);
        HudBuilder.VideoBadge(add.Transform, new Vector2(200f, 0f));
        var unlock = UiKit.Button("SkinCountADButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(600f, 160f), new Vector2(0f, 80f), Palette.Coral, Palette.CoralDark, string.Empty, 0f);
        UiKit.Label("Text", unlock.Transform, new Vector2(0.5f), new Vector2(380f, 130f), new Vector2(-50f, 0f), "UNLOCK", 80f);
        HudBuilder.VideoBadge(unlock.Transform, new Vector2(200f, 0f));
        var decline = UiKit.Button("SkinCountNoADButton", group.Transform, new Vector2(0.5f), new Vector2(520f, 120f), new Vector2(0f, -720f), new Color(1f, 1f, 1f, 0f), new Color(0f, 0f, 0f, 0f), string.Empty, 0f);
        UiKit.Caption(decline.Transform, "NO, THANKS", 64f, new Color(1f, 1f, 1f, 0.9f), 5f);

        follower.follows = picture.GameObject;
        // Card and picture both start hidden, so the follower finds them equal and changes nothing
        // until the picture is shown.
        card.GameObject.SetActive(false);
        complete.skinCountObject = picture.GameObject;
        complete.skinCountImgWhite = white;
        complete.skinCountNumberText = percent;
        complete.skinCountNextButton = next;
        complete.skinCountAddCountButton = add;
        complete.skinCountAddCountText = addText;
        complete.skinCountADButton = unlock;
        complete.skinCountNoADButton = decline;
        complete.skinSprites = SkinPictureCache.Coloured;
        complete.skinSpritesWhite = SkinPictureCache.White;

        // The decline button hangs on the group, so hiding the card does not hide it and it needs
        // its own entry here.
        foreach (var part in new[] { picture.GameObject, white.GameObject, percent.GameObject, next.GameObject, add.GameObject, unlock.GameObject, decline.GameObject })
        {
            part.SetActive(false);
        }
    }
}
