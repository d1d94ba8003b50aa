using Handful.Engine.Core;
using Handful.Game.Levels.Character.Grooming;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a toupee scene hands its play-throughs: the toupee and its trigger, and the top of his bald head.</summary>
public sealed record ToupeeHandles(ToupeeTrigger Toupee, Transform Crown);
