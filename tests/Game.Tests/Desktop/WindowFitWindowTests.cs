using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Flow;
using Handful.Game.Prefabs;
using Handful.Game.Tests.GameServices;

namespace Handful.Game.Tests.Desktop;

/// <summary>
/// One real window, driven from outside as a player's desktop would: it opens where its record
/// says and carries the icon; resized to several shapes and made fullscreen and back, it keeps its
/// 9:16 picture whole, centred and drawn once; at every shape a quick click lands on the button
/// under the pointer and a quick Esc closes the panel it opened.
/// </summary>
[Collection("Window")]
public class WindowFitWindowTests
{
    private const int FramesPerShape = 40;

    /// <summary>What one shape showed: the window's size and the file of its picture, and whether the click and the key worked.</summary>
    private sealed record ShapeSeen(string Name, int Width, int Height, string Shot, bool ClickOpened, bool EscClosed);

    [Fact(Skip = DesktopTools.Missing, SkipUnless = nameof(DesktopTools.Available), SkipType = typeof(DesktopTools))]
    public void The_window_keeps_its_picture_and_its_pointer_at_every_shape_and_in_fullscreen()
    {
        using var display = PrivateDisplay.Start(1280, 1024);
        using var dir = new TempFolder("window-fit");
        new WindowRecord(100, 40, 600, 900, false).Save(new Handful.Engine.Storage.DataStorage(dir.Path));
        var shapes = new (string Name, string[] Command)[]
        {
            ("900x700", new[] { "windowsize", "{w}", "900", "700" }),
            ("1000x960", new[] { "windowsize", "{w}", "1000", "960" }),
            ("800x1000", new[] { "windowsize", "{w}", "800", "1000" }),
            ("fullscreen", new[] { "key", "--window", "{w}", "F11" }),
            ("windowed", new[] { "key", "--window", "{w}", "F11" }),
        };
        var seen = new List<ShapeSeen>();
        (int X, int Y, int W, int H) opened = default;
        bool iconSet = false;
        bool clickOpened = false;
        string? shot = null;
        (int W, int H) size = default;

        void Drive(WindowHost host)
        {
            long f = host.Frames;
            string window = WindowHost.X11Window.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (f == 5)
            {
                opened = (host.WindowPosition.X, host.WindowPosition.Y, host.WindowSize.Width, host.WindowSize.Height);
                iconSet = display.Run("xprop", "-id", window, "_NET_WM_ICON").Contains("_NET_WM_ICON(CARDINAL)", StringComparison.Ordinal);
            }

            int shape = (int)(f / FramesPerShape) - 1;
            int at = (int)(f % FramesPerShape);
            if (shape < 0)
            {
                return;
            }

            if (shape >= shapes.Length)
            {
                host.Context.Quit();
                return;
            }

            var ui = UIController.INSTANCE!;
            switch (at)
            {
                case 0:
                    display.Run("xdotool", shapes[shape].Command.Select(a => a.Replace("{w}", window, StringComparison.Ordinal)).ToArray());
                    break;
                case 15:
                    shot = Path.Combine(Screenshots.Folder, "window-fit-" + shapes[shape].Name + ".png");
                    host.RequestWindowShot(shot);
                    break;
                case 16:
                    size = host.WindowSize;
                    // Press and release in one go: both reach the window before its next frame.
                    var button = ScreenPoint(host, CanvasSet.TapPointOf(ui.StartPanel!.GetComponent<TapToStart>()!.settingButton!.GetComponent<Handful.Engine.UI.Button>()!));
                    display.Run("xdotool", "mousemove", ((int)button.X).ToString(), ((int)button.Y).ToString(), "click", "1");
                    break;
                case 24:
                    clickOpened = ui.Settings!.ActiveInHierarchy;
                    display.Run("xdotool", "key", "--window", window, "Escape");
                    break;
                case 32:
                    seen.Add(new ShapeSeen(shapes[shape].Name, size.W, size.H, shot!, clickOpened, !ui.Settings!.ActiveInHierarchy));
                    break;
            }
        }

        using (var host = new WindowHost(Setup(dir.Path)) { RememberWindow = true, AfterFrame = Drive })
        {
            host.Run();
        }

        Assert.Equal((100, 40, 600, 900), opened);
        Assert.True(iconSet, "the window carries no icon");
        Assert.Equal(shapes.Select(s => s.Name), seen.Select(s => s.Name));
        foreach (var s in seen)
        {
            CheckPicture(s);
            Assert.True(s.ClickOpened, $"{s.Name}: a quick click on the settings button did not open the settings");
            Assert.True(s.EscClosed, $"{s.Name}: a quick Esc did not close the settings");
        }

        Assert.True(seen[3].Width >= 1280 && seen[3].Height >= 1024, $"fullscreen is {seen[3].Width}x{seen[3].Height}");
        Assert.Equal((800, 1000), (seen[4].Width, seen[4].Height));
        var kept = WindowRecord.Load(new Handful.Engine.Storage.DataStorage(dir.Path));
        Assert.Equal((800, 1000, false), (kept!.Width, kept.Height, kept.Fullscreen));
    }

