using Handful.Engine.Core;

namespace Handful.Game.Shop;

/// <summary>Marks one band model inside the band set; its order in the set is the band number.</summary>
public sealed class SLBand : Component
{
}
