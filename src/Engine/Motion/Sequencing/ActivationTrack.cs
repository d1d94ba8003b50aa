using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>Shows an object while the play head is inside one of the track's ranges.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    private readonly List<(double Start, double End)> ranges = new();

    internal ActivationTrack(GameObject target) => Target = target;

    public GameObject Target { get; }

    public override double End => ranges.Count == 0 ? 0 : ranges.Max(r => r.End);

    public ActivationTrack Add(double start, double end)
    {
        ranges.Add((start, Math.Max(start, end)));
        return this;
    }

    internal override void Evaluate(Director director, double time, bool jumped)
    {
        if (!Target.Alive())
        {
            return;
        }

        // Held at the very end, a range that ends there stays shown.
        bool atEnd = time >= director.Duration;
        bool active = false;
        foreach (var (start, end) in ranges)
        {
            if (time >= start && (time < end || (atEnd && time <= end)))
            {
                active = true;
                break;
            }
        }

        if (Target.ActiveSelf != active)
        {
            Target.SetActive(active);
        }
    }
}
