using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Physics;

/// <summary>One point where two colliders touch.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider)
{
}

/// <summary>
/// What a contact callback is told about the other side. The same instance is refilled for the
/// pair every step, so read it inside the callback and keep copies of what you need.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] points = new ContactPoint[MaxContacts];
    private int count;

    internal const int MaxContacts = 8;

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    public Rigidbody? ThisRigidbody { get; private set; }

    /// <summary>The other body's velocity at the start of the step, before the solver resolved this contact.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>This side's velocity at the start of the step.</summary>
    public Vector3 ThisVelocity { get; private set; }

    /// <summary>How fast the other side approached: its velocity minus this side's, both before the solver.</summary>
    public Vector3 RelativeVelocity => Velocity - ThisVelocity;

    public int ContactCount => count;

    /// <summary>Contact points; each normal points from the other collider toward this one.</summary>
    public ReadOnlySpan<ContactPoint> Contacts => points.AsSpan(0, count);

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Fill(Collider self, Collider other, Vector3 selfVelocity, Vector3 otherVelocity)
    {
        ThisCollider = self;
        Collider = other;
        ThisRigidbody = self.Runtime?.Body;
        Rigidbody = other.Runtime?.Body;
        ThisVelocity = selfVelocity;
        Velocity = otherVelocity;
        count = 0;
    }

    /// <summary>Lets go of both sides and the points, for a collision put back in the pool.</summary>
    internal void Release()
    {
        ThisCollider = null!;
        Collider = null!;
        ThisRigidbody = null;
        Rigidbody = null;
        Array.Clear(points);
        count = 0;
    }

    internal void AddPoint(Vector3 point, Vector3 normalTowardThis)
    {
        if (count < MaxContacts)
        {
            points[count++] = new ContactPoint(point, normalTowardThis, ThisCollider, Collider);
        }
    }
}
