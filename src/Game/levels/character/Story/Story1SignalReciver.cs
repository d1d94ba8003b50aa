using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Story;

/// <summary>Markers of the simpler story scenes take the hand away while the characters talk and give it back for play.</summary>
public sealed class Story1SignalReciver : SignBasic
{
    public MoveIK? moveIK;

    public void HideUI() => StoryHand.Lock(moveIK);

    public void ShowUI() => StoryHand.Unlock(moveIK);
}
