using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object's hierarchy: starts in the default state,
/// follows transitions when their conditions hold (a trigger is used up by the transition that takes
/// it), cross-fades, and fires the states' clip events on this object's components. <see cref="Speed"/>
/// 0 freezes it; disabling it holds the pose. The bones it animates are ordinary transforms, so a
/// ragdoll copy can read their local poses in its late update (see <see cref="AnimatedTransforms"/>).
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> values = new();
    private readonly Dictionary<AnimationClip, BoundClip> bound = new();
    private AnimatorState? state;
    private ClipPlayhead? head;
    private BoundClip? pose;
    private float fadeTime;
    private float fadeLength;

    public AnimatorController? Controller { get; set; }

    /// <summary>Multiplies every state's speed; 0 freezes the animator.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => state?.Name;

    public bool IsInTransition => fadeTime < fadeLength;

    /// <summary>Normalized time of the current state: 1 is one full pass of its clip.</summary>
    public float NormalizedTime => head?.NormalizedTime ?? 0f;

    public bool IsInState(string name) => state?.Name == name;

    public void SetBool(string name, bool value) => values[name] = value ? 1f : 0f;

    public bool GetBool(string name) => values.TryGetValue(name, out var v) && v != 0f;

    public void SetTrigger(string name) => values[name] = 1f;

    public void ResetTrigger(string name) => values[name] = 0f;

    public void SetInteger(string name, int value) => values[name] = value;

    public int GetInteger(string name) => values.TryGetValue(name, out var v) ? (int)v : 0;

    public void SetFloat(string name, float value) => values[name] = value;

    public float GetFloat(string name) => values.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Jumps to a state now (cross-fading over <paramref name="fade"/> seconds).</summary>
    public void Play(string stateName, float fade = 0f)
    {
        var target = Controller?.State(stateName);
        if (target != null)
        {
            Enter(target, fade);
        }
    }

    /// <summary>The transforms the current state's clip drives.</summary>
    public List<Transform> AnimatedTransforms
    {
        get
        {
            var list = new List<Transform>();
            pose?.CollectTransforms(list);
            return list;
        }
    }

    protected internal override void OnEnabled()
    {
        Context.GetSystem<AnimationSystem>().Track(this);
        if (state == null && Controller?.DefaultState is { } first)
        {
            Enter(first, 0f);
        }
    }

    internal void Tick(float dt)
    {
        if (Controller == null)
        {
            return;
        }

        if (state == null)
        {
            if (Controller.DefaultState == null)
            {
                return;
            }

            Enter(Controller.DefaultState, 0f);
        }

        if (Speed == 0f || dt <= 0f)
        {
            return;
        }

        if (!IsInTransition)
        {
            var next = FindTransition();
            if (next != null)
            {
                Enter(next.To, next.Duration);
            }
        }

        var playing = head;
        if (playing != null && state != null)
        {
            playing.Advance(dt * Speed * state.Speed, state.WrapMode, GameObject);
            if (playing != head)
            {
                return; // an event moved the animator on
            }
        }

        if (IsInTransition)
        {
            fadeTime += dt * Speed;
        }

        if (head != null)
        {
            pose!.Apply(head.Time, fadeLength > 0f ? Math.Clamp(fadeTime / fadeLength, 0f, 1f) : 1f);
        }
    }

    private AnimatorTransition? FindTransition()
    {
        foreach (var t in Controller!.AnyStateTransitions)
        {
            if (t.To != state && Holds(t))
            {
                return Take(t);
            }
        }

        foreach (var t in state!.Transitions)
        {
            if (Holds(t))
            {
                return Take(t);
            }
        }

        return null;
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.Conditions.Count == 0 && t.ExitTime == null)
        {
            return false;
        }

        if (t.ExitTime is { } exit && (head == null ? 1f : head.NormalizedTime) < exit)
        {
            return false;
        }

        foreach (var c in t.Conditions)
        {
            float v = values.TryGetValue(c.Parameter, out var x) ? x : 0f;
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => v == c.Threshold,
                _ => v != c.Threshold,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    private AnimatorTransition Take(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            if (Controller!.Parameters.TryGetValue(c.Parameter, out var kind) && kind == AnimatorParameterKind.Trigger)
            {
                values[c.Parameter] = 0f;
            }
        }

        return t;
    }

    private void Enter(AnimatorState target, float fade)
    {
        state = target;
        fadeTime = 0f;
        fadeLength = fade;
        if (target.Clip == null)
        {
            head = null;
            pose = null;
            return;
        }

        if (!bound.TryGetValue(target.Clip, out var b))
        {
            b = new BoundClip(target.Clip, Transform);
            bound[target.Clip] = b;
        }

        if (fade > 0f)
        {
            b.Snapshot();
        }

        pose = b;
        head = new ClipPlayhead(target.Clip);
        head.Begin(target.Speed * Speed < 0);
        if (fade <= 0f)
        {
            b.Apply(head.Time);
        }
    }
}
