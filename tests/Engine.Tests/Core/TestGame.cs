using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Core;

/// <summary>
/// A headless game in its own temporary data folder, for tests that build a scene or two,
/// step frames and look at what happened. Disposing it removes the folder.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly TempFolder folder;

    private TestGame(HeadlessHost host, TempFolder folder)
    {
        Host = host;
        this.folder = folder;
    }

    public HeadlessHost Host { get; }

    public string Folder => folder.Path;

    public EngineContext Context => Host.Context;

    public Journal Journal => Context.GetService<Journal>()!;

    /// <summary>Starts a game whose scene 0 is <paramref name="scene0"/>; more scenes can be added to the build list.</summary>
    public static TestGame Start(Action<SceneBuilder> scene0, Action<EngineContext>? install = null, int seed = 12345, params Action<SceneBuilder>[] moreScenes)
    {
        var folder = new TempFolder("game");
        var host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder.Path, EchoLogToConsole = false, Seed = seed },
            Install = ctx =>
            {
                ctx.SetService(new Journal());
                var list = new BuildList().Add(0, "scene0", scene0);
                for (int i = 0; i < moreScenes.Length; i++)
                {
                    list.Add(i + 1, "scene" + (i + 1), moreScenes[i]);
                }

                ctx.Scenes.BuildList = list;
                install?.Invoke(ctx);
            },
        });
        return new TestGame(host, folder);
    }

    public void RunFrames(int count) => Host.RunFrames(count);

    public void RunFrame() => Host.RunFrame();

    /// <summary>Runs a game-code snippet with this game current, as scripts would.</summary>
    public void Do(Action action)
    {
        Context.MakeCurrent();
        action();
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}

/// <summary>What happened, in order: entries like "A.Create" or "frame 3".</summary>
public sealed class Journal
{
    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);

    /// <summary>Entries that start with a prefix (for example one object's calls).</summary>
    public List<string> Of(string prefix) => Entries.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public int IndexOf(string entry) => Entries.IndexOf(entry);

    public int Count(string entry) => Entries.Count(e => e == entry);

    public void Clear() => Entries.Clear();
}

/// <summary>Writes each lifecycle call to the game's journal as "ObjectName.Hook".</summary>
public class Recorder : Component
{
    protected void Note(string hook) => Context.GetService<Journal>()!.Add(GameObject.Name + "." + hook);

    protected internal override void OnCreate() => Note("Create");

    protected internal override void OnEnabled() => Note("Enabled");

    protected internal override void OnStart() => Note("Start");

    protected internal override void OnPhysicsStep() => Note("Step");

    protected internal override void OnUpdate() => Note("Update");

    protected internal override void OnLateUpdate() => Note("Late");

    protected internal override void OnDisabled() => Note("Disabled");

    protected internal override void OnDestroyed() => Note("Destroyed");
}

/// <summary>Runs a piece of test code in one hook, so a scene can act mid-frame.</summary>
public sealed class Hook : Component
{
    public Action<Hook>? Create;
    public Action<Hook>? Start;
    public Action<Hook>? Update;
    public Action<Hook>? Late;

    protected internal override void OnCreate() => Create?.Invoke(this);

    protected internal override void OnStart() => Start?.Invoke(this);

    protected internal override void OnUpdate() => Update?.Invoke(this);

    protected internal override void OnLateUpdate() => Late?.Invoke(this);
}
