using System.Numerics;

namespace Handful.Engine.Hosting;

/// <summary>
/// Where the game's 9:16 view sits in a window of any size: as large as fits, centred, with
/// bars on the two other sides; and how a window pixel maps onto the view.
/// </summary>
public readonly record struct ViewFit(int X, int Y, int Width, int Height)
{
    public const float Aspect = 9f / 16f;

    /// <summary>The largest 9:16 rectangle centred in a window of the given size (in pixels, top-left origin).</summary>
    public static ViewFit Within(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float w = windowWidth, h = windowHeight;
        if (w / h > Aspect)
        {
            w = MathF.Round(h * Aspect);
        }
        else
        {
            h = MathF.Round(w / Aspect);
        }

        int width = Math.Clamp((int)w, 1, windowWidth), height = Math.Clamp((int)h, 1, windowHeight);
        return new ViewFit((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>True when the view leaves bars of the window uncovered.</summary>
    public bool Letterboxed(int windowWidth, int windowHeight) => X > 0 || Y > 0 || Width < windowWidth || Height < windowHeight;

    /// <summary>A window pixel (origin top-left) as a view pixel (origin bottom-left), for a view drawn at <paramref name="viewWidth"/> x <paramref name="viewHeight"/>.</summary>
    public Vector2 ToView(Vector2 window, int viewWidth, int viewHeight)
    {
        float sx = viewWidth / (float)Width, sy = viewHeight / (float)Height;
        return new Vector2((window.X - X) * sx, viewHeight - (window.Y - Y) * sy);
    }
}
