using System.Numerics;

namespace Handful.Engine.Rendering.Gpu;

/// <summary>A camera's view volume, for skipping what it cannot see (software GL pays for every vertex).</summary>
internal readonly struct ViewFrustum
{
    private readonly Matrix4x4 worldToCamera;
    private readonly float tanX, tanY, secX, secY, near, far;

    public ViewFrustum(Camera camera, float aspect)
    {
        worldToCamera = camera.WorldToCameraMatrix;
        tanY = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        tanX = tanY * aspect;
        secX = MathF.Sqrt(1f + tanX * tanX);
        secY = MathF.Sqrt(1f + tanY * tanY);
        near = camera.NearClipPlane;
        far = camera.FarClipPlane;
    }

    /// <summary>Whether a sphere may be (partly) in view.</summary>
    public bool Contains(Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre, worldToCamera);
        if (p.Z + radius < near || p.Z - radius > far)
        {
            return false;
        }

        return MathF.Abs(p.X) <= p.Z * tanX + radius * secX && MathF.Abs(p.Y) <= p.Z * tanY + radius * secY;
    }
}
