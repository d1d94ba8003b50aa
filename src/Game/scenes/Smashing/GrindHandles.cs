using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Physics.Smashing;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What the sharpen-the-sword scene hands its play-throughs: the wheel, the blade, and the blade's material.</summary>
public sealed record GrindHandles(SharpeningStone Wheel, Transform Blade, Material BladeMaterial);
