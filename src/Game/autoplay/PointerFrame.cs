using System.Numerics;

namespace Handful.Game.Autoplay;

/// <summary>The pointer for one frame of a self-played run.</summary>
public readonly record struct PointerFrame(bool Held, Vector2 Position);

/// <summary>Which end a play-through heads for.</summary>
public enum PlayGoal
{
    Win,
    Lose,
}
