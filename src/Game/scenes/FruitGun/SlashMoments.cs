using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>Moments of the slash scenes worth a picture.</summary>
public static class SlashMoments
{
    /// <summary>A fruit just split, and the server stepping up with the next.</summary>
    public static SceneMoment Serving() => new("serving", _ => SceneHandles.Find<SlashHandles>() is { } h
        && h.Woman.counter == 1 && h.Woman.Transform.Position.Z < h.Woman.initPos - 0.4f)
    { FigureAt = FruitGunRows.ShooterAt };
}
