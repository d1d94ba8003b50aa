using Handful.Game.Levels.Character.Moles;

namespace Handful.Game.Scenes.Cooking;

/// <summary>What a whack-a-mole scene hands its play-throughs: its holes and the score.</summary>
public sealed record MoleHandles(IReadOnlyList<MoleCreator> Holes, MoleCount Count);
