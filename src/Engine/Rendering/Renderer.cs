using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>
/// Base of everything that draws a surface. Materials follow one rule: <see cref="Material"/>
/// hands out this renderer's own copy, made from the shared one on first use, so a write changes
/// only this renderer; <see cref="SharedMaterial"/> is the material as assigned, shared by every
/// renderer that uses it, so a write reaches them all.
/// </summary>
public abstract class Renderer : Component
{
    // Each renderer starts with a material of its own, so a write through SharedMaterial on a
    // renderer nobody gave a material never reaches other renderers (or other games in tests).
    private Material[] materials = { DefaultMaterial.Create() };
    private bool[] ownCopies = { false };

    /// <summary>Whether the surface casts a shadow from the key light.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>This renderer's own material (the first slot), copied from the shared one on first use.</summary>
    public Material Material
    {
        get => OwnCopy(0);
        set => Assign(0, value, owned: true);
    }

    /// <summary>The first slot's material as assigned; writes reach every renderer sharing it.</summary>
    public Material SharedMaterial
    {
        get => materials[0];
        set => Assign(0, value, owned: false);
    }

    /// <summary>This renderer's own copies of every slot (a new array; assign one back to change slots).</summary>
    public Material[] Materials
    {
        get
        {
            for (int i = 0; i < materials.Length; i++)
            {
                OwnCopy(i);
            }

            return (Material[])materials.Clone();
        }
        set => SetSlots(value, owned: true);
    }

    /// <summary>The slots as assigned (a new array).</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])materials.Clone();
        set => SetSlots(value, owned: false);
    }

    public int MaterialCount => materials.Length;

    /// <summary>The material in a slot as the renderer draws it, without making a copy.</summary>
    public Material GetDrawnMaterial(int slot) => materials[Math.Clamp(slot, 0, materials.Length - 1)];

    /// <summary>Bounds of the drawn mesh in world space (axis-aligned around the transformed local bounds).</summary>
    public Bounds WorldBounds
    {
        get
        {
            var mesh = DrawnMesh;
            if (mesh == null)
            {
                return new Bounds(Transform.Position, Transform.Position);
            }

            return TransformBounds(mesh.Bounds, Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>The mesh this renderer draws this frame, if any.</summary>
    internal abstract Mesh? DrawnMesh { get; }

    /// <summary>The mesh to draw for one camera; camera-facing renderers rebuild theirs here.</summary>
    internal virtual Mesh? MeshForView(in RenderView view) => DrawnMesh;

    /// <summary>Local-to-world matrix of the drawn mesh for one camera.</summary>
    internal virtual Matrix4x4 MatrixForView(in RenderView view) => Transform.LocalToWorldMatrix;

    /// <summary>Particles, lines and billboards: drawn after the solid surfaces, blended, without writing depth.</summary>
    internal virtual bool IsOverlayGeometry => false;

    internal static Bounds TransformBounds(Bounds b, Matrix4x4 m)
    {
        var c = Vector3.Transform(b.Center, m);
        var e = b.Extents;
        var x = new Vector3(MathF.Abs(m.M11), MathF.Abs(m.M12), MathF.Abs(m.M13)) * e.X;
        var y = new Vector3(MathF.Abs(m.M21), MathF.Abs(m.M22), MathF.Abs(m.M23)) * e.Y;
        var z = new Vector3(MathF.Abs(m.M31), MathF.Abs(m.M32), MathF.Abs(m.M33)) * e.Z;
        var ext = x + y + z;
        return new Bounds(c - ext, c + ext);
    }

    private Material OwnCopy(int slot)
    {
        if (!ownCopies[slot])
        {
            materials[slot] = new Material(materials[slot]) { Name = materials[slot].Name + " (Instance)" };
            ownCopies[slot] = true;
        }

        return materials[slot];
    }

    private void Assign(int slot, Material? value, bool owned)
    {
        materials[slot] = value ?? DefaultMaterial.Create();
        ownCopies[slot] = owned && value != null;
    }

    private void SetSlots(Material[]? value, bool owned)
    {
        if (value == null || value.Length == 0)
        {
            value = new[] { DefaultMaterial.Create() };
        }

        materials = new Material[value.Length];
        ownCopies = new bool[value.Length];
        for (int i = 0; i < value.Length; i++)
        {
            materials[i] = value[i] ?? DefaultMaterial.Create();
            ownCopies[i] = owned && value[i] != null;
        }
    }

    protected internal override void OnCopied(Component source)
    {
        // A copy must not write into its template's own materials.
        for (int i = 0; i < materials.Length; i++)
        {
            if (ownCopies[i])
            {
                materials[i] = new Material(materials[i]);
            }
        }
    }

    protected internal override void OnEnabled() => RenderWorld.Add(Context.GetSystem<RenderWorld>().Renderers, this);

    protected internal override void OnDisabled() => Context.GetSystem<RenderWorld>().Renderers.Remove(this);
}

/// <summary>The soft off-white a renderer draws with before it is given a material.</summary>
internal static class DefaultMaterial
{
    public static Material Create() => new(new Color(0.92f, 0.90f, 0.88f), "Default");
}
