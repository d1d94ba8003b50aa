using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// Debris that stops costing physics once it has had its moment: a while after it appears, every
/// body under this object is held still where it lies.
/// </summary>
public sealed class FreezeAfter : Component
{
    public float seconds = 2.5f;

    protected override void OnEnabled() => Invoke(Freeze, seconds);

    private void Freeze()
    {
        foreach (var body in GetComponentsInChildren<Rigidbody>())
        {
            body.IsKinematic = true;
        }
    }
}
