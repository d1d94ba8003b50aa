using Handful.Engine.Core;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Laser;

/// <summary>
/// The beams of one heist: armed a second into the level, it loses when a beam is touched during
/// play and wins when the diamond is taken, whichever comes first.
/// </summary>
public sealed class RedLineGroup : Component
{
    public const float ArmSeconds = 1f;

    public DiamondLight? dLight;
    public bool isEnd;
    public float delayTime;
    public bool isStart;

    protected override void OnUpdate()
    {
        if (delayTime < ArmSeconds)
        {
            delayTime += Time.DeltaTime;
        }

        if (delayTime >= ArmSeconds)
        {
            isStart = true;
        }
    }

    public void Lose()
    {
        if (isEnd || !isStart || UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return;
        }

        Haptics.Failure();
        isEnd = true;
        if (dLight != null)
        {
            dLight.isChange = true;
        }

        MainCamera.INSTANCE?.Lose();
    }

    public void Win()
    {
        if (isEnd || !isStart)
        {
            return;
        }

        Haptics.Success();
        isEnd = true;
        if (dLight != null)
        {
            dLight.isChange = false;
        }

        MainCamera.INSTANCE?.Win();
    }
}
