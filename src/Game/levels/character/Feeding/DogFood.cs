using Handful.Engine.Core;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>A kibble: the bowl marks the copies it has counted, so each counts once while it stays.</summary>
public sealed class DogFood : Component
{
    public bool isInBowl;
}
