using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Candles;

namespace Handful.Game.Scenes.Lights;

/// <summary>
/// What a match scene hands its play-throughs: the box to rub on and its strike count, the match's
/// head and flame, and in the candle scene the candle that comes up.
/// </summary>
public sealed record MatchHandles(Transform Box, Func<int> Struck, int Needed, Transform Head, GameObject Flame, LightCandleAB? Candle);
