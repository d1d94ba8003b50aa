using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>
/// The cat in the bath: it counts the patches of soap washed off it; once all four are gone, one
/// more spray and it has had enough: it glares and runs off, which wins.
/// </summary>
public sealed class CleanCatCat : Component
{
    public const string ColWater = "ColWater";
    public const string RunAway = "RunAway";
    public const int PatchesToClean = 3;
    public const float PerPatch = 25f;
    public const float WinDelay = 4f;

    public Animator? animator;
    public int waterCount;
    public int winCount;
    public GameObject? AngryEmoji;
    public ProgressBar? progressBar;

    protected override void OnStart() => animator = GetComponentInParent<Animator>();

    public void DoWinCountChange()
    {
        winCount += 1;
        progressBar?.ChangeSliderValue(winCount * PerPatch);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != GameNames.WaterTag || UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return;
        }

        waterCount += 1;
        if (winCount <= PatchesToClean)
        {
            return;
        }

        if (AngryEmoji.Alive())
        {
            AngryEmoji!.SetActive(true);
        }

        animator?.SetTrigger(ColWater);
        animator?.SetBool(RunAway, true);
        MainCamera.INSTANCE?.Win(WinDelay);
    }
}
