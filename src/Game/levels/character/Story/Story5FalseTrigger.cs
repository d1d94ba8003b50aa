using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Story;

/// <summary>The floor under the proposal: the slapped ring landing here ends the play segment, once.</summary>
public sealed class Story5FalseTrigger : Component
{
    private bool isEnd;
    public Story5SignalReciver? signalReciver;

    public bool IsEnd => isEnd;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isEnd || other.GameObject.Name != GameNames.Ring)
        {
            return;
        }

        isEnd = true;
        signalReciver?.GameEnd();
    }
}
