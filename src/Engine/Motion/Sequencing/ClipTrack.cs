using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Poses a hierarchy from clips placed on the timeline. Inside an item the clip is sampled at
/// (time - start) × speed; after the last item its end pose holds. Clip events are not fired
/// from here: a timeline's own calls are its markers.
/// </summary>
public sealed class ClipTrack : TimelineTrack
{
    private readonly List<Item> items = new();

    internal ClipTrack(Transform root) => Root = root;

    public Transform Root { get; }

    public override double End => items.Count == 0 ? 0 : items.Max(i => i.Start + i.Duration);

    /// <summary>Plays <paramref name="clip"/> from <paramref name="start"/> for <paramref name="duration"/> seconds (its length by default), looping when longer.</summary>
    public ClipTrack Add(double start, AnimationClip clip, double? duration = null, float speed = 1f)
    {
        items.Add(new Item(start, duration ?? clip.Length / Math.Max(Math.Abs(speed), 1e-6f), clip, speed, new BoundClip(clip, Root)));
        items.Sort((a, b) => a.Start.CompareTo(b.Start));
        return this;
    }

    internal override void Evaluate(Director director, double time, bool jumped)
    {
        if (!Root.Alive())
        {
            return;
        }

        Item? showing = null;
        foreach (var item in items)
        {
            if (time >= item.Start)
            {
                showing = item;
            }
        }

        if (showing is not { } it)
        {
            return;
        }

        double local = Math.Min(time - it.Start, it.Duration) * it.Speed;
        float length = it.Clip.Length;
        float at;
        if (length <= 0)
        {
            at = 0;
        }
        else if (it.Clip.WrapMode == ClipWrapMode.Loop && local > length)
        {
            at = (float)(local % length);
        }
        else
        {
            at = (float)Math.Clamp(it.Speed < 0 ? length + local : local, 0, length);
        }

        it.Pose.Apply(at);
    }

    private readonly record struct Item(double Start, double Duration, AnimationClip Clip, float Speed, BoundClip Pose);
}
