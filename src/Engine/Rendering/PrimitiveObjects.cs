using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>Scene-building helpers: a primitive as a ready object with filter, renderer and colour.</summary>
public static partial class Primitives
{
    private static readonly Lazy<Mesh>[] SharedMeshes = Enum.GetValues<PrimitiveType>()
        .Select(t => new Lazy<Mesh>(() =>
        {
            var m = Create(t);
            m.IsShared = true;
            return m;
        }))
        .ToArray();

    /// <summary>The library's shared mesh of a kind: many objects draw it from one GPU copy; never modify it.</summary>
    public static Mesh Shared(PrimitiveType type) => SharedMeshes[(int)type].Value;

    /// <summary>A new object drawing a shared primitive mesh in one colour (its own material).</summary>
    public static GameObject CreateObject(PrimitiveType type, string? name = null, Color? color = null, Transform? parent = null)
    {
        var go = new GameObject(name ?? type.ToString());
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.AddComponent<MeshFilter>().SharedMesh = Shared(type);
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(color ?? new Color(0.92f, 0.90f, 0.88f), go.Name);
        return go;
    }

    /// <summary>A new object drawing a mesh of its own (a rounded box of a given size, a cone ...).</summary>
    public static GameObject CreateObject(Mesh mesh, string name, Color color, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(color, name);
        return go;
    }

    /// <summary>Places an object: position, Euler degrees and scale in its parent's space.</summary>
    public static GameObject Place(this GameObject go, Vector3 position, Vector3 eulerDegrees, Vector3 scale)
    {
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = EulerMath.FromEuler(eulerDegrees);
        go.Transform.LocalScale = scale;
        return go;
    }
}
