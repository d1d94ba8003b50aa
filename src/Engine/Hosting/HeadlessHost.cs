using System.Diagnostics;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Input;

namespace Handful.Engine.Hosting;

/// <summary>
/// Runs the game with no window and no GL. The clock advances exactly 1/60 s per frame, so a
/// run with the same inputs ends in the same state, and as fast as the machine allows. Tests
/// drive it: inject pointer presses, run frames, read state.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly FrameLoop loop;
    private readonly Queue<(bool Held, Vector2 Position, Vector2? PressedAt)> pointerQueue = new();
    private bool held;
    private Vector2 position;

    public HeadlessHost(HostSetup setup)
    {
        Setup = setup;
        Context = new EngineContext(setup.Options);
        Context.MakeCurrent();
        FocusPause = new FocusPause(Context);
        setup.Install(Context);
        loop = new FrameLoop(Context);
        Context.Scenes.LoadNow(setup.StartScene);
    }

    public HostSetup Setup { get; }

    public EngineContext Context { get; }

    public FrameStats Stats { get; } = new();

    /// <summary>
    /// The pause a window takes when it is not in front. Nothing headless is ever away, so it
    /// only moves when a test says the window went away or came back.
    /// </summary>
    public FocusPause FocusPause { get; }

    public long Frame => Context.Clock.FrameCount;

    /// <summary>Presses the pointer at a view position (pixels, origin bottom-left) on the next frame.</summary>
    public void PointerDown(Vector2 at) => pointerQueue.Enqueue((true, at, null));

    /// <summary>Moves the pointer (held or not) on the next frame.</summary>
    public void PointerMove(Vector2 to) => pointerQueue.Enqueue((held || (pointerQueue.Count > 0 && pointerQueue.Last().Held), to, null));

    public void PointerUp() => pointerQueue.Enqueue((false, pointerQueue.Count > 0 ? pointerQueue.Last().Position : position, null));

    /// <summary>
    /// A press and a release that both fall before one frame, as a quick click between two
    /// frames of a window does; with <paramref name="releasedAt"/> elsewhere it is a quick drag.
    /// </summary>
    public void PressAndReleaseInOneFrame(Vector2 at, Vector2? releasedAt = null) =>
        pointerQueue.Enqueue((false, releasedAt ?? at, at));

    /// <summary>A press and a release on two following frames.</summary>
    public void Tap(Vector2 at)
    {
        PointerDown(at);
        PointerUp();
    }

    public void PressKey(Key key) => Context.Input.QueueKey(key);

    public void RunFrame()
    {
        if (pointerQueue.Count > 0)
        {
            (held, position, var pressedAt) = pointerQueue.Dequeue();
            if (pressedAt is { } from)
            {
                Context.Input.PointerChanged(true, from);
                Context.Input.PointerChanged(false, position);
            }
        }

        Context.Input.SetPointer(held, position);
        // A timestamp, not a Stopwatch object: a frame allocates nothing.
        long started = Stopwatch.GetTimestamp();
        loop.RunFrame(FrameSeconds);
        Stats.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        Stats.SimulatedSeconds += FrameSeconds;
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until the condition holds (checked after each frame) or the budget is spent.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            RunFrame();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs frames for a span of game time (real frames at 60 per second).</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Runs until no more pointer events are queued or waiting for a frame.</summary>
    public void RunPointerQueue()
    {
        while (pointerQueue.Count > 0 || Context.Input.PendingChanges > 0)
        {
            RunFrame();
        }
    }

    public void Dispose() => Context.Dispose();
}
