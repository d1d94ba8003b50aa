using Handful.Engine.Core;

namespace Handful.Game.Flow;

/// <summary>Casts the grab ray against a layer mask and returns the object whose collider it hit first.</summary>
internal static class GrabRay
{
    public static GameObject? Cast(Ray ray, float maxDistance, int layerMask)
    {
        // Ray casts come with the physics module; until it is in, nothing is grabbed.
        _ = ray;
        _ = maxDistance;
        _ = layerMask;
        return null;
    }
}
