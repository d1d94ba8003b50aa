using System.Numerics;
using Handful.Engine.Input;
using Raylib_cs;

namespace Handful.Engine.Hosting;

/// <summary>
/// Feeds the game's input from the window before each frame: every change of the left button in
/// the order it came, the pointer, and every key that went down since the last frame, however
/// quickly it came back up.
/// </summary>
internal sealed class WindowInput
{
    private static readonly (KeyboardKey From, Key To)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
    };

    /// <summary>True when F11 went down since the last frame (the host toggles fullscreen on it).</summary>
    public bool FullscreenAsked { get; private set; }

    public void Feed(InputState input, ViewFit view, int viewWidth, int viewHeight)
    {
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Without the hook the button's state at each frame is all there is.
        if (MouseButtonHook.Installed)
        {
            for (int i = 0; i < MouseButtonHook.Count; i++)
            {
                var (down, at) = MouseButtonHook.Change(i);
                input.PointerChanged(down, view.ToView(at, viewWidth, viewHeight));
            }

            MouseButtonHook.Clear();
        }

        input.SetPointer(held, view.ToView(Raylib.GetMousePosition(), viewWidth, viewHeight));

        // Raylib's queue of keys that went down keeps a tap whose release came in the same poll,
        // which the key's state alone would lose.
        FullscreenAsked = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            for (int i = 0; i < Keys.Length; i++)
            {
                if (Keys[i].From == key)
                {
                    input.QueueKey(Keys[i].To);
                    FullscreenAsked |= Keys[i].To == Key.F11;
                }
            }
        }
    }
}
