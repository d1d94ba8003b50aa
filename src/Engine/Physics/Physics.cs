using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Physics;

/// <summary>Queries and settings of the current game's physics world.</summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast" (2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = ~0;

    private static PhysicsWorld World => PhysicsWorld.Current;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// The nearest collider (triggers included) along the ray within <paramref name="maxDistance"/> on
    /// the layers in <paramref name="layerMask"/>. On a miss it returns false and the hit's point is the origin.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.Raycast(origin, direction, maxDistance, layerMask, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.Raycast(origin, direction, maxDistance, layerMask, out _);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out _);

    /// <summary>Colliders (triggers included) that overlap the sphere, each once.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        var list = new List<Collider>();
        World.Queries.OverlapSphere(center, radius, layerMask, list);
        return list.ToArray();
    }

    /// <summary>Fills a caller's list, so per-step overlap tests allocate nothing; returns the count.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers) =>
        World.Queries.OverlapSphere(center, radius, layerMask, results);

    /// <summary>The point on <paramref name="collider"/> nearest to <paramref name="point"/>; a point inside comes back unchanged.</summary>
    public static Vector3 ClosestPoint(Collider collider, Vector3 point) =>
        collider.Runtime is { } rt ? rt.World.Queries.ClosestPoint(collider, point) : point;

    /// <summary>Stops (or resumes) contacts and triggers between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == b)
        {
            return;
        }

        PhysicsWorld.Of(a.Context).SetIgnored(a, b, ignore);
    }

    public static bool GetIgnoreCollision(Collider a, Collider b) =>
        PhysicsWorld.Of(a.Context).IgnoredPairs.Contains(PhysicsWorld.PairKey(a.Id, b.Id));

    /// <summary>Sets whether objects on two layers collide; the matrix is reset when a scene unloads.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.LayerMatrix.Ignore(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !World.LayerMatrix.Collides(layerA, layerB);

    /// <summary>The layers that collide with <paramref name="layer"/>, as a mask.</summary>
    public static int GetLayerCollisionMask(int layer) => World.LayerMatrix.MaskFor(layer);
}
