using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Plays named clips on its object's hierarchy, one at a time, on scaled time. A negative
/// <see cref="Speed"/> plays backward; a clip started with a negative speed starts from its end.
/// Events call operations of the components on this object. Poses are applied in the frame's
/// update stage, after the components' updates.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly List<AnimationClip> clips = new();
    private readonly Dictionary<AnimationClip, BoundClip> bound = new();
    private ClipPlayhead? head;
    private BoundClip? current;

    /// <summary>1 plays forward, -1 backward; 0 holds. Applies to the clip playing now too.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Overrides every clip's own wrap mode when set.</summary>
    public ClipWrapMode? WrapMode { get; set; }

    /// <summary>The clip played at start when <see cref="PlayOnStart"/> is set; the first clip when empty.</summary>
    public string? DefaultClip { get; set; }

    public bool PlayOnStart { get; set; }

    public IReadOnlyList<AnimationClip> Clips => clips;

    public AnimationClip? CurrentClip => head?.Clip;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current clip; setting it jumps there without firing events.</summary>
    public float Time
    {
        get => head?.Time ?? 0f;
        set
        {
            if (head != null)
            {
                head.Seek(value);
                current!.Apply(head.Time);
            }
        }
    }

    public AnimationClip? this[string name] => clips.Find(c => c.Name == name);

    public ClipPlayer Add(AnimationClip clip)
    {
        clips.RemoveAll(c => c.Name == clip.Name);
        clips.Add(clip);
        return this;
    }

    public bool IsPlayingClip(string name) => IsPlaying && head?.Clip.Name == name;

    /// <summary>Plays the clip with this name from its start (or its end, at a negative speed). False when there is no such clip.</summary>
    public bool Play(string name)
    {
        var clip = this[name];
        if (clip == null)
        {
            return false;
        }

        if (!bound.TryGetValue(clip, out var b))
        {
            b = new BoundClip(clip, Transform);
            bound[clip] = b;
        }

        current = b;
        head = new ClipPlayhead(clip);
        head.Begin(Speed < 0);
        IsPlaying = true;
        Context.GetSystem<AnimationSystem>().Track(this);
        b.Apply(head.Time);
        return true;
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play() => DefaultClip != null ? Play(DefaultClip) : clips.Count > 0 && Play(clips[0].Name);

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void OnStart()
    {
        if (PlayOnStart && !IsPlaying)
        {
            Play();
        }
    }

    protected internal override void OnEnabled()
    {
        if (IsPlaying)
        {
            Context.GetSystem<AnimationSystem>().Track(this);
        }
    }

    internal void Tick(float dt)
    {
        if (!IsPlaying || head == null || !IsActiveAndEnabled)
        {
            return;
        }

        var playing = head;
        var wrap = WrapMode ?? playing.Clip.WrapMode;
        bool goOn = playing.Advance(dt * Speed, wrap, GameObject);
        if (playing != head)
        {
            return; // an event started another clip
        }

        current!.Apply(playing.Time);
        if (!goOn)
        {
            IsPlaying = false;
        }
    }
}
