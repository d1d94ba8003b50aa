using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>Up to four bones moving one vertex, with weights that sum to 1.</summary>
public readonly record struct BoneWeight(int Bone0, float Weight0, int Bone1 = 0, float Weight1 = 0f, int Bone2 = 0, float Weight2 = 0f, int Bone3 = 0, float Weight3 = 0f)
{
    /// <summary>The vertex follows one bone rigidly.</summary>
    public static BoneWeight Single(int bone) => new(bone, 1f);
}

/// <summary>
/// Draws a mesh deformed by blend shapes (weights 0..100 by index, the face's expressions) and
/// by bones, which are ordinary transforms (usually named children) the game moves. The deformed
/// copy is rebuilt on the CPU only when a weight or a bone moved, so it also works headless
/// (<see cref="BakeMesh"/>).
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? sharedMesh;
    private float[] weights = Array.Empty<float>();
    private Transform[] bones = Array.Empty<Transform>();
    private Matrix4x4[] bindPoses = Array.Empty<Matrix4x4>();
    private BoneWeight[] boneWeights = Array.Empty<BoneWeight>();
    [NotCopied] private Mesh? baked;
    [NotCopied] private Vector3[] bakedVertices = Array.Empty<Vector3>();
    [NotCopied] private Vector3[] bakedNormals = Array.Empty<Vector3>();
    [NotCopied] private long[] seenBoneVersions = Array.Empty<long>();
    [NotCopied] private long seenOwnVersion = -1;
    [NotCopied] private int seenMeshVersion = -1;
    [NotCopied] private bool weightsDirty = true;

    /// <summary>The undeformed mesh with its blend shapes.</summary>
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            weightsDirty = true;
        }
    }

    public int BlendShapeCount => sharedMesh?.BlendShapes.Count ?? 0;

    /// <summary>The bones in the order <see cref="BoneWeight"/> indices refer to.</summary>
    public Transform[] Bones => bones;

    public float GetBlendShapeWeight(int index) => (uint)index < (uint)weights.Length ? weights[index] : 0f;

    /// <summary>Sets a blend shape's weight, 0 (none) to 100 (full); indices beyond the mesh's shapes are ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index < 0 || index >= BlendShapeCount)
        {
            return;
        }

        if (weights.Length < BlendShapeCount)
        {
            Array.Resize(ref weights, BlendShapeCount);
        }

        if (weights[index] != weight)
        {
            weights[index] = weight;
            weightsDirty = true;
        }
    }

    public int GetBlendShapeIndex(string name) => sharedMesh?.BlendShapes.FindIndex(b => b.Name == name) ?? -1;

    /// <summary>
    /// Binds the mesh to bones in their current poses: from now on a vertex moves with its bones
    /// as they move away from these poses.
    /// </summary>
    public void Bind(Transform[] boneTransforms, BoneWeight[] weightsPerVertex)
    {
        bones = boneTransforms;
        boneWeights = weightsPerVertex;
        bindPoses = new Matrix4x4[bones.Length];
        var toWorld = Transform.LocalToWorldMatrix;
        for (int i = 0; i < bones.Length; i++)
        {
            bindPoses[i] = toWorld * bones[i].WorldToLocalMatrix;
        }

        seenBoneVersions = new long[bones.Length];
        weightsDirty = true;
    }

    /// <summary>The bone called <paramref name="name"/>, if the renderer has one.</summary>
    public Transform? FindBone(string name) => Array.Find(bones, b => b.Name == name);

    /// <summary>Writes the deformed mesh, in this renderer's local space, into <paramref name="into"/>.</summary>
    public void BakeMesh(Mesh into)
    {
        var source = sharedMesh;
        if (source == null)
        {
            into.Clear();
            return;
        }

        Deform(source);
        into.SetData(bakedVertices, source.VertexCount, source.TriangleSpan.ToArray(), source.IndexCount, bakedNormals, source.UvSpan.ToArray(), source.ColorSpan.ToArray());
    }

    internal override Mesh? DrawnMesh
    {
        get
        {
            var source = sharedMesh;
            if (source == null || source.IsReleased)
            {
                return null;
            }

            if (bones.Length == 0 && !AnyWeight())
            {
                return source;
            }

            if (NeedsRebuild(source))
            {
                Deform(source);
                baked ??= new Mesh(source.Name + " (Skinned)");
                // Triangles, UVs and colours are the source's own buffers: only positions and normals move.
                baked.SetData(bakedVertices, source.VertexCount, source.RawTriangles, source.IndexCount, bakedNormals, source.RawUvs, source.RawColors);
            }

            return baked;
        }
    }

    private bool AnyWeight()
    {
        for (int i = 0; i < weights.Length; i++)
        {
            if (weights[i] != 0f)
            {
                return true;
            }
        }

        return false;
    }

    private bool NeedsRebuild(Mesh source)
    {
        if (weightsDirty || baked == null || seenMeshVersion != source.Version)
        {
            return true;
        }

        if (bones.Length == 0 || !BonesMoved())
        {
            return false;
        }

        // Code often writes a bone the pose it already had (an arm held at rest is re-solved every
        // frame), and carrying the whole body moves its bones along with the mesh: neither changes
        // the skin, so only a bone pose that changed relative to this renderer re-skins it.
        bool samePose = SkinMatricesUnchanged();
        RememberVersions();
        return !samePose;
    }

    private bool BonesMoved()
    {
        if (seenOwnVersion != Transform.Version)
        {
            return true;
        }

        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i].Version != seenBoneVersions[i])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// True when every bone's skin matrix is within <see cref="PoseTolerance"/> of the one the
    /// current skin was made with; comparing with that one (not last frame's) keeps slow drift from
    /// piling up unseen.
    /// </summary>
    private bool SkinMatricesUnchanged()
    {
        if (skinMatrices.Length < bones.Length)
        {
            return false;
        }

        var toLocal = Transform.WorldToLocalMatrix;
        for (int b = 0; b < bones.Length; b++)
        {
            var now = bindPoses[b] * bones[b].LocalToWorldMatrix * toLocal;
            if (!Close(now, skinMatrices[b]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A hundredth of a millimetre at a metre's reach: far below a pixel at any framing.</summary>
    private const float PoseTolerance = 1e-5f;

    private static bool Close(in Matrix4x4 a, in Matrix4x4 b)
    {
        var d = a - b;
        return MathF.Abs(d.M11) <= PoseTolerance && MathF.Abs(d.M12) <= PoseTolerance && MathF.Abs(d.M13) <= PoseTolerance &&
            MathF.Abs(d.M21) <= PoseTolerance && MathF.Abs(d.M22) <= PoseTolerance && MathF.Abs(d.M23) <= PoseTolerance &&
            MathF.Abs(d.M31) <= PoseTolerance && MathF.Abs(d.M32) <= PoseTolerance && MathF.Abs(d.M33) <= PoseTolerance &&
            MathF.Abs(d.M41) <= PoseTolerance && MathF.Abs(d.M42) <= PoseTolerance && MathF.Abs(d.M43) <= PoseTolerance;
    }

    private void RememberVersions()
    {
        seenOwnVersion = Transform.Version;
        for (int i = 0; i < bones.Length; i++)
        {
            seenBoneVersions[i] = bones[i].Version;
        }
    }

    private void Deform(Mesh source)
    {
        int n = source.VertexCount;
        if (bakedVertices.Length < n)
        {
            bakedVertices = new Vector3[n];
            bakedNormals = new Vector3[n];
        }

        var v = source.VertexSpan;
        var nor = source.NormalSpan;
        for (int i = 0; i < n; i++)
        {
            bakedVertices[i] = v[i];
            bakedNormals[i] = i < nor.Length ? nor[i] : Vector3.UnitY;
        }

        var shapes = source.BlendShapes;
        for (int s = 0; s < shapes.Count && s < weights.Length; s++)
        {
            float w = weights[s] / 100f;
            if (w == 0f)
            {
                continue;
            }

            var dv = shapes[s].DeltaVertices;
            var dn = shapes[s].DeltaNormals;
            int m = Math.Min(n, dv.Length);
            for (int i = 0; i < m; i++)
            {
                bakedVertices[i] += dv[i] * w;
                if (dn != null && i < dn.Length)
                {
                    bakedNormals[i] += dn[i] * w;
                }
            }
        }

        if (bones.Length > 0 && boneWeights.Length >= n)
        {
            Skin(n);
        }

        weightsDirty = false;
        seenMeshVersion = source.Version;
        RememberVersions();
    }

    [NotCopied] private Matrix4x4[] skinMatrices = Array.Empty<Matrix4x4>();

    private void Skin(int n)
    {
        if (skinMatrices.Length < bones.Length)
        {
            skinMatrices = new Matrix4x4[bones.Length];
        }

        var toLocal = Transform.WorldToLocalMatrix;
        for (int b = 0; b < bones.Length; b++)
        {
            skinMatrices[b] = bindPoses[b] * bones[b].LocalToWorldMatrix * toLocal;
        }

        for (int i = 0; i < n; i++)
        {
            var bw = boneWeights[i];
            var p = bakedVertices[i];
            var q = bakedNormals[i];
            var pos = Vector3.Zero;
            var nor = Vector3.Zero;
            Accumulate(bw.Bone0, bw.Weight0, p, q, ref pos, ref nor);
            Accumulate(bw.Bone1, bw.Weight1, p, q, ref pos, ref nor);
            Accumulate(bw.Bone2, bw.Weight2, p, q, ref pos, ref nor);
            Accumulate(bw.Bone3, bw.Weight3, p, q, ref pos, ref nor);
            bakedVertices[i] = pos;
            float len = nor.Length();
            bakedNormals[i] = len > 1e-8f ? nor / len : q;
        }
    }

    private void Accumulate(int bone, float weight, Vector3 p, Vector3 n, ref Vector3 pos, ref Vector3 nor)
    {
        if (weight == 0f || (uint)bone >= (uint)bones.Length)
        {
            return;
        }

        ref var m = ref skinMatrices[bone];
        pos += Vector3.Transform(p, m) * weight;
        nor += Vector3.TransformNormal(n, m) * weight;
    }

    protected internal override void OnCopied(Component source)
    {
        base.OnCopied(source);
        bakedVertices = Array.Empty<Vector3>();
        bakedNormals = Array.Empty<Vector3>();
        seenBoneVersions = new long[bones.Length];
        skinMatrices = Array.Empty<Matrix4x4>();
        seenOwnVersion = -1;
        seenMeshVersion = -1;
        weightsDirty = true;
    }
}
