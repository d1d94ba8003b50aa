using Handful.Engine.Core;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Laser;

/// <summary>
/// What both kinds of beam group share: armed a second into the level, a beam touched during play
/// loses and the prize taken wins, whichever comes first; the alarm light pulses after a loss.
/// </summary>
public abstract class HeistGroup : Component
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

        BeforeLoss();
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

    /// <summary>What the group does as the alarm goes off, before the level is lost.</summary>
    protected virtual void BeforeLoss()
    {
    }
}
