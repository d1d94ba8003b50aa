using Handful.Engine.Core;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>A queue of beards to shave: each finished beard sends its man off and calls the next to the chair.</summary>
public sealed class BeardRootManager : Component
{
    public static readonly QueueTimings Timings = new(1.2f, 1f, 1.5f, 1.7f, ShowNext: true);

    public int winCount;
    public GameObject?[] humans = Array.Empty<GameObject?>();
    public Transform? humancutLocation;
    public Transform? humanLeaveLocation;
    public BeardRoot?[] winTriggers = Array.Empty<BeardRoot?>();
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
