namespace Handful.Engine.Motion;

/// <summary>A sound a timeline can start and stop; the audio module (or a test) supplies it.</summary>
public interface ITimelineSound
{
    /// <summary>Starts (or restarts) playing, <paramref name="offset"/> seconds into the sound.</summary>
    void Play(double offset);

    void Stop();
}

/// <summary>Plays sounds while the play head is inside their items; a jump into an item restarts it at the right offset.</summary>
public sealed class SoundTrack : TimelineTrack
{
    private readonly List<Item> items = new();

    internal SoundTrack()
    {
    }

    public override double End => items.Count == 0 ? 0 : items.Max(i => i.Start + i.Duration);

    public SoundTrack Add(double start, double duration, ITimelineSound sound)
    {
        items.Add(new Item(start, duration, sound));
        return this;
    }

    /// <summary>A sound given as two calls.</summary>
    public SoundTrack Add(double start, double duration, Action<double> play, Action? stop = null) =>
        Add(start, duration, new CallbackSound(play, stop));

    internal override void Evaluate(Director director, double time, bool jumped)
    {
        foreach (var item in items)
        {
            bool inside = time >= item.Start && time < item.Start + item.Duration;
            if (inside && (!item.Playing || jumped))
            {
                item.Playing = true;
                item.Sound.Play(time - item.Start);
            }
            else if (!inside && item.Playing)
            {
                item.Playing = false;
                item.Sound.Stop();
            }
        }
    }

    internal override void Halt(Director director, bool stopped)
    {
        foreach (var item in items)
        {
            if (item.Playing)
            {
                item.Playing = false;
                item.Sound.Stop();
            }
        }
    }

    private sealed class Item(double start, double duration, ITimelineSound sound)
    {
        public double Start { get; } = start;
        public double Duration { get; } = duration;
        public ITimelineSound Sound { get; } = sound;
        public bool Playing { get; set; }
    }

    private sealed class CallbackSound(Action<double> play, Action? stop) : ITimelineSound
    {
        public void Play(double offset) => play(offset);

        public void Stop() => stop?.Invoke();
    }
}
