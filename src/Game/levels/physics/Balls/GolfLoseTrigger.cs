using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Balls;

/// <summary>Out of bounds (a pond, a bunker): a golf ball that lands here loses.</summary>
public sealed class GolfLoseTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == GameNames.GolfBall)
        {
            MainCamera.INSTANCE?.Lose();
        }
    }
}
