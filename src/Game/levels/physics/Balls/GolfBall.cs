using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Balls;

/// <summary>A golf ball: the player's hand striking it is felt as a heavy knock.</summary>
public sealed class GolfBall : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name == GameNames.Hand)
        {
            Haptics.HeavyImpact();
        }
    }
}
