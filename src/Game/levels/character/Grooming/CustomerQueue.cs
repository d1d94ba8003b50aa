using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>How one queue walks its customers: out to the exit and in to the chair, each after its own delay.</summary>
public readonly record struct QueueTimings(float LeaveSeconds, float LeaveDelay, float ArriveSeconds, float ArriveDelay, bool ShowNext);

/// <summary>
/// The step every grooming and dyeing queue takes when a customer is done: the done one leaves
/// unless last, the bar moves on, the next one comes to the chair, and the last one wins.
/// </summary>
internal static class CustomerQueue
{
    /// <returns>The count of customers done after this one.</returns>
    public static int Next(GameObject?[] humans, int done, Transform? chair, Transform? exit, ProgressBar? bar, QueueTimings timing)
    {
        int n = humans.Length;
        if (done < n - 1 && humans[done] is { } leaving && exit != null)
        {
            leaving.Transform.MoveTo(exit.Position, timing.LeaveSeconds).SetDelay(timing.LeaveDelay).SetLink(leaving);
        }

        done += 1;
        bar?.ChangeSliderValue(n > 0 ? done / (float)n * 100f : 100f);
        if (done < n && humans[done] is { } next)
        {
            if (timing.ShowNext)
            {
                next.SetActive(true);
            }

            if (chair != null)
            {
                next.Transform.MoveTo(chair.Position, timing.ArriveSeconds).SetDelay(timing.ArriveDelay).SetLink(next);
            }
        }

        if (done == n)
        {
            MainCamera.INSTANCE?.Win(1f);
        }

        return done;
    }
}
