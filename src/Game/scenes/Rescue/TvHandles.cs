using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Devices;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a knock-the-TV scene hands its play-throughs: the set and its body.</summary>
public sealed record TvHandles(TV Tv, Rigidbody Body)
{
    public bool Broken => Tv.brokenTV is { ActiveSelf: true };
}
