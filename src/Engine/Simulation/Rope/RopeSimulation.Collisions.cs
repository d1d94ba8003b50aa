/*
 * Keeps the rope's particles out of the registered shapes and lists which particles end a step
 * near one. Step calls GatherCandidates once, before the substeps, to fill the shared candidates
 * array with collider indices. SolveCollisions then runs last among the solvers of each substep,
 * and FindContacts runs once after the pins are finished. Both read only the first candidateCount
 * slots, since later slots may hold stale indices.
 */
using System.Numerics;

namespace Handful.Engine.Simulation.Rope;

/// <summary>Collisions with the registered shapes, and the contacts reported after each step.</summary>
public sealed partial class RopeSimulation
{
    private int GatherCandidates(float dt)
    {
        if (candidates.Length < Colliders.Count)
        {
            // Old contents can be dropped because each call refills the array from slot 0.
            candidates = new int[Math.Max(8, Colliders.Count * 2)];
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < particleCount; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }

        // Room for the particle, the report margin and a step's travel.
        float speed = 0;
        for (int i = 0; i < particleCount; i++)
        {
            // Compares squared speeds, so a single square root below is enough.
            speed = MathF.Max(speed, velocities[i].LengthSquared());
        }

        var margin = new Vector3(ParticleRadius + ContactOffset + MathF.Sqrt(speed) * dt + 0.05f);
        min -= margin;
        max += margin;
        int n = 0;
        for (int c = 0; c < Colliders.Count; c++)
        {
            var entry = Colliders[c];
            if (entry == null || !entry.Enabled)
            {
                continue;
            }

            entry.Shape.GetBounds(out var cmin, out var cmax);
            if (cmin.X <= max.X && cmax.X >= min.X && cmin.Y <= max.Y && cmax.Y >= min.Y && cmin.Z <= max.Z && cmax.Z >= min.Z)
            {
                // Stores the registry index, not a running number, because contacts report it as
                // their collider index.
                candidates[n++] = c;
            }
        }

        return n;
    }

    private void SolveCollisions(int candidateCount)
    {
        float r = ParticleRadius;
        for (int k = 0; k < candidateCount; k++)
        {
            var entry = Colliders[candidates[k]]!;
            if (!entry.Solid)
            {
                continue;
            }

            var shape = entry.Shape;
            shape.GetBounds(out var cmin, out var cmax);
            cmin -= new Vector3(r);
            cmax += new Vector3(r);
            for (int i = 0; i < particleCount; i++)
            {
                // Pinned particles have zero inverse mass and must stay on their anchors, though
                // FindContacts still reports them.
                if (inverseMass[i] == 0)
                {
                    continue;
                }

                var p = positions[i];
                if (p.X < cmin.X || p.Y < cmin.Y || p.Z < cmin.Z || p.X > cmax.X || p.Y > cmax.Y || p.Z > cmax.Z)
                {
                    continue;
                }

                float d = shape.SignedDistance(p, out var n);
                if (d >= r)
                {
                    continue;
                }

                // With r = 0.05 and d = 0.02, the particle moves 0.03 along the normal and just
                // touches the surface.
                p += n * (r - d);

                // Friction: take back part of the sliding this substep.
                var moved = p - previous[i];
                var tangent = moved - n * Vector3.Dot(moved, n);
                // Step derives velocity from positions minus previous, so this also slows the
                // particle: at Friction 0.3, a slide of 0.1 leaves 0.07.
                positions[i] = p - tangent * Friction;
            }
        }
    }

    private void FindContacts(int candidateCount)
    {
        contacts.Clear();
        float r = ParticleRadius;
        float reach = r + ContactOffset;
        for (int k = 0; k < candidateCount; k++)
        {
            int index = candidates[k];
            // Solid is not checked here, so colliders that never push the rope still yield
            // contacts.
            var shape = Colliders[index]!.Shape;
            shape.GetBounds(out var cmin, out var cmax);
            cmin -= new Vector3(reach);
            cmax += new Vector3(reach);
            for (int i = 0; i < particleCount; i++)
            {
                var p = positions[i];
                if (p.X < cmin.X || p.Y < cmin.Y || p.Z < cmin.Z || p.X > cmax.X || p.Y > cmax.Y || p.Z > cmax.Z)
                {
                    continue;
                }

                // Gap between the particle's surface and the shape, negative when they overlap.
                float d = shape.SignedDistance(p, out var n) - r;
                if (d < ContactOffset)
                {
                    contacts.Add(new RopeContact(d, i, index, p - n * r, n));
                }
            }
        }
    }
}
