using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Geometry;

namespace Handful.Engine.Simulation.Painting;

/// <summary>
/// A surface brushes can paint: a mask in the mesh's uv space and the layer texture its material
/// draws. In wipe mode this object is the dirt (its material shows the dirt fading where wiped);
/// in paint mode its material shows the surface with the brushes' colours laid over it.
/// While the component is disabled nothing paints it.
/// </summary>
public sealed class Paintable : Component, ISimulationStep
{
    [NotCopied] private PaintSurface? surface;
    [NotCopied] private Mesh? mesh;

    public PaintMode mode = PaintMode.Wipe;

    /// <summary>The dirt (wipe) or the unpainted surface colour (paint); tints the material's own texture when it has one.</summary>
    public Color layerColor = new(0.55f, 0.45f, 0.3f, 0.9f);

    /// <summary>Mask and texture size in texels (square).</summary>
    public int resolution = 256;

    public PaintSurface? Surface => surface;

    public PaintMask? Mask => surface?.Mask;

    /// <summary>The layer texture given to the material.</summary>
    public Texture? Texture => surface?.Texture;

    int ISimulationStep.StepOrder => 20;

    protected internal override void OnCreate() => EnsureSurface();

    protected internal override void OnEnabled() => SimulationSystem.Of(Context).Join(this);

    protected internal override void OnDisabled() => SimulationSystem.LeaveIfRunning(Context, this);

    protected internal override void OnCopied(Component source)
    {
        surface = null;
        mesh = null;
    }

    private void EnsureSurface()
    {
        if (surface != null)
        {
            return;
        }

        mesh = GetComponent<MeshFilter>()?.Mesh;
        var renderer = GetComponent<MeshRenderer>();
        var material = renderer?.Material;

        // A texture the material already draws becomes the layer's picture, so painting keeps it.
        surface = new PaintSurface(resolution, resolution, mode, layerColor, material?.MainTexture);
        if (material != null)
        {
            material.MainTexture = surface.Texture;

            // The layer's own colours live in the texture; a hair under full alpha puts a dirt
            // layer among the blended surfaces so its wiped texels show what lies behind.
            material.Color = mode == PaintMode.Wipe ? new Color(1, 1, 1, 0.998f) : Color.White;
        }
    }

    /// <summary>Stamps a disc at a uv; does nothing while disabled.</summary>
    public void PaintUv(Vector2 uv, float uvRadius, Color color, float strength = 1f, float hardness = 0.7f)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        EnsureSurface();
        surface!.Stamp(uv, uvRadius, color, strength, hardness);
    }

    /// <summary>
    /// Paints where a brush at <paramref name="worldPoint"/> touches: at the uv of the nearest surface
    /// point, if that point is within <paramref name="reach"/>. The disc's world radius is turned into
    /// uv units by the stretch of the triangle it lands on. True when it painted.
    /// </summary>
    public bool PaintAt(Vector3 worldPoint, float worldRadius, float reach, Color color, float strength = 1f, float hardness = 0.7f)
    {
        mesh ??= GetComponent<MeshFilter>()?.Mesh;
        if (!IsActiveAndEnabled || mesh == null)
        {
            return false;
        }

        var local = Transform.InverseTransformPoint(worldPoint);
        if (!MeshQuery.ClosestPoint(mesh, local, out var hit))
        {
            return false;
        }

        var world = Transform.TransformPoint(hit.Point);
        if (Vector3.Distance(world, worldPoint) > reach)
        {
            return false;
        }

        PaintUv(hit.Uv, worldRadius * UvPerWorldUnit(hit.Triangle), color, strength, hardness);
        return true;
    }

    private float UvPerWorldUnit(int triangle)
    {
        var v = mesh!.VertexSpan;
        var uv = mesh.UvSpan;
        var t = mesh.TriangleSpan;
        int i = triangle * 3;
        if (uv.Length < v.Length)
        {
            return 1f;
        }

        var m = Transform.LocalToWorldMatrix;
        Vector3 a = Vector3.Transform(v[t[i]], m), b = Vector3.Transform(v[t[i + 1]], m), c = Vector3.Transform(v[t[i + 2]], m);
        float worldArea = Vector3.Cross(b - a, c - a).Length();
        var e1 = uv[t[i + 1]] - uv[t[i]];
        var e2 = uv[t[i + 2]] - uv[t[i]];
        float uvArea = MathF.Abs(e1.X * e2.Y - e1.Y * e2.X);
        return worldArea > 1e-12f && uvArea > 1e-12f ? MathF.Sqrt(uvArea / worldArea) : 1f;
    }

    // Surfaces join the system only so brushes can find them; brushes do the painting.
    void ISimulationStep.AfterPhysicsStep(float dt)
    {
    }
}
