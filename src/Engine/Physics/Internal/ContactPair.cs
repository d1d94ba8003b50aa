using System.Numerics;

namespace Handful.Engine.Physics.Internal;

internal enum PairEvent
{
    None,
    Enter,
    Stay,
    Exit,
}

/// <summary>Two colliders that touch or overlap, tracked from step to step.</summary>
internal sealed class ContactPair
{
    public long Key;
    public Collider A = null!;
    public Collider B = null!;
    public bool IsTrigger;
    public bool Entered;
    public bool Alive;
    public long SeenStep;
    public PairEvent Event;

    /// <summary>Contact points and normals pointing toward A, gathered this step.</summary>
    public readonly Vector3[] Points = new Vector3[Collision.MaxContacts];
    public readonly Vector3[] Normals = new Vector3[Collision.MaxContacts];
    public int PointCount;

    public readonly Collision ForA = new();
    public readonly Collision ForB = new();

    public void AddPoint(Vector3 point, Vector3 normalTowardA)
    {
        if (PointCount < Points.Length)
        {
            Points[PointCount] = point;
            Normals[PointCount] = normalTowardA;
            PointCount++;
        }
    }
}
