using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Game.Core;

namespace Handful.Game.Modes.Plot;

/// <summary>
/// The story complete page's row of chapter icons: chapters before this one complete, this one
/// complete with a single pulse, later ones empty; the last chapter also says more is coming.
/// </summary>
public sealed class PlotProgressBar : Component
{
    public const float PulseScale = 1.1f;
    public const float PulseUpSeconds = 0.5f;
    public const float PulseDownSeconds = 0.2f;

    public PlotProgressBarIcon[] progressBarIcons = Array.Empty<PlotProgressBarIcon>();
    public GameObject? NewChapterComingSoon;

    protected override void OnStart()
    {
        var progress = SLManager.INSTANCE;
        if (progress == null)
        {
            return;
        }

        int p = progress.plotSceneIndex;
        for (int a = 0; a < progressBarIcons.Length; a++)
        {
            var icon = progressBarIcons[a];
            if (icon == null)
            {
                continue;
            }

            Show(icon.completeIcon, a <= p);
            Show(icon.uncompleteIcon, a > p);
            if (a == p && icon.completeIcon.Alive())
            {
                var t = icon.completeIcon!.Transform;
                t.ScaleTo(Vector3.One * PulseScale, PulseUpSeconds)
                    .OnComplete(() => t.ScaleTo(Vector3.One, PulseDownSeconds));
            }
        }

        Show(NewChapterComingSoon, p + 1 == GameParameter.PlotLevelNumer.Length);
    }

    private static void Show(GameObject? target, bool active)
    {
        if (target.Alive())
        {
            target!.SetActive(active);
        }
    }
}
