using System.Numerics;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.Affection;

/// <summary>The slap scenes' picture in play: his head rocking from a counted slap.</summary>
public static class SlapMoments
{
    /// <summary>The player stands right of the middle, the rude guy left of it.</summary>
    public static readonly Vector2 FigureAt = new(0.62f, 0.55f);

    public static SceneMoment Reeling() => new("reeling", _ => SceneHandles.Find<SlapHandles>() is { } h && h.Counted() >= 1 && h.Head.Velocity.Length() > 0.5f) { FigureAt = FigureAt };
}
