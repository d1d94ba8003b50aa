using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.Lights;

/// <summary>The moments of the light scenes worth a picture.</summary>
internal static class LightsMoments
{
    /// <summary>Where the player is drawn in these scenes: a little right of the middle.</summary>
    public static readonly Vector2 FigureAt = new(0.55f, 0.55f);

    /// <summary>Where he is drawn beside the fire basket, right of the middle.</summary>
    public static readonly Vector2 ByTheFire = new(0.8f, 0.46f);

    public static SceneMoment StartPanel() => StartPanelMoment.Create(FigureAt);

    public static SceneMoment StartPanel(Vector2 figureAt) => StartPanelMoment.Create(figureAt);

    /// <summary>The cord has clicked and the lamp is coming on.</summary>
    public static SceneMoment LampFlicker() => new("lamp on", _ => SceneHandles.Find<LampHandles>() is { Cord.isEnd: true, Room.lit: > 0.9f }) { FigureAt = FigureAt };

    /// <summary>The match is halfway struck: sparks fly off the box.</summary>
    public static SceneMoment Striking() => new("striking", _ => SceneHandles.Find<MatchHandles>() is { } h && h.Struck() >= h.Needed / 2) { FigureAt = FigureAt };

    /// <summary>The match burns and the candle has come up beside it.</summary>
    public static SceneMoment CandleUp() => new("candle up", _ => SceneHandles.Find<MatchHandles>() is { Candle.isFire: true, Flame.ActiveSelf: true } h
        && !Engine.Motion.Tweens.IsTweening(h.Candle.Transform.Parent!))
    { FigureAt = FigureAt };

    /// <summary>The fire has caught and the room is glowing warm.</summary>
    public static SceneMoment FireLit() => new("fire lit", _ => SceneHandles.Find<HearthHandles>() is { Room.lit: > 0.9f }) { FigureAt = ByTheFire };

    /// <summary>The bulb has burst and the room is going dark.</summary>
    public static SceneMoment BulbShot() => new("bulb shot", _ => SceneHandles.Find<BulbHandles>() is { AllBroken: true, Room.lit: < 0.1f }) { FigureAt = FigureAt };
}
