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
public sealed class InputState
{
    private readonly bool[] keysPressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysQueued = new bool[Enum.GetValues<Key>().Length];
    private bool rawHeld;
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
        PointerPosition = position;
    }

    /// <summary>While set, it decides the pointer each frame and what the host fed is only its input.</summary>
    public IPointerDriver? Driver { get; set; }

    public void QueueKey(Key key) => keysQueued[(int)key] = true;

    internal void BeginFrame()
    {
        if (Driver != null)
        {
            var at = PointerPosition;
            Driver.Drive(ref rawHeld, ref at);
            PointerPosition = at;
        }

        PointerHeld = rawHeld;
        PointerDown = rawHeld && !prevHeld;
        PointerUp = !rawHeld && prevHeld;
        prevHeld = rawHeld;
        for (int i = 0; i < keysPressed.Length; i++)
        {
            keysPressed[i] = keysQueued[i];
            keysQueued[i] = false;
        }

        Cursor = CursorShape.Arrow;
    }

    public bool KeyPressed(Key key) => keysPressed[(int)key];
}
