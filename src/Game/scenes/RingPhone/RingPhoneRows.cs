/*
 * Lists the ring and phone scenes as rows, each tying a scene number to its start options, default
 * settings, build method and scripted plays. Each row also names one moment, whose condition is
 * tested while the scene runs. Three of those conditions look up the handles that the scene's
 * Build keeps in SceneHandles, and stay false while none are found.
 */
using System.Numerics;
using Handful.Game.Core;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>The ring and phone scenes.</summary>
public sealed class RingPhoneRows : SceneFamily
{
    public const int RingOnHerHand = 3;
    public const int AnswerThePhone = 35;
    public const int AnswerTheSlidingPhone = 99;
    public const int RingOnTheFinger = 82;

    public override IEnumerable<SceneRow> Rows()
    {
        var midDrag = DragMoments.MidDrag(0.25f);
        // The held test comes first, so the drag test is asked only once the ring is in hand.
        yield return SceneRow.Of(RingOnHerHand, new SceneStart { Tip = "PUT ON THE RING" }, new RingSettings(), RingScene.Build, RingPlay.Win) with
        {
            Moments = new[] { new SceneMoment("ring-carried", ctx => SceneHandles.Find<RingHandles>() is { Ring.isHeld: true } && midDrag(ctx)) { FigureAt = new Vector2(0.66f, 0.46f) } },
        };

        // The phone starts out parented to its buzzing holder, so this condition turns true only
        // when the hand takes it.
        yield return SceneRow.Of(AnswerThePhone, new SceneStart { Tip = "ANSWER THE PHONE" }, new PhoneCallSettings(), PhoneCallScene.Build, PhoneCallPlay.Win) with
        {
            Moments = new[] { new SceneMoment("phone on its way", _ => SceneHandles.Find<PhoneCallHandles>() is { } h && h.Phone.Parent == h.PhoneSeat) { FigureAt = new Vector2(0.55f, 0.55f) } },
        };

        yield return SceneRow.Of(RingOnTheFinger, new SceneStart { Tip = "PUT ON THE RING" }, new RingBottleSettings(), RingBottleScene.Build, RingBottlePlay.Win, RingBottlePlay.Lose) with
        {
            Moments = new[] { new SceneMoment("ring seated", _ => SceneHandles.Find<RingBottleHandles>() is { Seat.IsSeated: true }) { FigureAt = new Vector2(0.55f, 0.5f) } },
        };

        yield return SceneRow.Of(AnswerTheSlidingPhone, new SceneStart { Tip = "ANSWER THE CALL", Markers = SceneMarkers.GooglePlayInfoe }, new SlidingPhoneSettings(), SlidingPhoneScene.Build, SlidingPhonePlay.Win) with
        {
            Moments = new[] { new SceneMoment("finger on its way", DragMoments.MidDrag(0.1f)) { FigureAt = new Vector2(0.55f, 0.5f) } },
        };
    }
}
