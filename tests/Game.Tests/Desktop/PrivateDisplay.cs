using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Handful.Game.Tests.Desktop;

/// <summary>
/// An X server of the test's own, made the display for windows opened while it lives. A test that
/// moves the pointer and clicks on the desktop needs one: on the display the other window tests
/// share (another test process opens its windows there at the same moment) its clicks could land
/// on their windows, and with no window manager the focus follows the pointer into them.
/// </summary>
internal sealed partial class PrivateDisplay : IDisposable
{
    private readonly Process server;
    private readonly string? previous;

    private PrivateDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
        previous = Environment.GetEnvironmentVariable("DISPLAY");
        Use(name);
    }

    /// <summary>The display's name, as DISPLAY takes it (":123").</summary>
    public string Name { get; }

    public static bool ServerInstalled => File.Exists("/usr/bin/Xvfb");

    public static PrivateDisplay Start(int width, int height)
    {
        for (int n = 150 + Environment.ProcessId % 400; ; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                continue;
            }

            var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb")
            {
                ArgumentList = { ":" + n.ToString(CultureInfo.InvariantCulture), "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{n}";
            for (int wait = 0; wait < 100 && !File.Exists(socket) && !server.HasExited; wait++)
            {
                Thread.Sleep(50);
            }

            if (File.Exists(socket))
            {
                return new PrivateDisplay(server, ":" + n.ToString(CultureInfo.InvariantCulture));
            }

            // Another server took the number first; try the next one.
            if (!server.HasExited)
            {
                server.Kill();
            }

            server.Dispose();
        }
    }

    /// <summary>Runs an X tool (xdotool, xprop) on this display and returns what it printed.</summary>
    public string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    public void Dispose()
    {
        Use(previous);
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }

    /// <summary>The window library reads DISPLAY from the process's own environment, which the runtime's copy does not reach.</summary>
    private static void Use(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        if (display == null)
        {
            UnsetEnv("DISPLAY");
        }
        else
        {
            SetEnv("DISPLAY", display, 1);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc.so.6", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
