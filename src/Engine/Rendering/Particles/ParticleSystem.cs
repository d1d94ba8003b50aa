using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>
/// Camera-facing particles: emitted at a rate and in bursts from a point, sphere or cone, moved
/// by their speed and gravity, coloured and sized over their life. A system plays by itself
/// whenever it is spawned or shown again (from the start), unless <see cref="PlayOnAwake"/> is off.
/// It is simulated by <see cref="ParticleSimulation"/> with scaled time, so it works headless.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;

    [NotCopied] private Particle[] particles = Array.Empty<Particle>();
    [NotCopied] private int count;
    [NotCopied] private float time;
    [NotCopied] private float emitDebt;
    [NotCopied] private int nextBurst;
    [NotCopied] private bool playing;
    [NotCopied] private Random? random;
    [NotCopied] private Mesh? quads;
    [NotCopied] private Vector3[] quadVertices = Array.Empty<Vector3>();
    [NotCopied] private Vector2[] quadUvs = Array.Empty<Vector2>();
    [NotCopied] private Color[] quadColors = Array.Empty<Color>();
    [NotCopied] private int[] quadIndices = Array.Empty<int>();
    private static int seeds;

    public ParticleSystem()
    {
        SharedMaterial = ParticleLook.CreateMaterial();
        CastShadows = false;
    }

    /// <summary>Length of one cycle in seconds; bursts are timed within it.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 1.5f;

    public FloatRange StartSpeed { get; set; } = 2f;

    public FloatRange StartSize { get; set; } = 0.15f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's start colour is drawn between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorMax { get; set; }

    /// <summary>Multiplies the start colour over the particle's life; null keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Size multiplier at the end of a particle's life (blended linearly from 1).</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Multiples of 9.81 m/s² pulling down in world space.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second (0 none).</summary>
    public float Drag { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Sphere radius, or the radius of the cone's base disc.</summary>
    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Cone half angle in degrees around the system's +Y.</summary>
    public float ConeAngle { get; set; } = 25f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public int MaxParticles { get; set; } = 500;

    public bool IsPlaying => playing;

    /// <summary>Playing, or still showing particles after a stop.</summary>
    public bool IsAlive => playing || count > 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    /// <summary>Starts (or restarts) the cycle; live particles stay.</summary>
    public void Play()
    {
        if (!playing)
        {
            time = 0f;
            emitDebt = 0f;
            nextBurst = 0;
        }

        playing = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n; i++)
        {
            EmitOne();
        }
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/> (as many as fit); returns how many.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(buffer.Length, count);
        Array.Copy(particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="n"/> of <paramref name="buffer"/>; a particle with no life left is dropped.</summary>
    public void SetParticles(Particle[] buffer, int n)
    {
        n = Math.Clamp(n, 0, buffer.Length);
        Reserve(n);
        count = 0;
        for (int i = 0; i < n; i++)
        {
            if (buffer[i].RemainingLifetime > 0f)
            {
                particles[count++] = buffer[i];
            }
        }
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds (the simulation calls this every frame).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        if (playing)
        {
            EmitFor(dt);
        }

        var gravity = new Vector3(0, -Gravity * GravityModifier, 0);
        if (SimulationSpace == SimulationSpace.Local && GravityModifier != 0f)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }

        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                particles[i--] = particles[--count];
                continue;
            }

            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
        }
    }

    private void EmitFor(float dt)
    {
        time += dt;
        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= time)
        {
            Emit(Bursts[nextBurst].Count);
            nextBurst++;
        }

        emitDebt += RateOverTime * dt;
        int whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);

        if (time >= Duration)
        {
            if (Loop)
            {
                time -= Duration;
                nextBurst = 0;
                while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= time)
                {
                    Emit(Bursts[nextBurst].Count);
                    nextBurst++;
                }
            }
            else
            {
                playing = false;
            }
        }
    }

    private void EmitOne()
    {
        if (count >= MaxParticles)
        {
            return;
        }

        Reserve(count + 1);
        random ??= new Random(Interlocked.Increment(ref seeds));
        var (pos, dir) = ShapeSample(random);
        float speed = StartSpeed.Sample(random);
        if (SimulationSpace == SimulationSpace.World)
        {
            pos = Transform.TransformPoint(pos);
            dir = Transform.TransformDirection(dir);
        }

        float life = MathF.Max(0.01f, StartLifetime.Sample(random));
        particles[count++] = new Particle
        {
            Position = pos,
            Velocity = dir * speed,
            StartColor = StartColorMax is { } max ? Color.Lerp(StartColor, max, random.NextSingle()) : StartColor,
            StartSize = StartSize.Sample(random),
            StartLifetime = life,
            RemainingLifetime = life,
        };
    }

    private (Vector3 Position, Vector3 Direction) ShapeSample(Random r)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                {
                    var d = RandomDirection(r);
                    return (d * ShapeRadius * MathF.Cbrt(r.NextSingle()), d);
                }

            case ParticleShape.Cone:
                {
                    float a = r.NextSingle() * MathF.Tau;
                    float rad = ShapeRadius * MathF.Sqrt(r.NextSingle());
                    var onDisc = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                    float tilt = ConeAngle * EulerMath.Deg2Rad * (ShapeRadius > 0f ? rad / ShapeRadius : r.NextSingle());
                    var dir = Vector3.Normalize(Vector3.UnitY * MathF.Cos(tilt) + onDisc * MathF.Sin(tilt));
                    return (onDisc * rad, dir);
                }

            default:
                return (Vector3.Zero, RandomDirection(r));
        }
    }

    private static Vector3 RandomDirection(Random r)
    {
        float z = r.NextSingle() * 2f - 1f;
        float a = r.NextSingle() * MathF.Tau;
        float s = MathF.Sqrt(1f - z * z);
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }

    private void Reserve(int n)
    {
        if (particles.Length < n)
        {
            Array.Resize(ref particles, Math.Max(n, Math.Max(16, particles.Length * 2)));
        }
    }

    /// <summary>The colour a particle shows now.</summary>
    public Color ColorOf(in Particle p) => ColorOverLifetime == null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(p.Age01);

    /// <summary>The size a particle shows now.</summary>
    public float SizeOf(in Particle p) => p.StartSize * (1f + (EndSizeMultiplier - 1f) * p.Age01);

    internal override Mesh? DrawnMesh => count > 0 ? quads : null;

    internal override bool IsOverlayGeometry => true;

    internal override Matrix4x4 MatrixForView(in RenderView view) => Matrix4x4.Identity;

    /// <summary>One camera-facing quad per particle, in world space.</summary>
    internal override Mesh? MeshForView(in RenderView view)
    {
        if (count == 0)
        {
            return null;
        }

        int v = count * 4, t = count * 6;
        if (quadVertices.Length < v)
        {
            int cap = Math.Max(v, quadVertices.Length * 2);
            quadVertices = new Vector3[cap];
            quadUvs = new Vector2[cap];
            quadColors = new Color[cap];
            quadIndices = new int[cap / 4 * 6];
            for (int i = 0, q = 0; i < quadIndices.Length; i += 6, q += 4)
            {
                quadIndices[i] = q;
                quadIndices[i + 1] = q + 2;
                quadIndices[i + 2] = q + 1;
                quadIndices[i + 3] = q;
                quadIndices[i + 4] = q + 3;
                quadIndices[i + 5] = q + 2;
            }

            for (int q = 0; q < cap; q += 4)
            {
                quadUvs[q] = new Vector2(0, 0);
                quadUvs[q + 1] = new Vector2(1, 0);
                quadUvs[q + 2] = new Vector2(1, 1);
                quadUvs[q + 3] = new Vector2(0, 1);
            }
        }

        var right = view.Right * 0.5f;
        var up = view.Up * 0.5f;
        bool local = SimulationSpace == SimulationSpace.Local;
        var toWorld = Transform.LocalToWorldMatrix;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var c = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float s = SizeOf(p);
            var r = right * s;
            var u = up * s;
            int q = i * 4;
            quadVertices[q] = c - r - u;
            quadVertices[q + 1] = c + r - u;
            quadVertices[q + 2] = c + r + u;
            quadVertices[q + 3] = c - r + u;
            var col = ColorOf(p);
            quadColors[q] = quadColors[q + 1] = quadColors[q + 2] = quadColors[q + 3] = col;
        }

        quads ??= new Mesh("Particles");
        quads.SetData(quadVertices, v, quadIndices, t, null, quadUvs, quadColors);
        return quads;
    }

    protected internal override void OnCopied(Component source)
    {
        base.OnCopied(source);
        particles = Array.Empty<Particle>();
        quadVertices = Array.Empty<Vector3>();
        quadUvs = Array.Empty<Vector2>();
        quadColors = Array.Empty<Color>();
        quadIndices = Array.Empty<int>();
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        RenderWorld.Add(Context.GetSystem<ParticleSimulation>().Systems, this);
        if (PlayOnAwake)
        {
            // Shown again means started again, from an empty sky.
            Clear();
            playing = false;
            Play();
        }
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Context.GetSystem<ParticleSimulation>().Systems.Remove(this);
        Stop(clear: true);
    }
}
