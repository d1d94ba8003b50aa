using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Smashing;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What a brick-wall scene hands its play-throughs: the wall and the hammer's head.</summary>
public sealed record WallHandles(BricksCollidor Wall, Transform HammerHead);
