using System.Numerics;

namespace Handful.Engine.Simulation.Rope;

/// <summary>Pinned ends and how they are coupled to their bodies.</summary>
public sealed partial class RopeSimulation
{
    /// <summary>Pins a particle to a body point (local to the body), or to a fixed world point when <paramref name="body"/> is null.</summary>
    public void Pin(int particle, IRopeBody? body, Vector3 offset)
    {
        var pin = new PinState { Active = true, Body = body, Offset = offset };
        pin.Target = pin.LastTarget = TargetOf(pin);
        pins[particle] = pin;
        positions[particle] = previous[particle] = pin.Target;
        RebuildConstraints();
    }

    public void Unpin(int particle)
    {
        pins[particle] = default;
        inverseMass[particle] = particleInverseMass[particle];
        RebuildConstraints();
    }

    public bool IsPinned(int particle) => pins[particle].Active;

    private void PreparePins()
    {
        for (int i = 0; i < particleCount; i++)
        {
            ref var pin = ref pins[i];
            if (pin.Active)
            {
                pin.LastTarget = pin.Target;
                pin.Target = TargetOf(pin);
                inverseMass[i] = 0;
            }
        }
    }

    /// <summary>
    /// Two-way coupling. Each body's next position is predicted from its velocity (and gravity,
    /// which its physics step will add); the tethers between pins, solved with the bodies' inverse
    /// masses, project those predictions back inside the rope's length; the difference becomes a
    /// velocity change. A hanging load then rests exactly where the rope ends, with no drift.
    /// </summary>
    private void FinishPins(float dt)
    {
        bool anyBody = false;
        for (int i = 0; i < particleCount; i++)
        {
            ref var pin = ref pins[i];
            if (!pin.Active)
            {
                continue;
            }

            pin.Predicted = pin.Target;
            pin.Weight = 0;
            var body = pin.Body;
            if (body != null && body.InverseMass > 0)
            {
                anyBody = true;
                pin.Weight = body.InverseMass;
                pin.StartVelocity = body.PointVelocity(pin.Target);
                pin.Predicted += (pin.StartVelocity + (body.UsesGravity ? Gravity * dt : Vector3.Zero)) * dt;
                pin.Start = pin.Predicted;
            }
        }

        if (!anyBody)
        {
            return;
        }

        for (int iteration = 0; iteration < 4; iteration++)
        {
            for (int t = 0; t < tetherCount; t++)
            {
                ref var tether = ref tethers[t];
                ref var a = ref pins[tether.Anchor];
                ref var b = ref pins[tether.Particle];
                if (!b.Active)
                {
                    continue;
                }

                float wSum = a.Weight + b.Weight;
                var d = b.Predicted - a.Predicted;
                float lenSq = d.LengthSquared();
                if (wSum <= 0 || lenSq <= tether.Length * tether.Length)
                {
                    continue;
                }

                float len = MathF.Sqrt(lenSq);
                var corr = d / len * ((len - tether.Length) / wSum);
                a.Predicted += corr * a.Weight;
                b.Predicted -= corr * b.Weight;
            }
        }

        for (int i = 0; i < particleCount; i++)
        {
            ref var pin = ref pins[i];
            if (pin.Active && pin.Weight > 0)
            {
                var deltaV = (pin.Predicted - pin.Start) / dt;
                if (deltaV.LengthSquared() > 0)
                {
                    pin.Body!.ApplyImpulse(deltaV / pin.Weight, pin.Target);
                }
            }
        }
    }

    private static Vector3 TargetOf(in PinState pin) =>
        pin.Body == null ? pin.Offset : pin.Body.Position + Vector3.Transform(pin.Offset, pin.Body.Rotation);

    private struct PinState
    {
        public bool Active;
        public IRopeBody? Body;
        public Vector3 Offset;
        public Vector3 Target;
        public Vector3 LastTarget;
        public Vector3 StartVelocity;
        public Vector3 Start;
        public Vector3 Predicted;
        public float Weight;
    }
}
