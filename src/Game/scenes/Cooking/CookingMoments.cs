using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.Cooking;

/// <summary>The moments of the kitchen and mole scenes worth a picture: each the middle of its scene's action.</summary>
public static class CookingMoments
{
    /// <summary>The marshmallow in the flames, smoking, its golden layer well on the way.</summary>
    public static SceneMoment Roasting() => new("roasting", _ => SceneHandles.Find<RoastHandles>() is { } h
        && h.Mallow.Cloud is { ActiveSelf: true } && h.Mallow.cookedMaterial is { Color.A: > 0.6f });

    /// <summary>The shaker at work over the dish: a few grains in the air, a good few already given out.</summary>
    public static SceneMoment GrainsFalling() => new("grains falling", _ => SceneHandles.Find<SaltHandles>() is { } h
        && h.Grains.Flying >= 3 && h.Grains.Given >= 10);

    /// <summary>A mole just hit, still squashed, the score down by one.</summary>
    public static SceneMoment MoleSquashed() => new("mole squashed", _ => SceneHandles.Find<MoleHandles>() is { } h
        && h.Count.currentCount > 0 && h.Holes.Any(hole => hole.currentMole?.Transform.Find("Look") is { LocalScale.Y: < 0.8f }));
}
