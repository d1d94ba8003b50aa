using Handful.Engine.Input;
using Handful.Engine.Scenes;
using Handful.Engine.Storage;

namespace Handful.Engine.Core;

/// <summary>
/// One running game: its clock, objects, scenes, input, systems and storage.
/// Each host owns exactly one and makes it current on the thread that drives it, so the
/// static facades (<see cref="Time"/>, <see cref="World"/>, <see cref="Log"/> ...) read it
/// without being handed it. Tests can run several hosts on different threads side by side.
/// </summary>
public sealed class EngineContext : IDisposable
{
    [ThreadStatic] private static EngineContext? current;

    private readonly List<EngineSystem> systems = new();
    private readonly Dictionary<Type, object> services = new();

    public EngineContext(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Clock = new GameClock();
        Objects = new ObjectRegistry(this);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Screen = new ScreenInfo(Options.ScreenWidth, Options.ScreenHeight);
        Random = new RandomSource(Options.Seed);
        Resources = new ResourceRegistry(this);
        Layers = new LayerTable();
        Storage = new DataStorage(Options.DataFolder ?? DataFolder.Default());
        LogSink = new LogSink(Options.EchoLogToConsole, Storage.Folder);
    }

    public static EngineContext Current =>
        current ?? throw new InvalidOperationException("No game is running on this thread.");

    public static EngineContext? CurrentOrNull => current;

    public EngineOptions Options { get; }

    /// <summary>Meshes and textures of this game still alive.</summary>
    public ResourceCounts ResourceCounts { get; } = new();
    public GameClock Clock { get; }
    public ObjectRegistry Objects { get; }
    public SequenceRunner Sequences { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public RandomSource Random { get; }
    public ResourceRegistry Resources { get; }
    public LayerTable Layers { get; }
    public DataStorage Storage { get; }
    public LogSink LogSink { get; }

    /// <summary>The development run: overlays and test-only switches are on only here.</summary>
    public bool DevMode => Options.DevMode;

    /// <summary>True in the window host, false in the headless host.</summary>
    public bool HasWindow { get; internal set; }

    /// <summary>Set by <see cref="Quit"/>: the window host closes after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to stop running frames (a self-playing run that reached its goal).</summary>
    public void Quit() => QuitRequested = true;

    internal IReadOnlyList<EngineSystem> Systems => systems;

    public void MakeCurrent() => current = this;

    public static void ClearCurrent() => current = null;

    /// <summary>
    /// The engine-side system of a type, created and attached on first use. Physics, tweens,
    /// animators and the like attach themselves this way, so the core loop needs no list of them.
    /// </summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        for (int i = 0; i < systems.Count; i++)
        {
            if (systems[i] is T found)
            {
                return found;
            }
        }

        var system = new T();
        system.Context = this;
        systems.Add(system);
        // Stable by order, so equal orders keep their attachment order.
        var sorted = systems.OrderBy(s => s.Order).ToList();
        systems.Clear();
        systems.AddRange(sorted);
        system.Attached();
        return system;
    }

    public T? FindSystem<T>() where T : EngineSystem
    {
        for (int i = 0; i < systems.Count; i++)
        {
            if (systems[i] is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Registers a platform service (ads, haptics, publisher SDK ...) under its interface.</summary>
    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void Dispose()
    {
        foreach (var system in systems)
        {
            system.Detached();
        }

        systems.Clear();
        LogSink.Dispose();
        if (current == this)
        {
            current = null;
        }
    }
}
