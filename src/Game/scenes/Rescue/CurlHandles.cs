using Handful.Engine.Core;
using Handful.Game.Levels.Character.Rescue;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a curls scene hands its play-throughs: the curl counter, the elbow gauge and the shoulder the hand curls up to.</summary>
public sealed record CurlHandles(MusclesController Muscles, ElbowBend Elbow, Transform Shoulder);
