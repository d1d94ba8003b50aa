/*
 * Builds collision shapes from a mesh, either one convex hull or one shape per triangle, in a list
 * that the caller passes in. BuildShapes records which mesh and version it used, and
 * ContentChanged compares against that record to tell when another build is due. Triangle shapes
 * refer by index to one shared TriangleSoup, so a rebuild refills the soup and adds or removes
 * shapes only at the end of the list.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics.Internal;
using Handful.Engine.Physics.Shapes;
using Handful.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Handful.Engine.Physics;

/// <summary>
/// A collider made from a mesh. Convex: the hull of its vertices, usable on moving bodies.
/// Not convex: the triangles themselves, for static or kinematic surfaces. Assigning a new mesh,
/// or changing the assigned one, takes effect at the next step; the triangle buffers are reused.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;
    private bool convex;

    [NotCopied]
    private TriangleSoup? soup;

    [NotCopied]
    private Mesh? builtMesh;

    [NotCopied]
    private int builtVersion = -1;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            ShapeChanged();
        }
    }

    public bool Convex
    {
        get => convex;
        set
        {
            convex = value;
            ShapeChanged();
        }
    }

    internal override bool HasVolume => convex;

    /// <summary>
    /// Answers true whenever there is no per-triangle record to consult: for a hull, before the
    /// first soup, or for an index past the end.
    /// </summary>
    internal override bool ShapeChangedAt(int index) =>
        convex || soup == null || index >= soup.TriangleCount || soup.Moved[index];

    internal override bool ContentChanged() => mesh != builtMesh || (mesh != null && mesh.Version != builtVersion);

    /// <summary>
    /// Drops the soup so the copy does not share triangle buffers with its source, and clears the
    /// build record so that an assigned mesh counts as changed.
    /// </summary>
    protected internal override void OnCopied(Component source)
    {
        base.OnCopied(source);
        soup = null;
        builtMesh = null;
        builtVersion = -1;
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, in ShapePlacement placement)
    {
        // Recorded before the empty check, so an empty mesh also counts as built and is not
        // reported as changed until its version or the reference does.
        builtMesh = mesh;
        builtVersion = mesh?.Version ?? -1;
        if (mesh == null || mesh.VertexCount == 0 || mesh.IndexCount < 3)
        {
            shapes.Clear();
            return;
        }

        if (convex)
        {
            BuildHull(shapes, mesh, placement);
        }
        else
        {
            BuildSoup(shapes, mesh, placement);
        }
    }

    private static void BuildHull(List<RigidBodyShape> shapes, Mesh source, in ShapePlacement placement)
    {
        var points = new JVector[source.VertexCount];
        var vertices = source.VertexSpan;
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = placement.ToBody(vertices[i]);
        }

        shapes.Clear();
        try
        {
            shapes.Add(new PointCloudShape(points));
        }
        catch (Exception)
        {
            // A flat or degenerate mesh has no hull volume: stand in with its thin bounding box.
            var min = new Vector3(float.MaxValue);
            // The vertex count is above zero here, so the loop replaces both extreme starting
            // values.
            var max = new Vector3(float.MinValue);
            foreach (Vector3 p in points)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }

            // Gives flat sides a small thickness: a 2 by 2 sheet becomes a box of 2 by 0.001 by 2.
            var size = Vector3.Max(max - min, new Vector3(1e-3f));
            shapes.Add(new TransformedShape(new BoxShape(size), (min + max) * 0.5f));
        }
    }

    private void BuildSoup(List<RigidBodyShape> shapes, Mesh source, in ShapePlacement placement)
    {
        // Checking the first entry is enough, because BuildHull clears the list before adding its
        // single shape and so the kinds do not mix.
        if (shapes.Count > 0 && shapes[0] is not SoupTriangleShape)
        {
            shapes.Clear();
        }

        soup ??= new TriangleSoup();
        // Must come before the list is resized, since TriangleCount is read from the refilled
        // soup.
        soup.Fill(source.VertexSpan, source.TriangleSpan, placement);
        int count = soup.TriangleCount;
        if (shapes.Count > count)
        {
            shapes.RemoveRange(count, shapes.Count - count);
        }

        // Shape i stands for triangle i, so existing entries stay in place. Going from 6 triangles
        // to 10 adds indices 6 to 9; going back removes those four.
        for (int i = shapes.Count; i < count; i++)
        {
            shapes.Add(new SoupTriangleShape(soup, i));
        }
    }
}
