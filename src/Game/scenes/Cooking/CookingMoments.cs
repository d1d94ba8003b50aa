using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.Cooking;

/// <summary>The moments of the kitchen and mole scenes worth a picture: each the middle of its scene's action.</summary>
public static class CookingMoments
{
    /// <summary>A mole just hit, still squashed, the score down by one.</summary>
    public static SceneMoment MoleSquashed() => new("mole squashed", _ => SceneHandles.Find<MoleHandles>() is { } h
        && h.Count.currentCount > 0 && h.Holes.Any(hole => hole.currentMole?.Transform.Find("Look") is { LocalScale.Y: < 0.8f }));
}
