using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;

namespace Handful.Game.Flow;

/// <summary>
/// The coin counter. Small changes show at once; a large one runs down quickly to within 100
/// of the total and then jumps, so a big payout reads as coins pouring in without dragging on.
/// </summary>
public sealed class RefreshGold : Component
{
    public float currentGold;
    public Text? goldText;
    public bool isRefresh = true;

    private int shown = int.MinValue;

    protected override void OnStart()
    {
        goldText ??= GetComponentInChildren<Text>(true);
        if (SLManager.INSTANCE is { } progress)
        {
            currentGold = progress.goldNumber;
        }
    }

    protected override void OnUpdate()
    {
        if (SLManager.INSTANCE != null && isRefresh)
        {
            UpdateGold();
        }
    }

    public void UpdateGold()
    {
        var progress = SLManager.INSTANCE;
        if (progress == null)
        {
            return;
        }

        float target = progress.goldNumber;
        float diff = target - currentGold;
        if (diff != 0f)
        {
            float f = MathF.Abs(diff) > 200f ? 25f : 0.1f;
            float step = f * diff * Time.DeltaTime;
            if (MathF.Abs(step) < 2f)
            {
                step = 2f * MathF.Sign(step);
            }

            currentGold += step;
            if (MathF.Abs(target - currentGold) < 100f)
            {
                currentGold = target;
            }
        }

        int whole = (int)currentGold;
        if (goldText != null && whole != shown)
        {
            // Only a changed number makes a new string; the counter sits still most of the time.
            shown = whole;
            goldText.Value = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
