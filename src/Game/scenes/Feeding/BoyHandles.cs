using Handful.Engine.Core;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Levels.Character.Rings;

namespace Handful.Game.Scenes.Feeding;

/// <summary>What a mouth-feeding scene hands its play-throughs: the food and his mouth.</summary>
public sealed record BoyHandles(RingPickup Food, MouthTrigger Mouth)
{
    public Transform MouthPoint => Mouth.Transform;

    public bool Eaten => Food.Transform.Parent == Mouth.Transform;
}
