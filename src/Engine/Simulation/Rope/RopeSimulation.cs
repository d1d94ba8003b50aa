using System.Numerics;

namespace Handful.Engine.Simulation.Rope;

/// <summary>
/// A particle chain solved by extended position-based dynamics in substeps: stretch constraints
/// along the elements (with a compliance), tethers from each pinned particle that stop a loaded
/// rope from growing longer than its rest length, and collisions against registered shapes.
/// Particle i is simplex i. Ends pinned to bodies are two-way coupled: the rope follows
/// the body, and the body is pulled back inside the rope's reach through impulses.
/// Nothing allocates per step once built.
/// </summary>
public sealed partial class RopeSimulation
{
    private readonly List<RopeElement> elements = new();
    private readonly List<RopeContact> contacts = new();
    private Vector3[] positions = Array.Empty<Vector3>();
    private Vector3[] previous = Array.Empty<Vector3>();
    private Vector3[] velocities = Array.Empty<Vector3>();
    private float[] inverseMass = Array.Empty<float>();
    private float[] particleInverseMass = Array.Empty<float>();
    private int[] simplices = Array.Empty<int>();
    private PinState[] pins = Array.Empty<PinState>();
    private Tether[] tethers = Array.Empty<Tether>();
    private int[] candidates = Array.Empty<int>();
    private int tetherCount;
    private int particleCount;

    public RopeColliderRegistry Colliders { get; } = new();

