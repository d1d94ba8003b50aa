/*
 * Lays out the special-level offer page and stores its controls in Complete, whose
 * InitChanllengeLevelPage later shows them and fills in the picture and caption. Build leaves both
 * the card and the decline button hidden. They are siblings under the page, so each has to be
 * shown and hidden separately.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Prefabs;

namespace Handful.Game.Flow;

/// <summary>
/// Builds the offer page: a card with the offer's picture in a frame, its caption, the play
/// button with the video badge and the decline button.
/// </summary>
public static class SpecialOfferPageBuilder
{
    public static void Build(Transform page, Complete complete)
    {
        var card = UiKit.Box("ChanllengeLevelPage", page, new Vector2(0.5f), new Vector2(900f, 1240f), new Vector2(0f, 60f), Palette.Cream, 60f, 16f);
        card.GameObject.AddComponent<PopIn>();
        UiKit.Label("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(760f, 120f), new Vector2(0f, -30f), "SPECIAL LEVEL", 92f, Palette.Lilac, 8f);

        var frame = UiKit.Box("PictureFrame", card.Transform, new Vector2(0.5f), new Vector2(640f, 640f), new Vector2(0f, 110f), Palette.Sunny, 48f, 10f);
        frame.RaycastTarget = false;
        // Leaves a 30-unit border of the frame around the picture. Complete reaches the frame as
        // the image's grandparent, so adding or removing a level here would make it show the wrong
        // object.
        var holder = UiKit.Rect("Holder", frame.Transform, new Vector2(0.5f), new Vector2(580f, 580f));
        var picture = UiKit.Stretch("ChanllengeLevelImg", holder.Transform).GameObject.AddComponent<Image>();
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;

        var caption = UiKit.Label("ChanllengeText", card.Transform, new Vector2(0.5f, 0f), new Vector2(760f, 110f), new Vector2(0f, 260f), "CHALLENGE", 84f, Palette.Coral, 7f);

        // The button's own label is empty because a separate text sits 50 units left of centre,
        // making room for the badge at 200.
        var play = UiKit.Button("ChanllengeADButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(600f, 160f), new Vector2(0f, 70f), Palette.Mint, Palette.MintDark, string.Empty, 0f);
        UiKit.Label("Text", play.Transform, new Vector2(0.5f), new Vector2(380f, 130f), new Vector2(-50f, 0f), "PLAY", 90f);
        HudBuilder.VideoBadge(play.Transform, new Vector2(200f, 0f));
        // Both button colours have zero alpha, so only the caption added below is visible.
        var decline = UiKit.Button("ChanllengeNoADButton", page, new Vector2(0.5f), new Vector2(520f, 120f), new Vector2(0f, -680f), new Color(1f, 1f, 1f, 0f), new Color(0f, 0f, 0f, 0f), string.Empty, 0f);
        UiKit.Caption(decline.Transform, "NO, THANKS", 64f, new Color(1f, 1f, 1f, 0.9f), 5f);
        decline.GameObject.SetActive(false);

        complete.chanllengeLevelObject = card.GameObject;
        complete.chanllengeLevelImg = picture;
        complete.chanllengeText = caption;
        complete.chanllengeADButton = play;
        complete.chanllengeNoADButton = decline;
        // Hands over the shared array itself, painting the pictures if this is the first use.
        complete.exLevelSprites = OfferPictures.All;
        card.GameObject.SetActive(false);
    }
}
