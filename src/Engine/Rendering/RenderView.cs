using System.Numerics;

namespace Handful.Engine.Rendering;

/// <summary>Where the camera drawing this pass stands: what camera-facing geometry turns towards.</summary>
public readonly record struct RenderView(Vector3 Position, Quaternion Rotation)
{
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public static RenderView Of(Camera camera) => new(camera.Transform.Position, camera.Transform.Rotation);
}
