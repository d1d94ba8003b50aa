using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Slicing;

namespace Handful.Game.Prefabs.Kit;

/// <summary>The fruit the cutting and shooting levels use.</summary>
public enum FruitKind
{
    Apple,
    Orange,
    Lemon,
    Pear,
}

/// <summary>How one kind of fruit looks: its skin and flesh, its size and squash, and whether it has a leaf.</summary>
public readonly record struct FruitLook(Color Skin, Color Flesh, float Radius, Vector3 Shape, bool Leaf);

/// <summary>
/// Fruit made of smooth rounded shapes in bright colours, with a stalk and a leaf, and the two
/// closed halves a cut or a shot leaves: cut once ahead of play with the mesh slicer, each half
/// showing the flesh colour on its cut face.
/// </summary>
public static class FruitModels
{
    public const string HalfName = "Half";
    public static readonly Color Stalk = Color.FromHex("#7A4E2D");
    public static readonly Color LeafGreen = Color.FromHex("#5DBB63");

    public static FruitLook Look(FruitKind kind) => kind switch
    {
        FruitKind.Apple => new(Color.FromHex("#E8383D"), Color.FromHex("#FFF4D6"), 0.09f, new Vector3(1f, 0.92f, 1f), true),
        FruitKind.Orange => new(Color.FromHex("#FF9A1F"), Color.FromHex("#FFC24B"), 0.095f, Vector3.One, true),
        FruitKind.Lemon => new(Color.FromHex("#FFE14D"), Color.FromHex("#FFF6A8"), 0.08f, new Vector3(0.85f, 0.85f, 1.2f), false),
        FruitKind.Pear => new(Color.FromHex("#B5DA4A"), Color.FromHex("#FBF6DC"), 0.085f, new Vector3(0.95f, 1.2f, 0.95f), true),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>The fruit's skin (a squashed sphere, a shade lighter toward the top) with its stalk and leaf, as one mesh, so hiding it hides the whole fruit.</summary>
    public static Mesh Body(FruitKind kind)
    {
        var look = Look(kind);
        float top = look.Radius * look.Shape.Y;
        var parts = new List<(Mesh Mesh, Matrix4x4 Place, Func<Vector3, Color> Paint)>
        {
            (Primitives.Sphere(look.Radius, 22, 14), Matrix4x4.CreateScale(look.Shape), p => Color.Lerp(look.Skin, Color.White, MathF.Max(0f, p.Y / look.Radius) * 0.18f)),
            (Primitives.Cylinder(0.006f, 0.05f, 8), Matrix4x4.CreateRotationZ(-0.2f) * Matrix4x4.CreateTranslation(0f, top, 0f), _ => Stalk),
        };
        if (look.Leaf)
        {
            parts.Add((Primitives.Sphere(0.5f, 10, 6), Matrix4x4.CreateScale(0.045f, 0.01f, 0.025f) * Matrix4x4.CreateRotationZ(-0.45f) * Matrix4x4.CreateTranslation(0.024f, top + 0.012f, 0f), _ => LeafGreen));
        }

        var mesh = Merge(parts);
        mesh.Name = kind + "Body";
        return mesh;
    }

    private static Mesh Merge(List<(Mesh Mesh, Matrix4x4 Place, Func<Vector3, Color> Paint)> parts)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        foreach (var (part, place, paint) in parts)
        {
            int first = vertices.Count;
            var v = part.VertexSpan;
            var n = part.NormalSpan;
            Matrix4x4.Invert(place, out var inverse);
            var normalPlace = Matrix4x4.Transpose(inverse);
            for (int i = 0; i < v.Length; i++)
            {
                vertices.Add(Vector3.Transform(v[i], place));
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(n[i], normalPlace)));
                colors.Add(paint(v[i]));
            }

            foreach (int t in part.TriangleSpan)
            {
                triangles.Add(first + t);
            }
        }

        var mesh = new Mesh();
        mesh.SetData(vertices.ToArray(), vertices.Count, triangles.ToArray(), triangles.Count, normals.ToArray(), null, colors.ToArray());
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A whole fruit: its skin with a stalk and a leaf on top.</summary>
    public static GameObject Whole(FruitKind kind, string name, Transform? parent, Vector3 at)
    {
        var fruit = Primitives.CreateObject(Body(kind), name, Color.White, parent);
        fruit.Transform.LocalPosition = at;
        fruit.GetComponent<MeshRenderer>()!.SharedMaterial.Smoothness = 0.55f;
        return fruit;
    }

    /// <summary>
    /// The two halves of a fruit, hidden under it until it is cut: each a body of its own, split
    /// across <paramref name="cutNormal"/> (in the fruit's space), flesh showing on its face.
    /// </summary>
    public static GameObject[] Halves(FruitKind kind, Transform fruit, Vector3 cutNormal, float mass = 0.2f)
    {
        var look = Look(kind);
        var normal = Vector3.Normalize(cutNormal);
        var slice = MeshSlicer.Slice(Body(kind), Vector3.Zero, normal)!;
        var halves = new GameObject[2];
        int side = 0;
        foreach (var (mesh, toward) in new[] { (slice.Upper, normal), (slice.Lower, -normal) })
        {
            ShowFlesh(mesh, normal, look.Flesh);
            var half = Primitives.CreateObject(mesh, HalfName, Color.White, fruit);
            half.GetComponent<MeshRenderer>()!.SharedMaterial.Smoothness = 0.45f;
            var body = half.AddComponent<Rigidbody>();
            body.Mass = mass;
            var ball = half.AddComponent<SphereCollider>();
            ball.Radius = look.Radius * 0.6f;
            ball.Center = toward * look.Radius * 0.35f;
            half.SetActive(false);
            halves[side++] = half;
        }

        return halves;
    }

    /// <summary>Paints the cut face (the vertices on the cutting plane that face along it) in the flesh colour.</summary>
    private static void ShowFlesh(Mesh mesh, Vector3 normal, Color flesh)
    {
        var v = mesh.VertexSpan;
        var n = mesh.NormalSpan;
        var colors = mesh.ColorSpan.ToArray();
        if (colors.Length != v.Length)
        {
            colors = new Color[v.Length];
            Array.Fill(colors, flesh);
        }

        for (int i = 0; i < v.Length && i < n.Length; i++)
        {
            if (MathF.Abs(Vector3.Dot(v[i], normal)) < 1e-4f && MathF.Abs(Vector3.Dot(n[i], normal)) > 0.99f)
            {
                colors[i] = flesh;
            }
        }

        mesh.Colors = colors;
    }
}
