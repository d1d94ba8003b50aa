using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Balls;

/// <summary>The miss volume: a football that comes down here, past the defence but wide of the posts, loses.</summary>
public sealed class FootBallLostTrigger : Component
{
    public const float LoseDelay = 0.1f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == GameNames.AmericanFootBall)
        {
            MainCamera.INSTANCE?.Lose(LoseDelay);
        }
    }
}
