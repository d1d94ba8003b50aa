using Handful.Engine.Core;

namespace Handful.Game.Levels.Kit;

/// <summary>Stand-in for the drag handle until the hand kit lands: only the flags the level-end controller writes.</summary>
public sealed class MoveIK : Component
{
    public bool isCatch;
    public bool CanMove = true;
}
