using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Input;

/// <summary>The current game's pointer and keys, as scripts read them.</summary>
public static class Pointer
{
    private static InputState State => EngineContext.Current.Input;

    public static bool Down => State.PointerDown;
    public static bool Held => State.PointerHeld;
    public static bool Up => State.PointerUp;

    /// <summary>Pixels in the game's view, origin bottom-left.</summary>
    public static Vector2 Position => State.PointerPosition;

    public static bool KeyPressed(Key key) => State.KeyPressed(key);

    public static CursorShape Cursor
    {
        get => State.Cursor;
        set => State.Cursor = value;
    }
}
