using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Rescue;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a washing-machine rescue hands its play-throughs: the net, its hoop, the little man's hips and the way out.</summary>
public sealed record WashingHandles(WashingMachineHand Net, Transform Hoop, Rigidbody Hips, LevelTrigger Exit);
