using System.Numerics;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What a brick-wall scene may change: where the wall stands, how many bricks and how big.</summary>
public sealed record WallSettings
{
    /// <summary>The floor under the middle of the wall, off the player's right hand, at the depth his hand is dragged in.</summary>
    public Vector3 WallAt { get; init; } = new(-0.95f, 0.3f, -0.25f);

    public int Columns { get; init; } = 4;

    public int Rows { get; init; } = 3;

    public Vector3 Brick { get; init; } = new(0.16f, 0.08f, 0.12f);

    public bool IsWinBrick { get; init; } = true;

    /// <summary>How the hammer's handle leaves the fist: out toward the wall and a little down, so its head meets the bricks before the fist does.</summary>
    public Vector3 HammerAim { get; init; } = new(-1f, -0.3f, 0f);

    public Vector3 CameraPosition { get; init; } = new(-0.5f, 1.3f, -4.6f);

    public Vector3 LookAt { get; init; } = new(-0.5f, 0.98f, 0f);
}
