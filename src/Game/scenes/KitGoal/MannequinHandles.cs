using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Rings;

namespace Handful.Game.Scenes.KitGoal;

/// <summary>What a give-him-a-hand scene hands its play-throughs: the loose hand, the end of his held-out arm, his cube head.</summary>
public sealed record MannequinHandles(RingPickup LooseHand, Transform Wrist, Rigidbody Head);
