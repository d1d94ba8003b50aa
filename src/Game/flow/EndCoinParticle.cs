using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Flow;

/// <summary>Lets a coin burst spray out for a moment, then pulls every coin onto the target (the coin counter).</summary>
public sealed class EndCoinParticle : Component
{
    public const float SprayTime = 0.35f;
    public const float PullFactor = 12f;

    /// <summary>The target the coins fly to; it takes the base's name on purpose, as the scenes know it.</summary>
    public new Transform? Transform;
    public float delay;
    [NotCopied] public Particle[] particles = Array.Empty<Particle>();
    [NotCopied] public ParticleSystem? system;
    public bool back;

    protected override void OnStart()
    {
        system = GetComponent<ParticleSystem>();
    }

    protected override void OnPhysicsStep()
    {
        delay += Time.DeltaTime;
        if (delay > SprayTime && !back)
        {
            delay = 0f;
            Log.Info("TTTT");
            back = true;
        }

        if (!back || system == null || Transform == null)
        {
            return;
        }

        if (particles.Length < system.MaxParticles)
        {
            particles = new Particle[system.MaxParticles];
        }

        int n = system.GetParticles(particles);
        var target = Transform.Position;
        for (int i = 0; i < n; i++)
        {
            particles[i].Position = Slerp(particles[i].Position, target, PullFactor);
        }

        system.SetParticles(particles, n);
    }

    /// <summary>Spherical interpolation of two points as direction vectors, with the factor clamped to 1.</summary>
    private static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t >= 1f)
        {
            return b;
        }

        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
        {
            return Vector3.Lerp(a, b, t);
        }

        var na = a / la;
        var nb = b / lb;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(na, nb), -1f, 1f));
        float length = la + (lb - la) * t;
        if (angle < 1e-5f)
        {
            return na * length;
        }

        float s = MathF.Sin(angle);
        var dir = na * (MathF.Sin((1f - t) * angle) / s) + nb * (MathF.Sin(t * angle) / s);
        return dir * length;
    }
}
