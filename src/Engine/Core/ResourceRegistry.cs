namespace Handful.Engine.Core;

/// <summary>
/// Resources by path ("ObjectPool", "Audios/AudioClips/Effect/fx_win"): the game registers a
/// builder for each, and the first load builds it. Object trees are built as templates, so
/// nothing in them runs until a copy is made.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly EngineContext context;
    private readonly Dictionary<string, Func<object>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> built = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, DataAsset> dataAssets = new();

    internal ResourceRegistry(EngineContext context) => this.context = context;

    public void Register(string path, Func<object> build) => builders[Normalize(path)] = build;

    /// <summary>Registers an object tree that is built in template space on first load.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build) =>
        builders[Normalize(path)] = () => context.Objects.BuildTemplate(build);

    public bool Contains(string path) => builders.ContainsKey(Normalize(path));

    /// <summary>The resource at a path, or null when there is none or it is of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        path = Normalize(path);
        if (built.TryGetValue(path, out var existing))
        {
            return existing as T;
        }

        if (!builders.TryGetValue(path, out var build))
        {
            return null;
        }

        var value = build();
        built[path] = value;
        return value as T;
    }

    /// <summary>Every resource of a type directly in a folder, in path order.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder) + "/";
        var list = new List<T>();
        foreach (var path in builders.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && k.IndexOf('/', prefix.Length) < 0).OrderBy(k => k, StringComparer.Ordinal))
        {
            if (Load<T>(path) is { } item)
            {
                list.Add(item);
            }
        }

        return list;
    }

    /// <summary>The name a resource is known by: the last part of its path.</summary>
    public static string NameOf(string path)
    {
        path = Normalize(path);
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>The run's one instance of a data asset; its load hook runs when it is first asked for.</summary>
    public T DataAsset<T>() where T : DataAsset, new()
    {
        if (dataAssets.TryGetValue(typeof(T), out var a))
        {
            return (T)a;
        }

        var asset = new T();
        dataAssets[typeof(T)] = asset;
        asset.Loaded();
        return asset;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}

/// <summary>Shared data that is not a scene object: one instance per run, never saved.</summary>
public abstract class DataAsset
{
    protected internal virtual void Loaded() { }
}

/// <summary>The current game's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => EngineContext.Current.Resources.Load<T>(path);

    public static List<T> LoadAll<T>(string folder) where T : class => EngineContext.Current.Resources.LoadAll<T>(folder);
}
