using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Physics;

/// <summary>What a ray cast found. On a miss the point is the ray's origin and everything else is empty.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; internal set; }

    /// <summary>Surface normal at the hit, facing the ray.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Distance from the origin along the ray.</summary>
    public float Distance { get; internal set; }

    public Collider? Collider { get; internal set; }

    /// <summary>The hit collider's body, or null when it is static.</summary>
    public Rigidbody? Rigidbody { get; internal set; }

    /// <summary>The hit collider's transform.</summary>
    public Transform? Transform { get; internal set; }

    public GameObject? GameObject => Collider?.GameObject;

    internal static RaycastHit Miss(Vector3 origin) => new() { Point = origin };
}