    public int ParticleCount => particleCount;

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, particleCount);

    public ReadOnlySpan<Vector3> Velocities => velocities.AsSpan(0, particleCount);

    /// <summary>Simplex index to particle index; a rope's simplices are its particles.</summary>
    public ReadOnlySpan<int> Simplices => simplices.AsSpan(0, particleCount);

    /// <summary>Elements in order: element i joins particles i and i + 1.</summary>
    public IReadOnlyList<RopeElement> Elements => elements;

    public int ElementCount => elements.Count;

    /// <summary>Contacts found at the end of the last step.</summary>
    public IReadOnlyList<RopeContact> Contacts => contacts;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Stretch compliance (inverse stiffness, m/N); 0 is inextensible.</summary>
    public float StretchCompliance { get; set; }

    public float ParticleRadius { get; set; } = 0.05f;

    /// <summary>Contacts are reported up to this far from touching.</summary>
    public float ContactOffset { get; set; } = 0.05f;

    public int Substeps { get; set; } = 8;

    /// <summary>Share of velocity lost per second.</summary>
    public float Damping { get; set; } = 0.1f;

    /// <summary>0 slides freely over colliders, 1 sticks.</summary>
    public float Friction { get; set; } = 0.3f;

    /// <summary>
    /// Lays out a straight rope of <paramref name="count"/> particles from <paramref name="start"/> to
    /// <paramref name="end"/>; with <paramref name="slack"/> above 0 the rope is that share longer than
    /// the span and sags once it runs.
    /// </summary>
    public void Build(Vector3 start, Vector3 end, int count, float totalMass, float slack = 0f)
    {
        count = Math.Max(2, count);
        particleCount = count;
        positions = new Vector3[count];
        previous = new Vector3[count];
        velocities = new Vector3[count];
        inverseMass = new float[count];
        particleInverseMass = new float[count];
        simplices = new int[count];
        pins = new PinState[count];
        float w = count / Math.Max(totalMass, 1e-6f);
        for (int i = 0; i < count; i++)
        {
            positions[i] = previous[i] = Vector3.Lerp(start, end, i / (float)(count - 1));
            particleInverseMass[i] = inverseMass[i] = w;
            simplices[i] = i;
        }

        elements.Clear();
        float rest = Vector3.Distance(start, end) * (1f + Math.Max(0f, slack)) / (count - 1);
        for (int i = 0; i + 1 < count; i++)
        {
            elements.Add(new RopeElement { Particle1 = i, Particle2 = i + 1, RestLength = rest });
        }

        RebuildConstraints();
    }

    /// <summary>Marks element <paramref name="index"/> torn; it stops joining its particles once constraints are rebuilt.</summary>
    public bool Tear(int index)
    {
        if (index < 0 || index >= elements.Count || elements[index].Torn)
        {
            return false;
        }

        var e = elements[index];
        e.Torn = true;
        elements[index] = e;
        return true;
    }

    /// <summary>Rebuilds the tethers from the elements that are not torn; call after tearing.</summary>
    public void RebuildConstraints()
    {
        // Tethers bound each particle's distance from a pin by the rope length between them, for
        // every pin that the intact elements still connect it to.
        if (tethers.Length < particleCount * 2)
        {
            tethers = new Tether[particleCount * 2];
        }

        tetherCount = 0;
        for (int p = 0; p < particleCount; p++)
        {
            if (!pins[p].Active)
            {
                continue;
            }

            AddTethers(p, +1);
            AddTethers(p, -1);
        }
    }

    private void AddTethers(int pin, int direction)
    {
        float along = 0;
        int at = pin;
        while (true)
        {
            int element = direction > 0 ? at : at - 1;
            if (element < 0 || element >= elements.Count || elements[element].Torn)
            {
                return;
            }

            along += elements[element].RestLength;
            at += direction;
            if (tetherCount == tethers.Length)
            {
                Array.Resize(ref tethers, tethers.Length * 2);
            }

            tethers[tetherCount++] = new Tether { Anchor = pin, Particle = at, Length = along };
        }
    }

    /// <summary>Total rest length of the intact elements.</summary>
    public float RestLength()
    {
        float sum = 0;
        foreach (var e in elements)
        {
            sum += e.Torn ? 0 : e.RestLength;
        }

        return sum;
    }

    public void Step(float dt)
    {
        if (particleCount == 0 || dt <= 0)
        {
            return;
        }

        int substeps = Math.Max(1, Substeps);
        float h = dt / substeps;
        float damping = Math.Clamp(1f - Damping * h, 0f, 1f);
        int candidateCount = GatherCandidates(dt);
        PreparePins();
        for (int s = 0; s < substeps; s++)
        {
            float blend = (s + 1) / (float)substeps;
            for (int i = 0; i < particleCount; i++)
            {
                previous[i] = positions[i];
                ref var pin = ref pins[i];
                if (pin.Active)
                {
                    // Pinned particles follow their anchors, spread over the substeps; bodies are
                    // corrected against the rope afterwards (see FinishPins).
                    positions[i] = Vector3.Lerp(pin.LastTarget, pin.Target, blend);
                    continue;
                }

                if (!pin.Active)
                {
                    velocities[i] += Gravity * h;
                }

                velocities[i] *= damping;
                positions[i] += velocities[i] * h;
            }

            SolveStretch(h);
            SolveTethers();
            SolveCollisions(candidateCount);
            float invH = 1f / h;
            for (int i = 0; i < particleCount; i++)
            {
                velocities[i] = (positions[i] - previous[i]) * invH;
            }
        }

        FinishPins(dt);
        FindContacts(candidateCount);
    }

    private void SolveStretch(float h)
    {
        float alpha = StretchCompliance / (h * h);
        for (int e = 0; e < elements.Count; e++)
        {
            var el = elements[e];
            if (el.Torn)
            {
                continue;
            }

            int a = el.Particle1, b = el.Particle2;
            float wa = inverseMass[a], wb = inverseMass[b];
            float wSum = wa + wb;
            if (wSum <= 0)
            {
                continue;
            }

            var d = positions[b] - positions[a];
            float len = d.Length();
            if (len < 1e-9f)
            {
                continue;
            }

            float c = len - el.RestLength;
            float dl = -c / (wSum + alpha);
            var corr = d / len * dl;
            positions[a] -= corr * wa;
            positions[b] += corr * wb;
        }
    }

    private void SolveTethers()
    {
        for (int t = 0; t < tetherCount; t++)
        {
            ref var tether = ref tethers[t];
            int a = tether.Anchor, b = tether.Particle;
            float wa = inverseMass[a], wb = inverseMass[b];
            float wSum = wa + wb;
            var d = positions[b] - positions[a];
            float lenSq = d.LengthSquared();
            if (wSum <= 0 || lenSq <= tether.Length * tether.Length)
            {
                continue;
            }

            float len = MathF.Sqrt(lenSq);
            var corr = d / len * ((len - tether.Length) / wSum);
            positions[a] += corr * wa;
            positions[b] -= corr * wb;
        }
    }

    /// <summary>Moves a particle and stops it (used to lay a rope out anew).</summary>
    public void Teleport(int particle, Vector3 position)
    {
        positions[particle] = previous[particle] = position;
        velocities[particle] = Vector3.Zero;
    }

    private struct Tether
    {
        public int Anchor;
        public int Particle;
        public float Length;
    }
}
