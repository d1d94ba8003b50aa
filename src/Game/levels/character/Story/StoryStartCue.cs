using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Story;

/// <summary>Starts a story sequence whose receiver has no intro loop of its own once the player has tapped to play.</summary>
public sealed class StoryStartCue : Component
{
    public Director? director;
    private bool started;

    protected override void OnUpdate()
    {
        if (!started && UIController.INSTANCE is { currentState: UIController.UIState.GameState })
        {
            started = true;
            director?.Play();
        }
    }
}
