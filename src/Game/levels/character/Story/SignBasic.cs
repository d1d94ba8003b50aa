using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// A story sequence's marker receiver. Markers call its operations by name; its jumps turn the
/// linear sequence into loops that hold until the player acts.
/// </summary>
public class SignBasic : Component
{
    public const string TooLongMessage = "尝试赋值时间过长，已替换为最长时间";
    public const string TooShortMessage = "尝试赋值时间过短，已替换为最短时间";

    /// <summary>Moves the play head, keeping it inside the sequence.</summary>
    public virtual void ReturnToTime(double targetTime, Director? playableDirector)
    {
        if (playableDirector == null)
        {
            return;
        }

        if (targetTime > playableDirector.Duration)
        {
            Log.Info(TooLongMessage);
            playableDirector.Time = playableDirector.Duration;
        }
        else if (targetTime < 0)
        {
            Log.Info(TooShortMessage);
            playableDirector.Time = 0;
        }
        else
        {
            Log.Info("isReturn" + targetTime);
            playableDirector.Time = targetTime;
        }
    }

    protected static bool Playing => Flow.UIController.INSTANCE is { currentState: Flow.UIController.UIState.GameState };
}
