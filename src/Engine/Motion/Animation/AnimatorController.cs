namespace Handful.Engine.Motion;

public enum AnimatorParameterKind
{
    Bool,
    Trigger,
    Int,
    Float,
}

public enum ConditionMode
{
    /// <summary>Bool true, or trigger set.</summary>
    If,

    /// <summary>Bool false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test on a parameter; a transition takes all of its conditions.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);

/// <summary>A state: a clip (or none), its speed, and its wrap mode (looping unless told).</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, ClipWrapMode wrap, float speed)
    {
        Name = name;
        Clip = clip;
        WrapMode = wrap;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    public ClipWrapMode WrapMode { get; set; }

    public float Speed { get; set; }

    public List<AnimatorTransition> Transitions { get; } = new();
}

/// <summary>
/// A way from one state (or from any state) to another: all conditions must hold, and with an
/// exit time the source must have played that far (normalized: 1 is one full pass). The new state's
/// pose fades in over <see cref="Duration"/> seconds from the pose when the transition began.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public List<AnimatorCondition> Conditions { get; } = new();

    public float? ExitTime { get; set; }

    /// <summary>Cross-fade seconds; 0 cuts.</summary>
    public float Duration { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition After(float normalizedExitTime)
    {
        ExitTime = normalizedExitTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }
}

/// <summary>
/// The shared definition an <see cref="Animator"/> runs: parameters, states, the default state,
/// and transitions. Built in code, shared by every copy of a character.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new();

    public Dictionary<string, AnimatorParameterKind> Parameters { get; } = new();

    public AnimatorState? DefaultState { get; set; }

    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public IReadOnlyCollection<AnimatorState> States => states.Values;

    public AnimatorController Parameter(string name, AnimatorParameterKind kind)
    {
        Parameters[name] = kind;
        return this;
    }

    /// <summary>Adds a state; the first one added is the default unless another is set.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, ClipWrapMode wrap = ClipWrapMode.Loop, float speed = 1f)
    {
        var s = new AnimatorState(name, clip, wrap, speed);
        states[name] = s;
        DefaultState ??= s;
        return s;
    }

    public AnimatorState? State(string name) => states.TryGetValue(name, out var s) ? s : null;

    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = State(from) ?? throw new ArgumentException($"No state '{from}'.", nameof(from));
        var t = new AnimatorTransition(source, State(to) ?? throw new ArgumentException($"No state '{to}'.", nameof(to)));
        source.Transitions.Add(t);
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(null, State(to) ?? throw new ArgumentException($"No state '{to}'.", nameof(to)));
        AnyStateTransitions.Add(t);
        return t;
    }
}
