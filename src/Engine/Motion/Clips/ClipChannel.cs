using System.Numerics;

namespace Handful.Engine.Motion;

/// <summary>What a clip channel drives on the object at its path.</summary>
public enum ClipChannelKind
{
    LocalPosition,
    LocalRotation,
    LocalScale,
    Active,

    /// <summary>A named float through a property binding (blend-shape weights, material properties ...).</summary>
    Property,
}

/// <summary>
/// One animated value of one object in a clip's hierarchy: keys sorted by time, sampled linearly
/// (rotations along the shortest arc between keys, the active flag as steps). Values are kept as
/// four floats whatever the kind, so sampling and blending share one code path.
/// </summary>
public sealed class ClipChannel
{
    private readonly float[] times;
    private readonly Vector4[] values;

    internal ClipChannel(string path, ClipChannelKind kind, string? property, float[] times, Vector4[] values)
    {
        Path = path;
        Kind = kind;
        Property = property;
        this.times = times;
        this.values = values;
    }

    /// <summary>Child path from the animated root, names separated by '/'; empty for the root itself.</summary>
    public string Path { get; }

    public ClipChannelKind Kind { get; }

    /// <summary>The bound property's name, for <see cref="ClipChannelKind.Property"/>.</summary>
    public string? Property { get; }

    public int KeyCount => times.Length;

    public float LastKeyTime => times.Length == 0 ? 0f : times[^1];

    internal Vector4 Sample(float time)
    {
        if (times.Length == 0)
        {
            return Vector4.Zero;
        }

        if (time <= times[0])
        {
            return values[0];
        }

        if (time >= times[^1])
        {
            return values[^1];
        }

        int hi = 1;
        while (times[hi] < time)
        {
            hi++;
        }

        int lo = hi - 1;
        if (Kind == ClipChannelKind.Active)
        {
            return time >= times[hi] ? values[hi] : values[lo];
        }

        float span = times[hi] - times[lo];
        float f = span > 0f ? (time - times[lo]) / span : 1f;
        return Blend(Kind, values[lo], values[hi], f);
    }

    internal static Vector4 Blend(ClipChannelKind kind, Vector4 a, Vector4 b, float f)
    {
        switch (kind)
        {
            case ClipChannelKind.LocalRotation:
                var q = Quaternion.Slerp(ToQuaternion(a), ToQuaternion(b), f);
                return new Vector4(q.X, q.Y, q.Z, q.W);
            case ClipChannelKind.Active:
                return f >= 0.5f ? b : a;
            default:
                return Vector4.Lerp(a, b, f);
        }
    }

    internal static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
