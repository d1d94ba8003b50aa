using Handful.Engine.Core;
using Handful.Game.Flow;
using Handful.Game.Levels.Physics.Paint;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>A queue of beards to dye: each beard coloured sends its man off and brings the next, already standing in line, to the chair.</summary>
public sealed class BeardWinManager : Component
{
    public static readonly QueueTimings Timings = new(1.2f, 1.5f, 1.5f, 2f, ShowNext: false);

    private int winCount;
    public Transform? dyeLocation;
    public Transform? leaveLocation;
    public DyeBreadNoPaint?[] noPaints = Array.Empty<DyeBreadNoPaint?>();
    public GameObject?[] humans = Array.Empty<GameObject?>();
    public ProgressBar? progressBar;

    public int WinCount => winCount;

    protected override void OnCreate()
    {
        foreach (var goal in noPaints)
        {
            if (goal != null)
            {
                goal.winManager = this;
            }
        }
    }

    public void BeardWin() => winCount = CustomerQueue.Next(humans, winCount, dyeLocation, leaveLocation, progressBar, Timings);
}
