using Handful.Engine.Physics;

namespace Handful.Game.Scenes.Affection;

/// <summary>What a slap scene hands its play-throughs: his head, the hip that holds him up, and how many slaps have counted.</summary>
public sealed record SlapHandles(Rigidbody Head, Rigidbody Hip, Func<int> Counted, int ToWin, bool NeedsGap);
