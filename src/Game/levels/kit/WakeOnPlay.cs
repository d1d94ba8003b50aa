using Handful.Engine.Core;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// Holds a scene's clockwork still behind its start panel: the components it lists stay switched
/// off until the player taps to play, so what counts its own time (a cup that drops two seconds
/// after it is made) counts from the start of play rather than from the scene's loading.
/// </summary>
public sealed class WakeOnPlay : Component
{
    public Component[] wake = Array.Empty<Component>();
    public Action? onPlay;
    public bool isAwake;

    protected override void OnUpdate()
    {
        if (isAwake || UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return;
        }

        isAwake = true;
        foreach (var component in wake)
        {
            if (component.Alive())
            {
                component.Enabled = true;
            }
        }

        onPlay?.Invoke();
    }
}
