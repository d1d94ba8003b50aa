using Handful.Engine.Physics;

namespace Handful.Game.Scenes.Affection;

/// <summary>What a slap scene hands its play-throughs: his head, the hip that holds him up, how many slaps have counted, and how far to his side of the view a swing starts.</summary>
public sealed record SlapHandles(Rigidbody Head, Rigidbody Hip, Func<int> Counted, int ToWin, bool NeedsGap, float WindUp);
