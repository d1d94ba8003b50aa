using System.Numerics;

namespace Handful.Engine.Input;

public enum Key
{
    Escape,
    F11,
    M,
    Space,
    Enter,
    F1,
    Tab,
    R,
    Left,
    Right,
    Up,
    Down,
}

public enum CursorShape
{
    Arrow,
    Grab,
    Pointer,
}

/// <summary>Plays the pointer itself, in place of the host's mouse or injected presses (a self-playing run).</summary>
public interface IPointerDriver
{
    /// <summary>Called at the start of each frame with what the host fed; leaves the state the frame should see.</summary>
    void Drive(ref bool held, ref Vector2 position);
}

/// <summary>
/// The primary pointer and the few keys the desktop build answers. Hosts feed the raw state
/// before each frame; the edges (went down, went up) are worked out here.
/// </summary>
/// <remarks>
/// A press and a release can both fall between two frames (a quick click, a tap on a slow
/// frame). Hosts report such changes as they happen and each frame takes at most one of them,
/// so the press is seen on one frame and the release on the next: a button still clicks, a quick
/// drag still grabs where it began and lets go where it ended.
/// </remarks>
public sealed class InputState
{
    /// <summary>More changes than this between two frames are not a person's clicks; the rest are dropped.</summary>
    public const int MaxPendingChanges = 16;

    private readonly bool[] keysPressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysQueued = new bool[Enum.GetValues<Key>().Length];
    private readonly (bool Held, Vector2 Position)[] pending = new (bool, Vector2)[MaxPendingChanges];
    private int pendingStart, pendingCount;
    private bool rawHeld;
    private Vector2 rawPosition;
    private bool prevHeld;

    /// <summary>Pointer position in view pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }

    /// <summary>The cursor shape scripts asked for this frame; the window host shows it.</summary>
    public CursorShape Cursor { get; set; }

    /// <summary>Raw state from the host, applied at the start of the next frame.</summary>
    public void SetPointer(bool held, Vector2 position)
    {
        rawHeld = held;
        rawPosition = position;
        if (pendingCount == 0)
        {
            PointerPosition = position;
        }
    }

    /// <summary>The button went down (true) or up (false) at a view position, in the order it happened.</summary>
    public void PointerChanged(bool held, Vector2 position)
    {
        if (pendingCount == pending.Length)
        {
            return;
        }

        pending[(pendingStart + pendingCount) % pending.Length] = (held, position);
        pendingCount++;
    }

    /// <summary>Button changes reported and not yet seen by a frame.</summary>
    public int PendingChanges => pendingCount;

    /// <summary>While set, it decides the pointer each frame and what the host fed is only its input.</summary>
    public IPointerDriver? Driver { get; set; }

    public void QueueKey(Key key) => keysQueued[(int)key] = true;

    internal void BeginFrame()
    {
        bool held = rawHeld;
        var at = rawPosition;
        // A change that is no change (a release reported while already up) is skipped, so a
        // frame is never spent on it.
        while (pendingCount > 0)
        {
            var change = pending[pendingStart];
            pendingStart = (pendingStart + 1) % pending.Length;
            pendingCount--;
            if (change.Held != prevHeld)
            {
                (held, at) = change;
                break;
            }
        }

        if (Driver != null)
        {
            Driver.Drive(ref held, ref at);
            rawHeld = held;
        }

        PointerPosition = at;
        PointerHeld = held;
        PointerDown = held && !prevHeld;
        PointerUp = !held && prevHeld;
        prevHeld = held;
        for (int i = 0; i < keysPressed.Length; i++)
        {
            keysPressed[i] = keysQueued[i];
            keysQueued[i] = false;
        }

        Cursor = CursorShape.Arrow;
    }

    public bool KeyPressed(Key key) => keysPressed[(int)key];
}
