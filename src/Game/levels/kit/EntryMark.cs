using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// Remembers that something of a given name came into this trigger, for what only answers the
/// result (the player's cheer on a score, a sad face on a miss) and decides nothing itself.
/// </summary>
public sealed class EntryMark : Component
{
    public string objectName = string.Empty;
    public bool isEntered;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == objectName)
        {
            isEntered = true;
        }
    }
}
