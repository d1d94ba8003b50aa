using Handful.Engine.Core;

namespace Handful.Game.Shop;

/// <summary>Marks one ring model inside the ring set; its order in the set is the ring number.</summary>
public sealed class SLRing : Component
{
}
