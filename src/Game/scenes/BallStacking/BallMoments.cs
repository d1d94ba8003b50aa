using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>The moments of the ball games worth a picture: each the middle of its scene's action.</summary>
public static class BallMoments
{
    /// <summary>The dunk: the ball held up at the rim, about to go in.</summary>
    public static SceneMoment OverTheRim() => new("over the rim", _ => SceneHandles.Find<BasketballHandles>() is { } h
        && h.Held.isHeld && h.Held.Body is { } ball && ball.Position.Y > h.RimAt.Y - 0.05f
        && MathF.Abs(ball.Position.X - h.RimAt.X) < h.RimRadius * 1.5f);

    /// <summary>The cup tipped off the shelf and dropping.</summary>
    public static SceneMoment CupFalling() => new("cup falling", _ => SceneHandles.Find<CupCatchHandles>() is { } h
        && h.Cup.initTime < 0f && h.Body.Velocity.Y < -0.8f);

    /// <summary>A shot on its way, high over the court.</summary>
    public static SceneMoment ShotInFlight() => new("shot in flight", _ => SceneHandles.Find<BasketballHandles>() is { } h
        && !h.Held.isHeld && h.Held.throws > 0 && h.Held.Body is { } ball && ball.Position.Y > h.RimAt.Y - 0.2f && ball.Velocity.Y > 0f);

    /// <summary>A putt rolling down the green.</summary>
    public static SceneMoment PuttRolling() => new("putt rolling", _ => SceneHandles.Find<GolfHandles>() is { } h
        && h.Ball.Velocity.Length() > 0.3f && System.Numerics.Vector3.Distance(h.Ball.Position, h.Tee) > 0.45f);

    /// <summary>A pass high over the defence.</summary>
    public static SceneMoment PassInFlight() => new("pass in flight", _ => SceneHandles.Find<FootballHandles>() is { } h
        && !h.Held.isHeld && h.Held.throws > 0 && h.Held.Body is { } ball && ball.Position.Y > 2.2f);
}
