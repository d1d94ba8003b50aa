using Raylib_cs;
using EngineColor = Handful.Engine.Core.Color;

namespace Handful.Engine.UI;

internal static class DrawMath
{
    /// <summary>A view rectangle (origin bottom-left) as a Raylib rectangle (origin top-left).</summary>
    public static Rectangle ToRaylib(UIRect r, int viewHeight) => new(r.X, viewHeight - r.Y - r.Height, r.Width, r.Height);

    public static Color ToRaylib(EngineColor c, float alpha) => new(c.RByte, c.GByte, c.BByte, (byte)Math.Clamp((int)MathF.Round(c.A * alpha * 255f), 0, 255));
}
