using System.Diagnostics;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Input;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Handful.Engine.Hosting;

/// <summary>
/// Runs the game in a Raylib window. The game sees a portrait view of the window's shape
/// 9:16, letterboxed inside whatever size the window has; the left mouse button is the pointer.
/// Each frame is drawn into an off-screen target of the view's size, then scaled onto the window.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float ViewAspect = 9f / 16f;
    private const int Samples = 4;
    private const int WarmUpFrames = 60;

    private readonly HostSetup setup;
    private FrameLoop? loop;
    private ISceneRenderer? renderer;
    private UI.CanvasRenderer? canvases;
    private RenderTexture2D target;
    private MultisampleTarget? multisample;
    private RenderTexture2D drawTarget;
    private int targetWidth, targetHeight;
    private bool windowOpen;
    private bool screenshotSaved;

    public WindowHost(HostSetup setup)
    {
        this.setup = setup;
        Context = new EngineContext(setup.Options);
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

    /// <summary>True when an X or Wayland display is there to open a window on.</summary>
    public static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public void Run()
    {
        if (!DisplayAvailable())
        {
            // Raylib would take the whole process down inside InitWindow.
            throw new InvalidOperationException("No display to open a window on (DISPLAY is not set). Use --headless.");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampled window: the frame is smoothed in its own target and copied over whole.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Handful");
        windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces frames itself, so the frame time it reports is the work of a frame, not the wait.
        Raylib.SetTargetFPS(0);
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
            var view = ViewRect(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            EnsureTarget((int)view.Width, (int)view.Height);
            Context.Screen.Resize(targetWidth, targetHeight);
            FeedInput(view);

            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleFullscreen();
            }

            sections?.Start();
            loop.RunFrame(frames == 0 ? 1.0 / 60.0 : dt);
            Stats.SimulatedSeconds += frames == 0 ? 1.0 / 60.0 : dt;
            ApplyCursor();

            sections?.Lap(FrameSections.Simulate);
            // A scene loaded at the end of this frame is not fit to be seen before its first frame:
            // the last finished frame is shown once more instead.
            if (!Context.Scenes.LoadedThisFrame)
            {
                Raylib.BeginTextureMode(drawTarget);
                // Reads (the scene's screenshots) see the last finished frame, which only the resolved target holds.
                NativeFramebuffers.BindForReading(target.Id);
                renderer.ViewOccluders.Clear();
                canvases.CollectOccluders(Context, renderer.ViewOccluders);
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
            }

            sections?.Lap(FrameSections.Flush);

            frames++;
            bool last = setup.MaxFrames > 0 && frames >= setup.MaxFrames;
            if (last && ScreenshotPath != null)
            {
                SaveScreenshot(ScreenshotPath);
                screenshotSaved = true;
            }

            Present(view);
            sections?.Lap(FrameSections.Present);
            double work = sw.Elapsed.TotalSeconds;
            Stats.Add(work * 1000.0);
            sections?.EndFrame(frames - 1, work * 1000.0, sceneLoaded);
            sceneLoaded = false;
            double budget = 1.0 / Math.Max(1, Context.Clock.TargetFrameRate);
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
    }

    /// <summary>
    /// Shows the frame. The target is the view's size, so it is copied pixel for pixel with a
    /// framebuffer blit: on software GL that is a plain copy, where drawing it as a textured quad
    /// shades every pixel of the view again. Only the haptic pulse, which zooms, draws the quad.
    /// </summary>
    private void Present(Rectangle view)
    {
        Raylib.BeginDrawing();
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        if (view.X > 0 || view.Y > 0 || view.Width < windowWidth || view.Height < windowHeight)
        {
            Raylib.ClearBackground(Color.Black);
        }

        if (Context.FindSystem<Services.ViewPulse>() is { IsPulsing: true } pulse)
        {
            // A haptic pulse on the desktop: the view briefly zooms in by the kind's strength.
            var (x, y, w, h) = pulse.SourceRect(targetWidth, targetHeight);
            Raylib.DrawTexturePro(target.Texture, new Rectangle(x, y, w, -h), view, Vector2.Zero, 0f, Color.White);
        }
        else
        {
            // GL counts rows from the bottom of the window.
            int bottom = windowHeight - (int)view.Y - targetHeight;
            NativeFramebuffers.Copy(target.Id, 0, targetWidth, targetHeight, (int)view.X, bottom);
        }

        Raylib.EndDrawing();
    }

    private static TimeSpan ProcessCpu()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>The largest 9:16 rectangle centred in a window of the given size.</summary>
    public static Rectangle ViewRect(int windowWidth, int windowHeight)
    {
        float w = windowWidth, h = windowHeight;
        if (w / h > ViewAspect)
        {
            w = MathF.Round(h * ViewAspect);
        }
        else
        {
            h = MathF.Round(w / ViewAspect);
        }

        w = Math.Max(1, w);
        h = Math.Max(1, h);
        return new Rectangle(MathF.Floor((windowWidth - w) / 2), MathF.Floor((windowHeight - h) / 2), w, h);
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

    private void FeedInput(Rectangle view)
    {
        var mouse = Raylib.GetMousePosition();
        float sx = targetWidth / view.Width, sy = targetHeight / view.Height;
        // The game's pointer has its origin at the bottom left of the view.
        var p = new Vector2((mouse.X - view.X) * sx, targetHeight - (mouse.Y - view.Y) * sy);
        Context.Input.SetPointer(Raylib.IsMouseButtonDown(MouseButton.Left), p);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            Context.Input.QueueKey(Key.Escape);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Context.Input.QueueKey(Key.F11);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.M))
        {
            Context.Input.QueueKey(Key.M);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Space))
        {
            Context.Input.QueueKey(Key.Space);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter))
        {
            Context.Input.QueueKey(Key.Enter);
        }
    }

    private void ApplyCursor()
    {
        Raylib.SetMouseCursor(Context.Input.Cursor switch
        {
            CursorShape.Grab => MouseCursor.ResizeAll,
            CursorShape.Pointer => MouseCursor.PointingHand,
            _ => MouseCursor.Default,
        });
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
            Raylib.CloseWindow();
            windowOpen = false;
        }

        Context.Dispose();
    }
}
