using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Character.Feeding;

namespace Handful.Game.Scenes.Feeding;

/// <summary>What a catch-and-feed scene hands its play-throughs: the runners, the eating head, its mouth, and where the runners' way crosses the hand's depth.</summary>
public sealed record GiantHandles(IReadOnlyList<HwRunner> Runners, HwHead Head, Transform Mouth, Vector3 Crossing)
{
    public HwRunner? Carried => Runners.FirstOrDefault(r => r.Alive() && r._catch && r.Transform.Parent != Head.Transform);
}
