using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Bomb;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>One wire as the play-throughs see it: the middle of its cut volume and the volume itself.</summary>
public sealed record WireHandle(Vector3 Middle, CutTrigger? Numbered, BombPart? Chained)
{
    public bool IsCut => Numbered?.isEnd ?? Chained?.isEnd ?? false;

    public bool IsNext => Chained is { isNext: true, isEnd: false };

    public int Number => Numbered?.number ?? -1;
}

/// <summary>What a bomb scene hands its play-throughs: the bomb, the cutter's jaws in the hand, the wires top to bottom, and how far out to the right to line up on a wire.</summary>
public sealed record BombHandles(BombLineManager Manager, Transform Jaws, WireHandle[] Wires, float LineUpX);
