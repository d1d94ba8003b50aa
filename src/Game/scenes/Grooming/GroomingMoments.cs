using System.Numerics;
using Handful.Game.Autoplay;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.Grooming;

/// <summary>The moments of the grooming scenes worth a picture.</summary>
internal static class GroomingMoments
{
    /// <summary>Where the player's shirt is drawn.</summary>
    public static readonly Vector2 FigureAt = new(0.7f, 0.5f);

    /// <summary>Half the dirt wiped off, the sponge still at it.</summary>
    public static SceneMoment Wiping() => new("wiping", _ => SceneHandles.Find<WindowHandles>() is { Coverage.ratio: > 0.3f and < 0.6f })
    {
        FigureAt = FigureAt,
    };

    /// <summary>A good part of the wall rolled, the mural not yet up.</summary>
    public static SceneMoment Painting() => new("painting", _ => SceneHandles.Find<WallHandles>() is { Coverage.ratio: > 0.75f and < 0.85f })
    {
        FigureAt = FigureAt,
    };

    /// <summary>A few pieces off the first head, the clipper still at it.</summary>
    public static SceneMoment Cutting() => new("cutting", _ => SceneHandles.Find<BarberHandles>() is { } h
        && h.Customers[0] is { Done: false } c && (c.Hair?.winCount ?? (c.Beard!.beardParts.Length - c.Beard.winCount)) >= 4)
    {
        FigureAt = FigureAt,
    };

    /// <summary>The first customer's hair just dyed, red all over, while she is still in the chair.</summary>
    public static SceneMoment Dyeing() => new("hair dyed", _ => SceneHandles.Find<DyeHandles>() is { } h && h.Customers[0].Goal.isWin)
    {
        FigureAt = FigureAt,
    };

    /// <summary>The jam on the toast, still taking its colour.</summary>
    public static SceneMoment Spreading() => new("spreading", _ => SceneHandles.Find<JamHandles>() is { } h && h.Jam.GameObject.ActiveSelf && !PlayView.Ended)
    {
        FigureAt = FigureAt,
    };

    /// <summary>The first man's beard taking its new colour.</summary>
    public static SceneMoment BeardDyed() => new("beard dyed", _ => SceneHandles.Find<BeardDyeHandles>() is { } h && h.Beards[0].Dyed.GameObject.ActiveSelf)
    {
        FigureAt = FigureAt,
    };

    /// <summary>The smile painted in, the clown about to cheer up.</summary>
    public static SceneMoment PaintingSmile() => new("smile painted", _ => SceneHandles.Find<SmileHandles>() is { Smile.isEnd: true })
    {
        FigureAt = FigureAt,
    };


    /// <summary>The toupee carried up over his head, not yet on it.</summary>
    public static SceneMoment ToupeeOnItsWay() => new("toupee on its way", _ => SceneHandles.Find<ToupeeHandles>() is { Toupee.IsEnd: false } h
        && h.Toupee.Transform.Position.Y > h.Crown.Position.Y + 0.05f)
    {
        FigureAt = ToupeeFigureAt,
    };

    /// <summary>Where the player's shirt is drawn in the toupee scene, framed wider for the couple beside him.</summary>
    public static readonly Vector2 ToupeeFigureAt = new(0.8f, 0.52f);
}
