namespace Handful.Game.Levels.Character.Story;

/// <summary>The names and tags only the story's own props recognise; those every level shares are in <see cref="GameNames"/>.</summary>
public static class StoryProps
{
    public const string RingTag = "ring";
    public const string PhoneTriggerName = "PhoneTrigger";
}
