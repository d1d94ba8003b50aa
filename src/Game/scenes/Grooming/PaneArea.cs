using System.Numerics;

namespace Handful.Game.Scenes.Grooming;

/// <summary>A flat rectangle to be covered, facing the camera: its middle and half-extents along world X and Y.</summary>
public readonly record struct PaneArea(Vector3 Middle, Vector2 Half)
{
    /// <summary>A point of it by shares of its width and height, 0..1 from its bottom-left corner as the player sees it.</summary>
    public Vector3 At(float across, float up) => Middle + new Vector3((across * 2f - 1f) * Half.X, (up * 2f - 1f) * Half.Y, 0f);
}
