using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>How a clip goes on once it reaches its end.</summary>
public enum ClipWrapMode
{
    /// <summary>Stops at the end, holding the last pose.</summary>
    Once,

    /// <summary>Starts again from the other end.</summary>
    Loop,

    /// <summary>Turns around at each end.</summary>
    PingPong,

    /// <summary>Holds the last pose and counts as still playing until stopped.</summary>
    Clamp,
}

/// <summary>
/// Keyframed animation of a hierarchy: channels on child paths (local position, rotation, scale,
/// the active flag, and named float properties such as blend-shape weights or material values
/// through <see cref="ClipBindings"/>), and events at times. Built in code:
/// <c>new AnimationClip("Open").LocalRotation("Lid", (0, Vector3.Zero), (1, new(-90, 0, 0))).Event(1, "Opened")</c>.
/// A clip is shared data; players bind it to their own objects.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipChannel> channels = new();
    private readonly List<ClipEvent> events = new();
    private float? length;

    public AnimationClip(string name, ClipWrapMode wrapMode = ClipWrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>The wrap mode a player uses unless it overrides it.</summary>
    public ClipWrapMode WrapMode { get; set; }

    /// <summary>Seconds; the last key or event time unless set.</summary>
    public float Length
    {
        get
        {
            if (length is { } l)
            {
                return l;
            }

            float end = 0f;
            foreach (var c in channels)
            {
                end = MathF.Max(end, c.LastKeyTime);
            }

            foreach (var e in events)
            {
                end = MathF.Max(end, e.Time);
            }

            return end;
        }
        set => length = Math.Max(0f, value);
    }

    public IReadOnlyList<ClipChannel> Channels => channels;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip LocalPosition(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(path, ClipChannelKind.LocalPosition, null, keys.Select(k => (k.Time, new Vector4(k.Value, 0))));

    /// <summary>Keys as Euler degrees; between keys the rotation takes the shortest arc.</summary>
    public AnimationClip LocalRotation(string path, params (float Time, Vector3 Euler)[] keys) =>
        Add(path, ClipChannelKind.LocalRotation, null, keys.Select(k =>
        {
            var q = EulerMath.FromEuler(k.Euler);
            return (k.Time, new Vector4(q.X, q.Y, q.Z, q.W));
        }));

    public AnimationClip LocalScale(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(path, ClipChannelKind.LocalScale, null, keys.Select(k => (k.Time, new Vector4(k.Value, 0))));

    /// <summary>The active flag in steps: each key holds until the next.</summary>
    public AnimationClip Active(string path, params (float Time, bool Value)[] keys) =>
        Add(path, ClipChannelKind.Active, null, keys.Select(k => (k.Time, new Vector4(k.Value ? 1 : 0, 0, 0, 0))));

    /// <summary>A named float set through a property binding, e.g. "blendShape.Smile" or "material.Fill".</summary>
    public AnimationClip Property(string path, string property, params (float Time, float Value)[] keys) =>
        Add(path, ClipChannelKind.Property, property, keys.Select(k => (k.Time, new Vector4(k.Value, 0, 0, 0))));

    /// <summary>Calls <paramref name="operation"/> (no argument, or one int, float or string) when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string operation, object? argument = null)
    {
        if (argument is not (null or int or float or string))
        {
            throw new ArgumentException("A clip event takes no argument or one int, float or string.", nameof(argument));
        }

        var e = new ClipEvent(Math.Max(0f, time), operation, argument);
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time)
        {
            at--;
        }

        events.Insert(at, e);
        return this;
    }

    private AnimationClip Add(string path, ClipChannelKind kind, string? property, IEnumerable<(float Time, Vector4 Value)> keys)
    {
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        if (sorted.Length == 0)
        {
            throw new ArgumentException("A channel needs at least one key.", nameof(keys));
        }

        channels.Add(new ClipChannel(path, kind, property, sorted.Select(k => k.Time).ToArray(), sorted.Select(k => k.Value).ToArray()));
        return this;
    }

    public override string ToString() => $"clip {Name} ({Length:0.##} s)";
}
