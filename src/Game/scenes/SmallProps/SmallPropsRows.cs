using System.Numerics;
using Handful.Game.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>The small props and counters: saucers swatted out of the sky, and the other little things a hand can tally.</summary>
public sealed class SmallPropsRows : SceneFamily
{
    public const int PullTheBelt = 93;
    public const int UfoSwarm = 101;
    public const int CatCupsOffTheTable = 109;

    /// <summary>Where the player's shirt is drawn on the start panel.</summary>
    public static readonly Vector2 FigureAt = new(0.55f, 0.6f);

    /// <summary>Where the player's shirt is drawn in the belt scene, whose view pans toward the belt.</summary>
    public static readonly Vector2 BeltFigureAt = new(0.8f, 0.48f);

    /// <summary>Where the cat's fur is drawn on the start panel.</summary>
    public static readonly Vector2 CatFigureAt = new(0.5f, 0.62f);

    public override IEnumerable<SceneRow> Rows()
    {
        var ufos = new UfoSettings();
        // "Swat the UFOs" (the settings' default pair) is listed once its B scene, the dog rescue, is built: an A scene stands only beside its B.
        yield return SceneRow.Of(PullTheBelt, new SceneStart { Tip = "PULL THE BELT", Markers = SceneMarkers.CatEntrance }, new BeltSettings(), BeltScene.Build, BeltPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(BeltFigureAt), SmallPropsMoments.ParcelDropping() },
        };
        yield return SceneRow.Of(UfoSwarm, new SceneStart { Tip = "SWAT THE UFOS" }, ufos with { Hover = UfoSettings.Swarm, WinCount = 3 }, UfoScene.Build, UfoPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), SmallPropsMoments.UfoFalling() },
        };
        yield return SceneRow.Of(CatCupsOffTheTable, new SceneStart { Tip = "KNOCK THE CUPS OFF", Rig = SceneRig.Cat }, new CatCupsSettings(), CatCupsScene.Build, CatCupsPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(CatFigureAt), SmallPropsMoments.CupOff() },
        };
    }
}
