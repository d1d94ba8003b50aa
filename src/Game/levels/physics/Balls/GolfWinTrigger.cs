using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Balls;

/// <summary>The hole: the first golf ball to drop in wins at once; a second one changes nothing.</summary>
public sealed class GolfWinTrigger : Component
{
    public bool isEnd;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != GameNames.GolfBall || isEnd)
        {
            return;
        }

        isEnd = true;
        Haptics.Success();
        MainCamera.INSTANCE?.Win(0f);
    }
}
