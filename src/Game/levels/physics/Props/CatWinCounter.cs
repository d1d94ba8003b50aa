using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Props;

/// <summary>The space over a table top: every cup (tagged "Fork") that leaves it is one fewer to knock off.</summary>
public sealed class CatWinCounter : Component
{
    public const string ItemTag = "Fork";
    public const float WinDelay = 1f;

    public int counter = 3;

    /// <summary>
    /// The cups already counted: one nudged out over the edge and back in, then off for good,
    /// is one cup off the table, not two.
    /// </summary>
    private readonly HashSet<Collider> counted = new();

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(ItemTag) || !counted.Add(other))
        {
            return;
        }

        counter -= 1;
        if (counter <= 0)
        {
            MainCamera.INSTANCE?.Win(WinDelay);
        }
    }
}
