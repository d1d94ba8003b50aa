namespace Handful.Engine.Simulation.Rope;

/// <summary>A collider the rope knows: its shape, its marker <see cref="thickness"/> and the component it stands for.</summary>
public sealed class RopeColliderEntry
{
    public RopeColliderEntry(RopeShape shape, float thickness, object? source)
    {
        Shape = shape;
        this.thickness = thickness;
        Source = source;
    }

    public RopeShape Shape { get; }

    /// <summary>
    /// A per-collider marker that level scripts compare to recognise special colliders (a cutter,
    /// a hazard). It does not change how the rope collides.
    /// </summary>
    public float thickness;

    /// <summary>The scene collider (or other owner) this entry stands for; null for bare shapes.</summary>
    public object? Source { get; }

    /// <summary>Cleared to leave the collider in the registry (its index stays) without colliding or reporting.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Solid colliders push particles out; the others (triggers, the bodies the rope hangs on) only report contacts.</summary>
    public bool Solid { get; set; } = true;
}

/// <summary>
/// Index to collider, as contacts name them. Indices stay stable while the rope lives: removed
/// entries leave a hole that the next addition fills.
/// </summary>
public sealed class RopeColliderRegistry
{
    private readonly List<RopeColliderEntry?> entries = new();

    /// <summary>Slots in use and holes; iterate 0..Count and skip nulls.</summary>
    public int Count => entries.Count;

    public RopeColliderEntry? this[int index] => index >= 0 && index < entries.Count ? entries[index] : null;

    public int Add(RopeColliderEntry entry)
    {
        int hole = entries.IndexOf(null);
        if (hole >= 0)
        {
            entries[hole] = entry;
            return hole;
        }

        entries.Add(entry);
        return entries.Count - 1;
    }

    public int IndexOf(object source)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i] != null && (ReferenceEquals(entries[i]!.Source, source) || ReferenceEquals(entries[i]!.Shape, source)))
            {
                return i;
            }
        }

        return -1;
    }

    public void RemoveAt(int index)
    {
        if (index >= 0 && index < entries.Count)
        {
            entries[index] = null;
        }
    }

    public void Clear() => entries.Clear();
}
