using Handful.Engine.Core;
using Handful.Game.Levels.Character.Rescue;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a give-the-shot scene hands its play-throughs: the man, the spot and the syringe's needle.</summary>
public sealed record InjectionHandles(InjectionMan Man, InjectionPart Spot, Transform Needle);
