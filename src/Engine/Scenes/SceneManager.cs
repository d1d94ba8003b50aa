using Handful.Engine.Core;

namespace Handful.Engine.Scenes;

/// <summary>A loaded scene: its build index and which load it was, so a remembered handle can be reloaded.</summary>
public readonly record struct SceneHandle(int BuildIndex, long LoadNumber);

/// <summary>
/// Loads scenes by build index. A load asked for during a frame takes effect at the end of
/// that frame (the caller's code runs on); the last request of a frame wins. Objects marked to
/// survive loads keep running; everything else is destroyed before the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineContext context;
    private int? pending;
    private long loads;
    private long loadedOnFrame = -1;

    internal SceneManager(EngineContext context) => this.context = context;

    public BuildList BuildList { get; set; } = new();

    public int ActiveIndex { get; private set; } = -1;

    public SceneHandle Active { get; private set; } = new(-1, 0);

    public int? PendingIndex => pending;

    /// <summary>
    /// A scene was loaded at the end of this frame: it is built, but its objects have had no first
    /// frame yet (no start, no update, no layout of their own), so it is not fit to be shown.
    /// </summary>
    public bool LoadedThisFrame => loadedOnFrame == context.Clock.FrameCount;

    /// <summary>Raised after a scene is built and its objects are created.</summary>
    public event Action<int>? Loaded;

    public void Load(int buildIndex)
    {
        if (!BuildList.Contains(buildIndex))
        {
            Log.Error($"No scene at build index {buildIndex}; staying in scene {ActiveIndex}.");
            return;
        }

        pending = buildIndex;
    }

    public void Load(SceneHandle handle) => Load(handle.BuildIndex);

    public void Reload() => Load(ActiveIndex);

    internal void FlushPending()
    {
        if (pending is { } index)
        {
            pending = null;
            LoadNow(index);
        }
    }

    /// <summary>Replaces the current scene at once. Hosts use this for the first scene; scripts use <see cref="Load(int)"/>.</summary>
    public void LoadNow(int buildIndex)
    {
        var def = BuildList.Get(buildIndex) ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene at this build index.");
        context.Objects.DestroySceneObjects();
        foreach (var s in context.Systems)
        {
            s.SceneUnloaded();
        }

        ActiveIndex = buildIndex;
        Active = new SceneHandle(buildIndex, ++loads);
        loadedOnFrame = context.Clock.FrameCount;
        context.Objects.Deferring = true;
        try
        {
            def.Build(new SceneBuilder(context, buildIndex));
        }
        finally
        {
            context.Objects.Deferring = false;
        }

        context.Objects.ActivateBuildBatch();
        Log.Info("SceneLoaded:" + buildIndex);
        foreach (var s in context.Systems)
        {
            s.SceneLoaded(buildIndex);
        }

        Loaded?.Invoke(buildIndex);
    }
}

/// <summary>The current game's scenes, as scripts use them.</summary>
public static class Scenes
{
    public static int ActiveIndex => EngineContext.Current.Scenes.ActiveIndex;

    public static SceneHandle Active => EngineContext.Current.Scenes.Active;

    public static void Load(int buildIndex) => EngineContext.Current.Scenes.Load(buildIndex);

    public static void Load(SceneHandle handle) => EngineContext.Current.Scenes.Load(handle);

    public static void Reload() => EngineContext.Current.Scenes.Reload();
}
