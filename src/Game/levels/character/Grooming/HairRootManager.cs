using Handful.Engine.Core;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>A barber's queue of haircuts: each finished head sends its customer off and calls the next to the chair.</summary>
public sealed class HairRootManager : Component
{
    public static readonly QueueTimings Timings = new(2f, 1f, 2f, 2.2f, ShowNext: true);

    public int winCount;
    public GameObject?[] humans = Array.Empty<GameObject?>();
    public Transform? humancutLocation;
    public Transform? humanLeaveLocation;
    public HairPartRoot?[] winTriggers = Array.Empty<HairPartRoot?>();
    public ProgressBar? progressBar;

    protected override void OnCreate()
    {
        foreach (var root in winTriggers)
        {
            if (root != null)
            {
                root.rootManager = this;
                root.isManager = true;
            }
        }
    }

    public void CutWin() => winCount = CustomerQueue.Next(humans, winCount, humancutLocation, humanLeaveLocation, progressBar, Timings);
}
