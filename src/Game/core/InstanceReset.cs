using System.Reflection;
using Handful.Engine.Core;

namespace Handful.Game.Core;

/// <summary>
/// Clears the game's static singletons when their game ends. A host that is disposed never
/// destroys its objects one by one, so without this a later host in the same process (the
/// tests) would find the previous game's managers still registered.
/// </summary>
/// <remarks>
/// The list lives as long as the game, so it may hold nothing of a scene: each clear is a
/// static lambda that is handed the ending game and registered once per call site, however
/// many scenes register it. A clear that captured its instance would keep every scene that
/// ever made one alive until the game ends.
/// </remarks>
public sealed class InstanceReset : EngineSystem
{
    private readonly Dictionary<MethodInfo, Action<EngineContext>> clears = new();

    /// <summary>Runs <paramref name="clear"/> once when <paramref name="context"/> ends.</summary>
    /// <param name="clear">A static lambda, typically: <c>static game => { if (INSTANCE?.Context == game) INSTANCE = null; }</c>.</param>
    public static void OnEnd(EngineContext context, Action<EngineContext> clear)
    {
        // A static lambda still runs on the compiler's shared holder object, which has no state.
        if (clear.Target != null && clear.Target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0)
        {
            throw new ArgumentException("An end-of-game clear must capture nothing: one that does would keep its scene alive.", nameof(clear));
        }

        context.GetSystem<InstanceReset>().clears.TryAdd(clear.Method, clear);
    }

    protected override void Detached()
    {
        foreach (var clear in clears.Values)
        {
            clear(Context);
        }

        clears.Clear();
    }
}
