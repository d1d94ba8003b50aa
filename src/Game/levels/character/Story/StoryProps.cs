namespace Handful.Game.Levels.Character.Story;

/// <summary>The names and tags the story props recognise.</summary>
public static class StoryProps
{
    public const string HandName = "RightHand";
    public const string HandTag = "RagdollHand";
    public const string RingName = "DiamondRing";
    public const string RingTag = "ring";
    public const string PhoneTriggerName = "PhoneTrigger";
}
