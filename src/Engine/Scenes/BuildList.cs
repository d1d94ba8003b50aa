namespace Handful.Engine.Scenes;

/// <summary>One entry of the build list: a scene is code that builds its objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<SceneBuilder> Build);

/// <summary>Build index -> scene. The game fills it once at start-up.</summary>
public sealed class BuildList
{
    private readonly Dictionary<int, SceneDefinition> scenes = new();

    public int Count => scenes.Count;

    public BuildList Add(int buildIndex, string name, Action<SceneBuilder> build)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);

        scenes[buildIndex] = new SceneDefinition(buildIndex, name, build);
        return this;
    }

    public SceneDefinition? Get(int buildIndex) => scenes.TryGetValue(buildIndex, out var s) ? s : null;

    public bool Contains(int buildIndex) => scenes.ContainsKey(buildIndex);

    public IEnumerable<SceneDefinition> All => scenes.Values.OrderBy(s => s.BuildIndex);
}
