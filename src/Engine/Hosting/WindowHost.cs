using System.Diagnostics;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Input;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Handful.Engine.Hosting;

/// <summary>
/// Runs the game in a Raylib window. The game sees a 9:16 portrait view, as large as the window
/// (or the fullscreen monitor) allows, centred and letterboxed; the left mouse button is the
/// pointer. Each frame is drawn into an off-screen target of the view's size, then copied onto
/// the window once. Away from the front the game is paused and drawn at a low rate.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    /// <summary>Frames a second while the window is not in front: enough to keep it drawn.</summary>
    public const int AwayFrameRate = 10;
    private const int Samples = 4;
    private const int WarmUpFrames = 60;

    private readonly HostSetup setup;
    private FrameLoop? loop;
    private Rendering.SceneRenderer? renderer;
    private UI.CanvasRenderer? canvases;
    private RenderTexture2D target;
    private MultisampleTarget? multisample;
    private RenderTexture2D drawTarget;
    private int targetWidth, targetHeight;
    private bool windowOpen;
    private bool screenshotSaved;
    private readonly WindowInput input = new();
    private readonly WindowPlacement placement = new();
    private string? windowShotPath;

    public WindowHost(HostSetup setup)
    {
        this.setup = setup;
        Context = new EngineContext(setup.Options);
        FocusPause = new FocusPause(Context);
    }

    public EngineContext Context { get; }

    public FrameStats Stats { get; } = new();

    /// <summary>
    /// Process CPU time over all threads per frame, in milliseconds, from the end of the warm-up
    /// frames (shaders compiled, caches filled) to the end of the run; NaN for shorter runs. On
    /// software GL it includes the rasteriser's threads, and it moves far less with the machine's
    /// load than the frame times do.
    /// </summary>
    public double CpuMsPerFrame { get; private set; } = double.NaN;

    /// <summary>Where to save a PNG of the last frame, if anywhere.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Open the window where it was last closed, and remember it at close (the game does; window
    /// tests, which open and close many, do not).
    /// </summary>
    public bool RememberWindow { get; init; }

    /// <summary>
    /// Pause the game while the window is not in front (the game does). Window tests leave it off:
    /// on a bare X server with no window manager the focus follows the pointer from window to
    /// window, so a test's window would pause whenever another one opened under the pointer.
    /// </summary>
    public bool PauseWhenAway { get; init; }

    /// <summary>Runs on the frame thread after each frame is shown (window tests drive the window from here).</summary>
    public Action<WindowHost>? AfterFrame { get; init; }

    /// <summary>Frames shown since the window opened.</summary>
    public long Frames { get; private set; }

    /// <summary>True when an X or Wayland display is there to open a window on.</summary>
    public static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The host's pause while the window is not in front.</summary>
    public FocusPause FocusPause { get; }

    public void Run()
    {
        if (!DisplayAvailable())
        {
            // Raylib would take the whole process down inside InitWindow.
            throw new InvalidOperationException("No display to open a window on (DISPLAY is not set). Use --headless.");
        }

        OpenWindow();
        Context.HasWindow = true;
        Context.MakeCurrent();
        renderer = new Rendering.SceneRenderer();
        renderer.Initialize(Context);
        canvases = new UI.CanvasRenderer();
        canvases.Initialize(Context);
        setup.Install(Context);
        loop = new FrameLoop(Context);
        Context.Scenes.LoadNow(setup.StartScene);

        var sw = new Stopwatch();
        var sinceLastFrame = Stopwatch.StartNew();
        long frames = 0;
        var sections = FrameSections.FromEnvironment();
        // The start scene is loaded before the first frame; its cost is the start-up's.
        bool sceneLoaded = false;
        if (sections != null)
        {
            Context.Scenes.Loaded += _ => sceneLoaded = true;
        }

        var cpuStart = TimeSpan.Zero;
        while (!Raylib.WindowShouldClose() && !Context.QuitRequested)
        {
            sw.Restart();
            double dt = Math.Min(sinceLastFrame.Elapsed.TotalSeconds, 0.1);
            sinceLastFrame.Restart();
            bool minimised = Raylib.IsWindowMinimized();
            FocusPause.Follow(PauseWhenAway && (minimised || !Raylib.IsWindowFocused()));
            if (frames == 0 || FocusPause.JustEnded)
            {
                // The time away is not one long frame: the game picks up where it stopped.
                dt = 1.0 / 60.0;
            }

            int windowWidth = Raylib.GetRenderWidth(), windowHeight = Raylib.GetRenderHeight();
            var view = ViewFit.Within(windowWidth, windowHeight);
            EnsureTarget(view.Width, view.Height);
            Context.Screen.Resize(targetWidth, targetHeight);
            input.Feed(Context.Input, view, targetWidth, targetHeight);
            if (input.FullscreenAsked)
            {
                placement.ToggleFullscreen();
            }

            sections?.Start();
            loop.RunFrame(dt);
            Stats.SimulatedSeconds += dt;
            ApplyCursor();

            sections?.Lap(FrameSections.Simulate);
            frames++;
            bool last = setup.MaxFrames > 0 && frames >= setup.MaxFrames;
            if (!minimised || last)
            {
                // A scene loaded at the end of this frame is not fit to be seen before its first
                // frame: the last finished frame is shown once more instead.
                if (!Context.Scenes.LoadedThisFrame)
                {
                    Draw(sections);
                }

                if (last && ScreenshotPath != null)
                {
                    SaveScreenshot(ScreenshotPath);
                    screenshotSaved = true;
                }
            }

            Present(view, windowWidth, windowHeight, minimised);

            sections?.Lap(FrameSections.Present);
            Frames = frames;
            AfterFrame?.Invoke(this);
            double work = sw.Elapsed.TotalSeconds;
            if (!FocusPause.Active)
            {
                Stats.Add(work * 1000.0);
            }

            sections?.EndFrame(frames - 1, work * 1000.0, sceneLoaded);
            sceneLoaded = false;
            // Away from the front the game only has to keep its window drawn.
            double budget = FocusPause.Active ? 1.0 / AwayFrameRate : 1.0 / Math.Max(1, Context.Clock.TargetFrameRate);
            if (work < budget)
            {
                Raylib.WaitTime(budget - work);
            }

            if (frames == WarmUpFrames)
            {
                cpuStart = ProcessCpu();
            }

            if (last)
            {
                break;
            }
        }

        if (frames > WarmUpFrames)
        {
            CpuMsPerFrame = (ProcessCpu() - cpuStart).TotalMilliseconds / (frames - WarmUpFrames);
        }

        if (sections != null)
        {
            Console.Error.WriteLine(sections.Summary());
        }

        // Closing the window by hand still leaves the picture that was asked for.
        if (ScreenshotPath != null && !screenshotSaved && targetWidth > 0)
        {
            SaveScreenshot(ScreenshotPath);
        }

        if (RememberWindow)
        {
            placement.Record().Save(Context.Storage);
        }
    }

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibLog.Install();
        // No multisampled window: the frame is smoothed in its own target and copied over whole.
        // Always running: minimised, the host keeps its own slow pace instead of raylib blocking
        // inside a frame and handing the game the whole time away as that frame's length.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Handful");
        windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces frames itself, so the frame time it reports is the work of a frame, not the wait.
        Raylib.SetTargetFPS(0);
        if (!NativeFramebuffers.SoftwareRasterizer())
        {
            // A GPU can tear; a software rasteriser's frames are copied whole and its pace stays the host's.
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }

        WindowIcon.Apply();
        MouseButtonHook.Install();
        if (RememberWindow)
        {
            placement.Restore(WindowRecord.Load(Context.Storage));
        }
    }

    /// <summary>Draws the frame into the view's own target.</summary>
    private void Draw(FrameSections? sections)
    {
        Raylib.BeginTextureMode(drawTarget);
        // Reads (the scene's screenshots) see the last finished frame, which only the resolved target holds.
        NativeFramebuffers.BindForReading(target.Id);
        renderer!.ViewOccluders.Clear();
        canvases!.CollectOccluders(Context, renderer.ViewOccluders);
        renderer.Render(Context, targetWidth, targetHeight);
        sections?.Lap(FrameSections.Scene);
        canvases.Render(Context, targetWidth, targetHeight);
        Context.Objects.CallGui();
        sections?.Lap(FrameSections.Canvas);
        Raylib.EndTextureMode();
        if (multisample != null)
        {
            NativeFramebuffers.Copy(multisample.Framebuffer, target.Id, targetWidth, targetHeight, 0, 0);
        }

        sections?.Lap(FrameSections.Flush);
    }

    /// <summary>
    /// Shows the frame. The target is the view's size, so it is copied pixel for pixel with a
    /// framebuffer blit: on software GL that is a plain copy, where drawing it as a textured quad
    /// shades every pixel of the view again. Only the haptic pulse, which zooms, draws the quad.
    /// The bars are cleared every frame: the window's buffers are swapped, not kept, so a bar
    /// left alone would show whatever an older frame of another size left there.
    /// </summary>
    private void Present(ViewFit view, int windowWidth, int windowHeight, bool minimised)
    {
        Raylib.BeginDrawing();
        if (minimised)
        {
            // Nothing is seen; the frame only keeps the window's events flowing.
            Raylib.EndDrawing();
            return;
        }

        if (view.Letterboxed(windowWidth, windowHeight))
        {
            Raylib.ClearBackground(Color.Black);
        }

        if (Context.FindSystem<Services.ViewPulse>() is { IsPulsing: true } pulse)
        {
            // A haptic pulse on the desktop: the view briefly zooms in by the kind's strength.
            var (x, y, w, h) = pulse.SourceRect(targetWidth, targetHeight);
            Raylib.DrawTexturePro(target.Texture, new Rectangle(x, y, w, -h), new Rectangle(view.X, view.Y, view.Width, view.Height), Vector2.Zero, 0f, Color.White);
        }
        else
        {
            // GL counts rows from the bottom of the window.
            int bottom = windowHeight - view.Y - targetHeight;
            NativeFramebuffers.Copy(target.Id, 0, targetWidth, targetHeight, view.X, bottom);
        }

        if (windowShotPath != null)
        {
            // Read before the swap: what the back buffer holds after it is undefined.
            SaveWindowShot(windowShotPath);
            windowShotPath = null;
        }

        Raylib.EndDrawing();
    }

    private static TimeSpan ProcessCpu()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    private void EnsureTarget(int width, int height)
    {
        if (width == targetWidth && height == targetHeight)
        {
            return;
        }

        if (targetWidth > 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        multisample?.Release();
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        multisample = UseMultisampling() ? NativeFramebuffers.CreateMultisampled(width, height, Samples) : null;
        drawTarget = target;
        if (multisample != null)
        {
            drawTarget.Id = multisample.Framebuffer;
        }

        targetWidth = width;
        targetHeight = height;
    }

    /// <summary>
    /// Edges are smoothed by drawing into a 4x multisampled target that is resolved into the plain
    /// one each frame. On GL hardware that is nearly free; on a software rasteriser it measured about
    /// 8 ms more per frame at 540 x 960 (the resolve waits for every sample to be shaded), so there it
    /// is off. HANDFUL_MSAA=1 or 0 decides either way.
    /// </summary>
    private static bool UseMultisampling() => Environment.GetEnvironmentVariable("HANDFUL_MSAA") switch
    {
        "1" => true,
        "0" => false,
        _ => !NativeFramebuffers.SoftwareRasterizer(),
    };

    private void ApplyCursor()
    {
        Raylib.SetMouseCursor(Context.Input.Cursor switch
        {
            CursorShape.Grab => MouseCursor.ResizeAll,
            CursorShape.Pointer => MouseCursor.PointingHand,
            _ => MouseCursor.Default,
        });
    }

    /// <summary>Toggles the borderless fullscreen window, as F11 does.</summary>
    public void ToggleFullscreen() => placement.ToggleFullscreen();

    public bool Fullscreen => placement.Fullscreen;

    /// <summary>The window's size in pixels as drawn now.</summary>
    public (int Width, int Height) WindowSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The window's X11 id, as xdotool and xprop take it (0 where there is none).</summary>
    public static ulong X11Window => GlfwInternals.X11Window(GlfwInternals.CurrentWindow());

    /// <summary>The window's top-left corner on the desktop.</summary>
    public (int X, int Y) WindowPosition
    {
        get
        {
            var at = Raylib.GetWindowPosition();
            return ((int)at.X, (int)at.Y);
        }
    }

    /// <summary>Saves a PNG of the whole window, bars and all, as the next frame shows it.</summary>
    public void RequestWindowShot(string path) => windowShotPath = path;

    private static void SaveWindowShot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
    }

    private void SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        canvases?.Dispose();
        renderer?.Dispose();
        if (windowOpen)
        {
            if (targetWidth > 0)
            {
                Raylib.UnloadRenderTexture(target);
            }

            multisample?.Release();
            MouseButtonHook.Uninstall();
            Raylib.CloseWindow();
            windowOpen = false;
        }

        Context.Dispose();
    }
}
