using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Balls;

/// <summary>
/// The scoring volume between the posts (named for the defence, who lose when it is reached):
/// the football passing through it is a touchdown.
/// </summary>
public sealed class FootBallLoseTrigger : Component
{
    public const float WinDelay = 0.1f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == GameNames.AmericanFootBall)
        {
            Haptics.Success();
            MainCamera.INSTANCE?.Win(WinDelay);
        }
    }
}
