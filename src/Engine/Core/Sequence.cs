/*
 * Holds the state of one running iterator: a stack of nested routines, innermost on top, and the
 * wait that SequenceRunner recorded at its last yield.
 */
using System.Collections;

namespace Handful.Engine.Core;

/// <summary>A running timed sequence; keep it to stop it early.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    internal Stack<IEnumerator> Stack { get; } = new(2);

    /// <summary>
    /// Selects which of the four values below applies; the others may be left from earlier waits.
    /// </summary>
    internal WaitKind Kind { get; set; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal object? Awaited { get; set; }

    public bool IsRunning { get; internal set; } = true;

    internal enum WaitKind
    {
        Frame,
        Scaled,
        Unscaled,
        Step,
        Until,
        Other,
    }
}
