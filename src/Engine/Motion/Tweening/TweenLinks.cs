using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>Finds the scene object behind a tween target, so the tween can die with it.</summary>
internal static class TweenLinks
{
    public static GameObject? ObjectOf(object? target) => target switch
    {
        GameObject go => go,
        Component c => c.GameObject,
        Transform t => t.GameObject,
        _ => null,
    };
}
