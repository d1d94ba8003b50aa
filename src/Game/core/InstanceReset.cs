using Handful.Engine.Core;

namespace Handful.Game.Core;

/// <summary>
/// Clears the game's static singletons when their game ends. A host that is disposed never
/// destroys its objects one by one, so without this a later host in the same process (the
/// tests) would find the previous game's managers still registered.
/// </summary>
public sealed class InstanceReset : EngineSystem
{
    private readonly List<Action> clears = new();

    /// <summary>Runs <paramref name="clear"/> when <paramref name="context"/> ends.</summary>
    public static void OnEnd(EngineContext context, Action clear) => context.GetSystem<InstanceReset>().clears.Add(clear);

    protected override void Detached()
    {
        foreach (var clear in clears)
        {
            clear();
        }

        clears.Clear();
    }
}
