/*
 * Sums the shapes of a body's colliders into one inertia and one volume, scales them to the body's
 * mass and hands the result to the Jitter body. The same pass finds the thinnest extent, which
 * BodyMotion compares with a step's travel to switch on swept collision.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Handful.Engine.Physics.Internal;

/// <summary>A body's mass properties, worked out from its colliders whenever they change.</summary>
internal static class BodyMass
{
    /// <summary>Mass, inertia, friction and the sweep threshold from the body's colliders.</summary>
    public static void Update(Rigidbody body, BodyRuntime rt)
    {
        rt.MassDirty = false;
        var native = rt.Native;
        JSymmetricMatrix inertia = default;
        float volume = 0f;
        float friction = 0f, restitution = 0f;
        float minExtent = float.MaxValue;
        foreach (var c in rt.Colliders)
        {
            friction = Math.Max(friction, c.Friction);
            restitution = Math.Max(restitution, c.Bounciness);
            if (c.Runtime is not { } crt)
            {
                continue;
            }

            foreach (var s in crt.Attached)
            {
                var box = s.WorldBoundingBox;
                Vector3 size = box.Max - box.Min;
                // World boxes are axis-aligned, so the extent depends on the body's current
                // rotation. Shapes without volume count here but add no mass.
                minExtent = Math.Min(minExtent, Math.Min(size.X, Math.Min(size.Y, size.Z)));
                if (!c.HasVolume)
                {
                    continue;
                }

                s.CalculateMassInertia(out var si, out _, out float sm);
                if (sm > 0f && float.IsFinite(sm))
                {
                    inertia = JSymmetricMatrix.Add(inertia, si);
                    volume += sm;
                }
            }
        }

        // With no shapes the extent is 1; the floor keeps flat shapes from giving zero.
        rt.MinExtent = minExtent == float.MaxValue ? 1f : Math.Max(minExtent, 1e-3f);
        if (rt.Colliders.Count > 0)
        {
            native.Friction = friction;
            native.Restitution = restitution;
        }

        float mass = body.Mass;
        if (volume > 1e-9f)
        {
            // Inertia grows linearly with mass: volume 2 and mass 10 scale it by 5.
            var scaled = JSymmetricMatrix.Multiply(inertia, mass / volume);
            // The inverse only tests that the tensor is usable; a singular one falls through to
            // the ball.
            if (JSymmetricMatrix.Inverse(scaled, out _))
            {
                native.SetMassInertia(scaled, mass, false);
                return;
            }
        }

        // No volume to go by (no colliders, or only triangles): treat it as a small ball.
        float r = rt.MinExtent * 0.5f;
        // Solid sphere, 2/5 m r²: mass 10 and extent 1 give 1.
        float moment = Math.Max(0.4f * mass * r * r, 1e-6f);
        var ball = JSymmetricMatrix.CreateScale(moment, moment, moment);
        native.SetMassInertia(ball, mass, false);
    }
}
