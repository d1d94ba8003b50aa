using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Prefabs.Placeholder;

/// <summary>Wins a stand-in scene on a tap during play that does not land on a button or panel.</summary>
public sealed class PlaceholderWin : Component
{
    [NotCopied] private PlaceholderLevel? level;

    protected override void OnCreate() => level = GetComponent<PlaceholderLevel>();

    protected override void OnEnabled() => PlaceholderLevel.Tapped += OnTapped;

    protected override void OnDisabled() => PlaceholderLevel.Tapped -= OnTapped;

    protected override void OnDestroyed() => PlaceholderLevel.Tapped -= OnTapped;

    private void OnTapped(PlaceholderLevel tapped)
    {
        if (tapped != level || UIPointer.IsOverUI || UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return;
        }

        MainCamera.INSTANCE?.Win();
    }
}
