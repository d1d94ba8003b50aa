using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Shop;

/// <summary>Small helpers that place primitive parts along an axis, for the rings, bands and armour.</summary>
public static class LookParts
{
    public static GameObject Part(Transform parent, string name, Mesh mesh, Color color, Vector3 position, Quaternion rotation, float smoothness = 0.5f)
    {
        var go = Primitives.CreateObject(mesh, name, color, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        var renderer = go.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial.Smoothness = smoothness;

        // Worn pieces are small and sit on the body: a ground blob under one lands on the
        // character's own outline (a stray line across the shoulders), never on the floor.
        renderer.CastShadows = false;
        return go;
    }

    /// <summary>The rotation that turns local +Y onto a direction.</summary>
    public static Quaternion YOnto(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot > 0.9999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
