/*
 * Binding resolves the clip's channels against a root once, so playback needs no path lookups.
 * Apply then samples each channel at a time and writes the value to its target. For a cross-fade,
 * Snapshot must run before the first Apply with a weight below 1, since those calls mix from the
 * stored values. Values of every kind travel as a Vector4, which Read packs and Write unpacks.
 */
using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// A clip bound to one hierarchy: each channel's target transform and setter found once. Applies
/// a sampled pose, or blends it over a snapshot of the pose taken when a cross-fade began.
/// Channels whose path is missing are skipped.
/// </summary>
internal sealed class BoundClip
{
    private readonly Binding[] bindings;

    public BoundClip(AnimationClip clip, Transform root)
    {
        Clip = clip;
        var list = new List<Binding>();
        foreach (var ch in clip.Channels)
        {
            // An empty path means the root itself.
            var target = ch.Path.Length == 0 ? root : root.Find(ch.Path);
            if (target == null)
            {
                continue;
            }

            Action<float>? setter = null;
            if (ch.Kind == ClipChannelKind.Property)
            {
                setter = ClipBindings.Resolve(target.GameObject, ch.Property!);
                // Dropping a property without a setter here is what lets Write call the setter
                // unchecked.
                if (setter == null)
                {
                    continue;
                }
            }

            list.Add(new Binding(ch, target, setter));
        }

        // The set is fixed from here on: channels added to the clip later need a new BoundClip.
        bindings = list.ToArray();
    }

    public AnimationClip Clip { get; }

    public int TransformCount => bindings.Length;

    public void CollectTransforms(List<Transform> into)
    {
        foreach (var b in bindings)
        {
            // Checks the caller's list as well, so a transform with position and rotation channels
            // is added once, and one list can collect from several clips.
            if (b.Channel.Kind is ClipChannelKind.LocalPosition or ClipChannelKind.LocalRotation or ClipChannelKind.LocalScale && !into.Contains(b.Target))
            {
                into.Add(b.Target);
            }
        }
    }

    /// <summary>Remembers the current values, to blend from during a cross-fade.</summary>
    public void Snapshot()
    {
        foreach (var b in bindings)
        {
            b.Snapshot = Read(b);
        }
    }

    /// <summary>Poses at <paramref name="time"/>; <paramref name="weight"/> below 1 blends from the snapshot.</summary>
    public void Apply(float time, float weight = 1f)
    {
        for (int i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            // Targets are found once and may be destroyed afterwards, so each is checked before it
            // is written.
            if (b.Target.GameObject.IsDestroyed)
            {
                continue;
            }

            var v = b.Channel.Sample(time);
            // At full weight the snapshot is not used, so plain playback needs none.
            if (weight < 1f)
            {
                v = ClipChannel.Blend(b.Channel.Kind, b.Snapshot, v, weight);
            }

            Write(b, v);
        }
    }

    private static Vector4 Read(Binding b) => b.Channel.Kind switch
    {
        ClipChannelKind.LocalPosition => new Vector4(b.Target.LocalPosition, 0),
        ClipChannelKind.LocalRotation => new Vector4(b.Target.LocalRotation.X, b.Target.LocalRotation.Y, b.Target.LocalRotation.Z, b.Target.LocalRotation.W),
        ClipChannelKind.LocalScale => new Vector4(b.Target.LocalScale, 0),
        ClipChannelKind.Active => new Vector4(b.Target.GameObject.ActiveSelf ? 1 : 0, 0, 0, 0),
        _ => new Vector4(b.LastProperty, 0, 0, 0),
    };

    private static void Write(Binding b, Vector4 v)
    {
        switch (b.Channel.Kind)
        {
            case ClipChannelKind.LocalPosition:
                b.Target.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case ClipChannelKind.LocalRotation:
                b.Target.LocalRotation = ClipChannel.ToQuaternion(v);
                break;
            case ClipChannelKind.LocalScale:
                b.Target.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case ClipChannelKind.Active:
                // The flag travels as 0 or 1 in X, and 0.5 or more counts as active.
                b.Target.GameObject.SetActive(v.X >= 0.5f);
                break;
            default:
                // Bindings offer only a setter, so the written value is kept for Read to return at
                // the next snapshot.
                b.LastProperty = v.X;
                b.Setter!(v.X);
                break;
        }
    }

    /// <summary>
    /// Must stay a reference type: Snapshot and Write change it through loop variables, and with a
    /// struct those changes would land on a copy.
    /// </summary>
    private sealed class Binding(ClipChannel channel, Transform target, Action<float>? setter)
    {
        public ClipChannel Channel { get; } = channel;
        public Transform Target { get; } = target;
        public Action<float>? Setter { get; } = setter;
        public Vector4 Snapshot { get; set; }
        public float LastProperty { get; set; }
    }
}