    /// <summary>The view fills its centred 9:16 rectangle, the bars beside it are plain black, and the picture is the whole view, not a part or a squeeze of it.</summary>
    private static void CheckPicture(ShapeSeen s)
    {
        var shot = Shot.Load(s.Shot);
        Assert.True((s.Width, s.Height) == (shot.Width, shot.Height), $"{s.Name}: shot is {shot.Width}x{shot.Height}");
        var view = ViewFit.Within(s.Width, s.Height);
        Assert.True(Math.Abs(view.Width / (float)view.Height - ViewFit.Aspect) < 0.01f, $"{s.Name}: view {view}");

        int bright = 0, stray = 0;
        for (int y = 0; y < shot.Height; y += 4)
        {
            for (int x = 0; x < shot.Width; x += 4)
            {
                var c = shot[x, y];
                bool lit = c.R + c.G + c.B > 60;
                bool inside = x >= view.X && x < view.X + view.Width && y >= view.Y && y < view.Y + view.Height;
                if (inside && lit)
                {
                    bright++;
                }
                else if (!inside && lit)
                {
                    stray++;
                }
            }
        }

        int insideSamples = (view.Width / 4) * (view.Height / 4);
        Assert.True(bright > insideSamples * 0.9, $"{s.Name}: the view is not filled ({bright} of {insideSamples} lit)");
        Assert.True(stray == 0, $"{s.Name}: {stray} lit samples in the bars beside the view");
        // The coin bar sits at the top left of the view and the settings button at its top right.
        var coin = shot.Mean(view.X + view.Width / 8, view.Y + view.Height / 32, 2);
        Assert.True(coin.R < 200, $"{s.Name}: no coin bar at the view's top left ({coin})");
    }

    /// <summary>A view point (pixels, origin bottom-left) as a point on the desktop.</summary>
    private static Vector2 ScreenPoint(WindowHost host, Vector2 view)
    {
        var (w, h) = host.WindowSize;
        var fit = ViewFit.Within(w, h);
        var (x, y) = host.WindowPosition;
        return new Vector2(x + fit.X + view.X, y + fit.Y + (fit.Height - view.Y));
    }

    private static HostSetup Setup(string dir) => new()
    {
        Options = new EngineOptions { DataFolder = dir, EchoLogToConsole = false },
        MaxFrames = 600,
        Install = ctx =>
        {
            ctx.SetService<IPublisherSdk>(new ScriptedPublisherSdk());
            ctx.SetService<IHaptics>(new RecordingHaptics(log: false));
            ctx.Scenes.BuildList = StartPanelScenes.With();
        },
    };
}

/// <summary>Whether the X tools a desktop-driving window test runs are here, for xunit's conditional skip.</summary>
public static class DesktopTools
{
    public const string Missing = "needs a display, Xvfb, xdotool and xprop (apt-get install xvfb xdotool x11-utils)";

    public static bool Available =>
        WindowHost.DisplayAvailable() && File.Exists("/usr/bin/xdotool") && File.Exists("/usr/bin/xprop") && PrivateDisplay.ServerInstalled;
}
