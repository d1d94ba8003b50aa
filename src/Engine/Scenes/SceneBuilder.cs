using Handful.Engine.Core;

namespace Handful.Engine.Scenes;

/// <summary>
/// Handed to a scene's build code. Objects made here get their creation calls only when the
/// whole scene exists, ordered by creation stage (lower first) and then by the order they were made.
/// </summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(EngineContext context, int buildIndex)
    {
        Context = context;
        BuildIndex = buildIndex;
    }

    public EngineContext Context { get; }

    public int BuildIndex { get; }

    /// <summary>Makes an object, optionally under a parent, created at the given stage.</summary>
    public GameObject Object(string name, Transform? parent = null, int creationStage = CreationStages.Default)
    {
        var go = new GameObject(Context, name) { CreationStage = creationStage };
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }

        return go;
    }
}
