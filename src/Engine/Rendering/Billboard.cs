using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>
/// A textured quad that always faces the camera: emoji over heads, sparkles, speech marks.
/// Give it a picture with <see cref="Texture"/>; it draws unlit and blended.
/// </summary>
public sealed class Billboard : Renderer
{
    public Billboard()
    {
        SharedMaterial = new Material(Color.White, "Billboard") { Unlit = true, MainTexture = ParticleLook.SoftDot };
        CastShadows = false;
    }

    /// <summary>Width and height in world units (times the object's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Turn in degrees around the view direction.</summary>
    public float Roll { get; set; }

    /// <summary>The picture (this billboard's own material's texture).</summary>
    public Texture? Texture
    {
        get => GetDrawnMaterial(0).MainTexture;
        set => Material.MainTexture = value;
    }

    public Color Color
    {
        get => GetDrawnMaterial(0).Color;
        set => Material.Color = value;
    }

    internal override Mesh? DrawnMesh => Primitives.Shared(PrimitiveType.Quad);

    internal override bool IsOverlayGeometry => true;

    internal override Matrix4x4 MatrixForView(in RenderView view)
    {
        var scale = Transform.LossyScale;
        var rotation = view.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Roll * EulerMath.Deg2Rad);
        return Matrix4x4.CreateScale(Size.X * scale.X, Size.Y * scale.Y, 1f)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(Transform.Position);
    }
}
