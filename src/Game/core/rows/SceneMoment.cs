using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Core.Rows;

/// <summary>
/// A moment of a scene's winning play that shows what the scene is about (the hand carrying the
/// sausage, the ring on its way to her finger). The window tests play the row until
/// <see cref="Reached"/> holds, take the picture then, and fail if the moment never came.
/// </summary>
public sealed record SceneMoment(string Name, Func<EngineContext, bool> Reached)
{
    /// <summary>Where the player's figure is drawn, as a share of the view's width and height.</summary>
    public Vector2 FigureAt { get; init; } = new(0.5f, 0.5f);
}
