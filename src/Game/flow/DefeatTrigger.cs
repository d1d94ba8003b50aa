using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Flow;

/// <summary>Loses the level when the ring falls into its volume.</summary>
public sealed class DefeatTrigger : Component
{
    public MainCamera? mainCamera;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name == GameNames.Ring)
        {
            mainCamera?.Lose();
        }
    }
}
