using Handful.Engine.Core;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>Fills the level's bar with the curls done, so each curl shows as it counts.</summary>
public sealed class CurlBar : Component
{
    public MusclesController? muscles;
    public ProgressBar? bar;

    protected override void OnUpdate()
    {
        if (muscles != null)
        {
            bar?.ChangeSliderValue(muscles.Progress * 100f);
        }
    }
}
