using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Prefabs;

/// <summary>Fades a hint in only while the level is played, so start and end pages stay uncluttered.</summary>
public sealed class ShowWhilePlaying : Component
{
    [NotCopied] private CanvasGroup? group;

    protected override void OnStart()
    {
        group = GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = Playing ? 1f : 0f;
        }
    }

    private static bool Playing => UIController.INSTANCE is { } ui && ui.currentState == UIController.UIState.GameState;

    protected override void OnLateUpdate()
    {
        if (group == null)
        {
            return;
        }

        float target = Playing ? 1f : 0f;
        group.Alpha += Math.Clamp(target - group.Alpha, -Time.UnscaledDeltaTime * 4f, Time.UnscaledDeltaTime * 4f);
    }
}
