using Handful.Engine.Physics;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>The moments of the small-prop scenes worth a picture: each the middle of its scene's action.</summary>
public static class SmallPropsMoments
{
    /// <summary>A saucer swatted and tumbling down, its beam out, while another is still up.</summary>
    public static SceneMoment UfoFalling() => new("ufo falling", _ => SceneHandles.Find<UfoHandles>() is { } h
        && h.Downed < h.Ufos.Count && h.Ufos.Any(u => u.isDead && u.GetComponent<Rigidbody>() is { Velocity.Y: < -0.6f }));

    /// <summary>The parcel run off the belt's end and dropping into the basket.</summary>
    public static SceneMoment ParcelDropping() => new("parcel dropping", _ => SceneHandles.Find<BeltHandles>() is { } h
        && h.Parcel.Position.X < h.BasketX + 0.2f && h.Parcel.Position.Y > 0.25f && h.Parcel.Position.Y < 0.6f)
    {
        FigureAt = SmallPropsRows.BeltFigureAt,
    };

    /// <summary>The first cup swept off the table, dropping or in pieces on the floor.</summary>
    public static SceneMoment CupOff() => new("cup off", _ => SceneHandles.Find<CatCupsHandles>() is { } h
        && h.Counter.counter < h.Cups.Count);
}
