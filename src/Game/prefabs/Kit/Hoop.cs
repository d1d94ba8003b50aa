using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>How a hoop is made: the rim's size, the board behind it, and whether it stands on a pole.</summary>
/// <param name="RimRadius">From the rim's middle to the middle of its tube.</param>
/// <param name="PoleHeight">The rim's height above the hoop's foot when it stands on a pole; 0 hangs it on nothing (it moves, or a wall holds it).</param>
/// <param name="WallBehind">How far behind the board a wall stands that the hoop is fixed to; 0 for no wall.</param>
/// <param name="BoardWidth">The board's width in rim radii.</param>
internal sealed record HoopLook(float RimRadius = 0.24f, float Tube = 0.018f, float PoleHeight = 0f, float WallBehind = 0f, float BoardWidth = 5f)
{
    public static readonly Color Rim = Color.FromHex("#FF5A36");
    public static readonly Color Board = Color.FromHex("#FFFFFF");
    public static readonly Color BoardMark = Color.FromHex("#FF7A59");
    public static readonly Color Net = Color.FromHex("#FFFFFF");
    public static readonly Color Pole = Color.FromHex("#5C7CFA");
}

/// <summary>What a hoop is made of, for the scene to point its ball at.</summary>
internal sealed record HoopParts(GameObject Root, Transform Rim, GameObject Upper, GameObject Lower, GameObject Board);

/// <summary>
/// A basketball hoop: a rim whose tube is a ring of small colliders tagged "ring", a board behind
/// it, a net under it, and the two volumes a ball must drop through in turn, "trigger1" just
/// inside the rim and "trigger2" under it. In the hoop's own space the rim lies round the origin
/// and the board stands on its +Z side, so the thrower stands toward -Z.
/// </summary>
internal static class Hoop
{
    public const int RimColliders = 16;

    public const int NetStrands = 12;

    public static HoopParts Build(string name, Vector3 rimAt, float yaw, HoopLook? look = null)
    {
        var l = look ?? new HoopLook();
        var root = new GameObject(name);
        root.Transform.Position = rimAt;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        float r = l.RimRadius;

        var rim = Primitives.CreateObject(Primitives.Torus(r, l.Tube, 32, 8), "Rim", HoopLook.Rim, root.Transform);
        for (int i = 0; i < RimColliders; i++)
        {
            float a = MathF.Tau * i / RimColliders;
            var piece = new GameObject("RimPiece") { Tag = GameNames.RingTag };
            piece.Transform.SetParent(rim.Transform, false);
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            piece.AddComponent<SphereCollider>().Radius = l.Tube * 1.4f;
        }

        // The board stands a hand's breadth behind the rim, on a short bracket.
        float back = r + 0.1f;
        var boardSize = new Vector3(r * l.BoardWidth, r * l.BoardWidth * 0.68f, 0.05f);
        float middle = boardSize.Y * 0.5f - r * 0.42f;
        var board = Props.Rounded("Board", root.Transform, new Vector3(0f, middle, back), boardSize, HoopLook.Board, 0.02f);
        Props.Solid(board, boardSize);
        var mark = Props.Rounded("BoardMark", board.Transform, new Vector3(0f, r * 0.42f - boardSize.Y * 0.5f + r * 0.8f, -0.03f), new Vector3(r * 2.2f, r * 1.6f, 0.01f), HoopLook.BoardMark, 0.005f);
        Props.Rounded("BoardMarkInside", mark.Transform, new Vector3(0f, 0.01f, -0.004f), new Vector3(r * 1.8f, r * 1.2f, 0.01f), HoopLook.Board, 0.004f);
        Props.Shape(PrimitiveType.Box, "Bracket", root.Transform, new Vector3(0f, 0f, r + 0.04f), new Vector3(0.05f, 0.03f, 0.1f), HoopLook.Rim);

        Net(root.Transform, r);

        if (l.WallBehind > 0f)
        {
            Props.Shape(PrimitiveType.Box, "Mount", root.Transform, new Vector3(0f, middle, back + l.WallBehind * 0.5f), new Vector3(0.12f, 0.12f, l.WallBehind), HoopLook.Pole);
        }

        if (l.PoleHeight > 0f)
        {
            float top = l.PoleHeight + middle;
            Props.Shape(PrimitiveType.Cylinder, "Pole", root.Transform, new Vector3(0f, middle - top * 0.5f, back + 0.12f), new Vector3(0.09f, top * 0.5f, 0.09f), HoopLook.Pole);
            Props.Shape(PrimitiveType.Cylinder, "PoleFoot", root.Transform, new Vector3(0f, -l.PoleHeight + 0.03f, back + 0.12f), new Vector3(0.5f, 0.03f, 0.5f), HoopLook.Pole);
        }

        // Inside the rim and a little above it, so the ball meets it from above.
        var upper = Props.TriggerBox(GameNames.HoopUpperVolume, root.Transform, new Vector3(0f, 0.03f, 0f), new Vector3(r * 1.4f, 0.1f, r * 1.4f));
        var lower = Props.TriggerBox(GameNames.HoopLowerVolume, root.Transform, new Vector3(0f, -r * 1.25f, 0f), new Vector3(r * 1.1f, 0.08f, r * 1.1f));
        return new HoopParts(root, rim.Transform, upper, lower, board);
    }

    /// <summary>
    /// The net: strands slanting down from the rim to a narrower ring, crossed by a middle ring,
    /// all one mesh so the net is one draw. It draws, but balls pass it.
    /// </summary>
    private static void Net(Transform root, float r)
    {
        var net = Primitives.CreateObject(NetMesh(r), "Net", HoopLook.Net, root);
        net.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    private static Mesh NetMesh(float r)
    {
        const float thread = 0.005f;
        float depth = r * 1.5f, bottom = r * 0.62f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        for (int i = 0; i < NetStrands; i++)
        {
            float a = MathF.Tau * i / NetStrands;
            foreach (float twist in new[] { -1f, 1f })
            {
                float b = a + twist * MathF.Tau / NetStrands;
                Thread(vertices, normals, triangles, new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r), new Vector3(MathF.Cos(b) * bottom, -depth, MathF.Sin(b) * bottom), thread);
            }
        }

        const int around = 24;
        foreach (var (y, radius) in new[] { (-depth * 0.5f, (r + bottom) * 0.5f), (-depth, bottom) })
        {
            for (int i = 0; i < around; i++)
            {
                float a0 = MathF.Tau * i / around, a1 = MathF.Tau * (i + 1) / around;
                Thread(vertices, normals, triangles, new Vector3(MathF.Cos(a0) * radius, y, MathF.Sin(a0) * radius), new Vector3(MathF.Cos(a1) * radius, y, MathF.Sin(a1) * radius), thread);
            }
        }

        var mesh = new Mesh("Net")
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Uvs = new Vector2[vertices.Count],
            Triangles = triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A thin four-sided thread from one point to another.</summary>
    private static void Thread(List<Vector3> vertices, List<Vector3> normals, List<int> triangles, Vector3 from, Vector3 to, float half)
    {
        var along = Vector3.Normalize(to - from);
        var side = Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(side, along);
        var faces = new[] { side, up, -side, -up };
        foreach (var n in faces)
        {
            var across = Vector3.Cross(n, along) * half;
            int first = vertices.Count;
            foreach (var p in new[] { from + n * half - across, from + n * half + across, to + n * half + across, to + n * half - across })
            {
                vertices.Add(p);
                normals.Add(n);
            }

            triangles.AddRange(new[] { first, first + 1, first + 2, first, first + 2, first + 3 });
        }
    }
}
