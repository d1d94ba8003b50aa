using System.Numerics;
using Raylib_cs;

namespace Handful.Engine.Hosting;

/// <summary>
/// The open window's size, place and fullscreen state: restored from a <see cref="WindowRecord"/>
/// at the start, toggled by F11, and read back as a record when the window closes. Fullscreen is
/// a borderless window over the whole monitor: it never changes the monitor's video mode, and it
/// works the same with or without a window manager.
/// </summary>
internal sealed class WindowPlacement
{
    private WindowRecord windowed = new(0, 0, WindowHost.DefaultWidth, WindowHost.DefaultHeight, false);

    public bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public static IReadOnlyList<MonitorArea> Monitors()
    {
        int count = Raylib.GetMonitorCount();
        var areas = new List<MonitorArea>(count);
        for (int i = 0; i < count; i++)
        {
            Vector2 at = Raylib.GetMonitorPosition(i);
            areas.Add(new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        return areas;
    }

    /// <summary>Opens the window as the record says, placed on the monitors there are now.</summary>
    public void Restore(WindowRecord? record)
    {
        var placed = WindowRecord.Placed(record, Monitors(), WindowHost.DefaultWidth, WindowHost.DefaultHeight);
        Raylib.SetWindowSize(placed.Width, placed.Height);
        Raylib.SetWindowPosition(placed.X, placed.Y);
        windowed = placed with { Fullscreen = false };
        if (placed.Fullscreen)
        {
            ToggleFullscreen();
        }
    }

    public void ToggleFullscreen()
    {
        if (!Fullscreen)
        {
            windowed = Current() with { Fullscreen = false };
        }

        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>What to remember at close: the windowed size and place, and whether it was fullscreen.</summary>
    public WindowRecord Record() => Fullscreen ? windowed with { Fullscreen = true } : Current();

    private static WindowRecord Current()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowRecord((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }
}
