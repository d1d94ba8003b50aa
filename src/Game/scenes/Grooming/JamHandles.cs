using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Paint;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a jam scene hands its play-throughs: the knife's tip, the bare toast and the jam that takes its place.</summary>
public sealed record JamHandles(Transform Tip, GameObject Toast, DyeBreadNoPaint Jam);
