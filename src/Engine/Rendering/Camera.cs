using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's +Z. Screen points are pixels with the origin
/// at the bottom left of the view; depth is the distance along the view direction. All the
/// conversions run on the CPU, so game rules that use them work in the headless host.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees (clamped to 1..179).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 100f;

    /// <summary>The colour the view is cleared to before drawing.</summary>
    public Color BackgroundColor { get; set; } = new(0.98f, 0.92f, 0.86f);

    /// <summary>When false the camera draws over what earlier cameras drew (clears depth only).</summary>
    public bool ClearColor { get; set; } = true;

    /// <summary>Cameras draw in increasing depth order; later ones draw on top.</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws (bit per layer).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>
    /// When set, the camera draws into this texture instead of the view (every frame while
    /// enabled, or once after <see cref="Render"/>). Shop icons use it.
    /// </summary>
    public Texture? TargetTexture { get; set; }

    /// <summary>Set by <see cref="Render"/>; the window renderer clears it once the texture holds the picture.</summary>
    public bool RenderRequested { get; internal set; }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; null when there is none.</summary>
    public static Camera? Main => EngineContext.CurrentOrNull?.GetSystem<RenderWorld>().MainCamera;

    /// <summary>Every enabled camera of the running game.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Current.Cameras;

    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect => PixelWidth / (float)PixelHeight;

    public int PixelWidth => TargetTexture?.Width ?? Context.Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Context.Screen.Height;

    /// <summary>Asks the window renderer to draw this camera into <see cref="TargetTexture"/> once, even if the camera is disabled.</summary>
    public void Render()
    {
        if (TargetTexture == null)
        {
            throw new InvalidOperationException("Camera.Render needs a TargetTexture.");
        }

        RenderRequested = true;
        RenderWorld.Add(Context.GetSystem<RenderWorld>().Cameras, this);
    }

    /// <summary>World to camera space (left-handed: +X right, +Y up, +Z along the view). Scale is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var rot = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));
            return Matrix4x4.CreateTranslation(-Transform.Position) * rot;
        }
    }

    private float TanHalfFov => MathF.Tan(fieldOfView * 0.5f * EulerMath.Deg2Rad);

    /// <summary>Pixels (origin bottom left) and, in Z, the depth along the view. Points behind the camera get a negative depth.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCameraMatrix);
        float z = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        float t = TanHalfFov;
        float nx = p.X / (z * t * Aspect);
        float ny = p.Y / (z * t);
        return new Vector3((nx * 0.5f + 0.5f) * PixelWidth, (ny * 0.5f + 0.5f) * PixelHeight, p.Z);
    }

    /// <summary>The world point at pixel (x, y) (origin bottom left) and depth z along the view.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float t = TanHalfFov;
        float nx = screen.X / PixelWidth * 2f - 1f;
        float ny = screen.Y / PixelHeight * 2f - 1f;
        var local = new Vector3(nx * t * Aspect * screen.Z, ny * t * screen.Z, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(float x, float y, float depth) => ScreenToWorldPoint(new Vector3(x, y, depth));

    /// <summary>The ray from the near plane through pixel (origin bottom left) into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var near = ScreenToWorldPoint(new Vector3(pixel, NearClipPlane));
        var far = ScreenToWorldPoint(new Vector3(pixel, NearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    public Ray ScreenPointToRay(Vector3 pixel) => ScreenPointToRay(new Vector2(pixel.X, pixel.Y));

    /// <summary>Viewport coordinates: 0..1 across the view, Z the depth.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / PixelWidth, s.Y / PixelHeight, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z));

    protected internal override void OnEnabled() => RenderWorld.Add(Context.GetSystem<RenderWorld>().Cameras, this);

    protected internal override void OnDisabled()
    {
        if (!RenderRequested)
        {
            Context.GetSystem<RenderWorld>().Cameras.Remove(this);
        }
    }

    protected internal override void OnDestroyed() => Context.GetSystem<RenderWorld>().Cameras.Remove(this);
}
