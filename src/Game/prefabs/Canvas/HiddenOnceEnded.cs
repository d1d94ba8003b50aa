using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Prefabs;

/// <summary>
/// Puts what it holds away once the level has ended (story lines still being said as the
/// complete page opens), so nothing is drawn over the result pages or takes their clicks.
/// </summary>
public sealed class HiddenOnceEnded : Component
{
    [NotCopied] private CanvasGroup? group;

    protected override void OnStart() => group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void OnLateUpdate()
    {
        if (group == null)
        {
            return;
        }

        bool ended = UIController.INSTANCE is { currentState: UIController.UIState.EndState };
        group.Alpha = ended ? 0f : 1f;
        group.BlocksRaycasts = !ended;
    }
}
