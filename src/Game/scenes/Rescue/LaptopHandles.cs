using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Devices;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a close-the-laptop scene hands its play-throughs: the laptop and its body.</summary>
public sealed record LaptopHandles(Laptop Laptop, Rigidbody Body)
{
    public bool Closed => Laptop.ClosedScreen is { ActiveSelf: true };
}
