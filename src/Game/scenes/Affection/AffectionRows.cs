/*
 * Lists the affection levels as rows, each tying a level number to its start options, settings,
 * scene builder and winning play, with a losing play where one is given. Rows is an iterator, so a
 * row is made only when the caller asks for the next. The slap rows share one builder and the
 * high-five rows another, differing by settings copied from a common record. Moments such as
 * "held" and "kissing" test the handles their builder keeps in SceneHandles, so the two must agree
 * on the handle type.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Core;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.Affection;

/// <summary>The affection scenes: a heart to catch, a hand to hold.</summary>
public sealed class AffectionRows : SceneFamily
{
    public const int CatchTheHeart = 1;
    public const int HoldHerHand = 4;
    public const int MakeThemKiss = 9;
    public const int HighFive = 39;
    public const int SlapTheRudeGuy = 65;
    public const int SlapHisCheek = 79;
    public const int SlapOffHisHat = 104;
    public const int CatSlapTheOwner = 111;
    public const int HighFiveForCoins = 98;

    public override IEnumerable<SceneRow> Rows()
    {
        yield return SceneRow.Of(CatchTheHeart, new SceneStart { Tip = "TOUCH THE HEART" }, new HeartSettings(), HeartScene.Build, HeartPlay.Win) with
        {
            Moments = new[] { new SceneMoment("mid-drag", DragMoments.MidDrag(0.3f)) },
        };
        // The property pattern is false while no handles are found or her heart is hidden, so the
        // picture simply waits.
        yield return SceneRow.Of(HoldHerHand, new SceneStart { Tip = "HOLD HER HAND" }, new HoldHandsSettings(), HoldHandsScene.Build, HoldHandsPlay.Win, HoldHandsPlay.Lose) with
        {
            Moments = new[] { new SceneMoment("held", _ => SceneHandles.Find<HoldHandsHandles>() is { Her: { isHand: true, emoji_Heart.ActiveInHierarchy: true } } && Time.Elapsed > 0f) },
        };

        yield return SceneRow.Of(MakeThemKiss, new SceneStart { Tip = "MAKE THEM KISS", Markers = SceneMarkers.GooglePlayInfoe }, new KissSettings(), KissScene.Build, KissPlay.Win) with
        {
            Moments = new[] { HighFiveMoments.StartPanel(), new SceneMoment("kissing", _ => SceneHandles.Find<KissHandles>() is { Cheek.IsEnd: true }) { FigureAt = new Vector2(0.78f, 0.55f) } },
        };

        // Base for the four slap rows: a with-copy keeps what it does not override, so the glasses
        // stay on in 104 and 111 but not in 79.
        var slap = new SlapSettings { IsGlassed = true };
        yield return SceneRow.Of(SlapTheRudeGuy, new SceneStart { Tip = "SLAP HIM" }, slap, SlapScene.Build, SlapPlay.Win) with
        {
            Moments = new[] { HighFiveMoments.StartPanel(), SlapMoments.Reeling() },
        };
        // Kind Cheek makes SlapScene count with SlapHW and sets NeedsGap to false, so the play
        // swings again without its 1.05 second wait.
        yield return SceneRow.Of(SlapHisCheek, new SceneStart { Tip = "SLAP HIS CHEEK" }, slap with { Kind = SlapKind.Cheek, IsGlassed = false }, SlapScene.Build, SlapPlay.Win) with
        {
            Moments = new[] { HighFiveMoments.StartPanel(), SlapMoments.Reeling() },
        };
        yield return SceneRow.Of(SlapOffHisHat, new SceneStart { Tip = "SLAP HIM" }, slap with { IsHat = true }, SlapScene.Build, SlapPlay.Win) with
        {
            Moments = new[] { HighFiveMoments.StartPanel(), SlapMoments.Reeling() },
        };

        // RudeAt.Z of 0.5 puts the camera at Z 0.25, halfway between cat and man; Cat also
        // lengthens the wind-up from 0.3 to 0.5.
        yield return SceneRow.Of(CatSlapTheOwner, new SceneStart { Tip = "SLAP HIM", Rig = SceneRig.Cat }, slap with { Cat = true, RudeAt = new Vector3(-0.44f, 0f, 0.5f) }, SlapScene.Build, SlapPlay.Win) with
        {
            Moments = new[] { HighFiveMoments.StartPanel(), SlapMoments.Reeling() },
        };

        var five = new HighFiveSettings();
        yield return SceneRow.Of(HighFive, new SceneStart { Tip = "HIGH FIVE!" }, five, HighFiveScene.Build, HighFivePlay.Win, HighFivePlay.Lose) with
        {
            Moments = new[] { HighFiveMoments.StartPanel(), HighFiveMoments.RowPassing() },
        };
        // No losing play is given, since the end of a coin row wins whatever was caught.
        yield return SceneRow.Of(HighFiveForCoins, new SceneStart { Tip = "GRAB THE COINS" }, five with { IsCoin = true, HandSpeed = 3f }, HighFiveScene.Build, HighFivePlay.Win) with
        {
            Moments = new[] { HighFiveMoments.StartPanel(), HighFiveMoments.RowPassing() },
        };
    }
}
