using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Affection;

namespace Handful.Game.Scenes.Affection;

/// <summary>What a kiss scene hands its play-throughs: his head, his lips and her cheek.</summary>
public sealed record KissHandles(Rigidbody BoyHead, Transform Lips, KissTrigger Cheek);
