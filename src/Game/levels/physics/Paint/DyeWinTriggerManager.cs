using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Paint;

/// <summary>A queue of customers to dye: each head dyed sends its customer off and brings the next to the chair; the last one wins.</summary>
public sealed class DyeWinTriggerManager : Component
{
    public const float LeaveSeconds = 1.5f, LeaveDelay = 1f, ArriveSeconds = 1.5f, ArriveDelay = 2.2f;

    public int winCount;
    public GameObject?[] humans = Array.Empty<GameObject?>();
    public Transform? humanDyeLocation;
    public Transform? humanLeaveLocation;
    public PaintWinTrigger?[] winTriggers = Array.Empty<PaintWinTrigger?>();
    public ProgressBar? progressBar;

    protected override void OnStart()
    {
        foreach (var trigger in winTriggers)
        {
            if (trigger != null)
            {
                trigger.triggerManager = this;
                trigger.isManager = true;
            }
        }
    }

    public void DyeWin()
    {
        int n = humans.Length;

        // The first two walk out; in the queue of three this game stages, the third stays.
        if ((winCount == 0 || winCount == 1) && winCount < n && humans[winCount] is { } leaving && humanLeaveLocation != null)
        {
            leaving.Transform.MoveTo(humanLeaveLocation.Position, LeaveSeconds).SetDelay(LeaveDelay).SetLink(leaving);
        }

        winCount += 1;
        progressBar?.ChangeSliderValue(n > 0 ? winCount / (float)n * 100f : 100f);
        if (winCount < n && humans[winCount] is { } next)
        {
            next.SetActive(true);
            if (humanDyeLocation != null)
            {
                next.Transform.MoveTo(humanDyeLocation.Position, ArriveSeconds).SetDelay(ArriveDelay).SetLink(next);
            }
        }

        if (winCount == n)
        {
            MainCamera.INSTANCE?.Win(1f);
        }
    }
}
