using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>
/// The building blocks every level prop is made of: shaded shapes, solid and trigger volumes,
/// kinematic bodies and bursts. The furniture and props beside this file are built from them.
/// </summary>
internal static class Props
{
    public static GameObject Shape(PrimitiveType type, string name, Transform? parent, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var go = Primitives.CreateObject(type, name, color, parent);
        go.Place(position, euler, scale);
        return go;
    }

    public static GameObject Rounded(string name, Transform? parent, Vector3 position, Vector3 size, Color color, float radius = 0.03f)
    {
        var go = Primitives.CreateObject(Primitives.RoundedBox(size, radius, 3), name, color, parent);
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>A solid box collider of a given size (in the object's own units) on an object.</summary>
    public static BoxCollider Solid(GameObject go, Vector3 size, Vector3 center = default)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return box;
    }

    public static GameObject TriggerBox(string name, Transform? parent, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }

    public static GameObject TriggerSphere(string name, Transform? parent, Vector3 position, float radius)
    {
        var go = new GameObject(name);
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.Transform.LocalPosition = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        return go;
    }

    /// <summary>
    /// A body the scene itself moves or holds still: contacts and triggers see it, but nothing
    /// knocks it about and it does not fall.
    /// </summary>
    public static Rigidbody Kinematic(GameObject go)
    {
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return body;
    }

    /// <summary>A one-shot burst that waits to be played.</summary>
    public static ParticleSystem Burst(string name, Transform? parent, Vector3 position, Color from, Color to, int count)
    {
        var go = new GameObject(name);
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.Transform.LocalPosition = position;
        var p = go.AddComponent<ParticleSystem>();
        p.Loop = false;
        p.PlayOnAwake = false;
        p.Duration = 1f;
        p.RateOverTime = 0f;
        p.Bursts = new List<ParticleBurst> { new(0f, count) };
        p.StartLifetime = new FloatRange(0.6f, 1.1f);
        p.StartSpeed = new FloatRange(0.8f, 1.8f);
        p.StartSize = new FloatRange(0.04f, 0.09f);
        p.StartColor = from;
        p.StartColorMax = to;
        p.GravityModifier = 0.2f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.05f;
        p.SimulationSpace = SimulationSpace.World;
        p.CastShadows = false;
        return p;
    }
}
