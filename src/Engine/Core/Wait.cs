namespace Handful.Engine.Core;

/// <summary>
/// What a timed sequence can yield. Yielding null waits one frame; yielding another iterator
/// runs it to its end first; yielding a <see cref="Sequence"/> waits for it; yielding a
/// <see cref="Task"/> waits for it to complete.
/// </summary>
public abstract class WaitInstruction
{
}

public sealed class WaitSeconds : WaitInstruction
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

public sealed class WaitSecondsUnscaled : WaitInstruction
{
    public WaitSecondsUnscaled(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

public sealed class WaitPhysicsStep : WaitInstruction
{
    internal static readonly WaitPhysicsStep Instance = new();
}

public sealed class WaitUntil : WaitInstruction
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}

/// <summary>Any condition the engine polls once a frame (platform operations that finish later).</summary>
public interface IWaitCondition
{
    bool IsDone { get; }
}

public static class Wait
{
    /// <summary>Seconds of scaled time: frozen while the time scale is 0.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitSecondsUnscaled Unscaled(float seconds) => new(seconds);

    public static WaitPhysicsStep PhysicsStep => WaitPhysicsStep.Instance;

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitUntil While(Func<bool> condition) => new(() => !condition());
}
