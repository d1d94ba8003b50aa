using Handful.Engine.Simulation.Rope;

namespace Handful.Game.Levels.Physics.Ropes;

/// <summary>
/// The touch test both rope handlers share: a particle closer than <see cref="TouchDistance"/> to
/// the one collider whose thickness is the handler's marker. The marker is compared exactly: it is
/// a label on the scene's colliders, not a measurement.
/// </summary>
public static class RopeContacts
{
    public const float TouchDistance = 0.01f;

    public static bool Qualifies(RopeSolver solver, in RopeContact contact, float marker) =>
        contact.Distance < TouchDistance && solver.ColliderAt(contact.ColliderIndex) is { } entry && entry.thickness == marker;

    /// <summary>Tears the element that starts at the contact's particle, then lets the rope part there.</summary>
    public static void Tear(RopeSolver solver, Rope rope, in RopeContact contact)
    {
        var simplices = solver.Simplices;
        if (contact.SimplexIndex < 0 || contact.SimplexIndex >= simplices.Length)
        {
            return;
        }

        // The last particle has no element of its own: the tear is refused, and the rebuild changes nothing.
        rope.Tear(simplices[contact.SimplexIndex]);
        rope.RebuildConstraints();
    }
}
