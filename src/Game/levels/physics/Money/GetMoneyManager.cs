using Handful.Engine.Core;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Money;

/// <summary>
/// Stages a big cash box in three: bills kept in it for two seconds at each stage fill the bar a
/// third and bring the next batch (more than 4 in, then more than 9, then 20); the last stage
/// closes the box. The time counted carries over when the count dips, and restarts at each stage.
/// </summary>
public sealed class GetMoneyManager : Component
{
    public const float StageSeconds = 2f;
    public const int FirstStage = 4;
    public const int SecondStage = 9;
    public const int LastStage = 20;

    public float countTime;
    public bool isSecond;
    public bool isLast;
    public GameObject? Moneys;
    public GameObject? Moneys2;
    public ProgressBar? progressBar;
    public GetMoneyCountTrigger? countTrigger;

    protected override void OnUpdate()
    {
        if (countTrigger == null || countTrigger.moneys.Count <= FirstStage)
        {
            return;
        }

        int inside = countTrigger.moneys.Count;
        if (!isSecond)
        {
            if (Counted())
            {
                progressBar?.ChangeSliderValue(33f);
                Moneys?.SetActive(true);
                isSecond = true;
            }
        }
        else if (!isLast)
        {
            if (inside > SecondStage && Counted())
            {
                progressBar?.ChangeSliderValue(66f);
                Moneys2?.SetActive(true);
                isLast = true;
            }
        }
        else if (inside >= LastStage && Counted())
        {
            progressBar?.ChangeSliderValue(100f);
            countTrigger.BoxWin();
        }
    }

    /// <summary>Adds this frame's time; true, with the count started afresh, once a stage's two seconds are up.</summary>
    private bool Counted()
    {
        countTime += Time.DeltaTime;
        if (countTime <= StageSeconds)
        {
            return false;
        }

        countTime = 0f;
        return true;
    }
}
