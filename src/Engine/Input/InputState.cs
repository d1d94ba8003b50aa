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

    public void QueueKey(Key key) => keysQueued[(int)key] = true;

    internal void BeginFrame()
    {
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
