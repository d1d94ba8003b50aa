using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Levels.Physics.Smashing;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What the treasure-chest scene hands its play-throughs: the chest, its lid, and the gold bar inside.</summary>
public sealed record ChestHandles(Chest Chest, Transform Lid, GoldEgg Bar);
