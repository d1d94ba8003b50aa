using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

internal static class ColorShade
{
    /// <summary>Darker (k below 1) or lighter, keeping the colour opaque.</summary>
    public static Color Shade(this Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
