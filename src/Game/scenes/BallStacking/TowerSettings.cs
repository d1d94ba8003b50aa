using System.Numerics;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>What a cup-tower scene may change: how tall the pyramid is, where it stands, and how the cherry hangs.</summary>
public sealed record TowerSettings
{
    /// <summary>Rows of the pyramid: 3 rows are 6 cups, 4 rows are 10.</summary>
    public int Rows { get; init; } = 3;

    /// <summary>The landing fills the progress bar.</summary>
    public bool FillsProgress { get; init; }

    /// <summary>The cherry passes through things for its first second, while it settles on its stem.</summary>
    public bool CherrySettlesFirst { get; init; } = true;

    /// <summary>The floor under the middle of the tower's table: off the player's right hand, at the depth the hand is dragged in.</summary>
    public Vector3 TableAt { get; init; } = new(-0.64f, 0f, -0.25f);

    public float TableHeight { get; init; } = 0.66f;

    /// <summary>From the fingers to the cherry's middle.</summary>
    public float Stem { get; init; } = 0.14f;

    public float CherryRadius { get; init; } = 0.042f;

    /// <summary>How far over the top cup's base a cherry counts as landed on it, and how far either side of its middle.</summary>
    public float LandingDepth { get; init; } = 0.012f;

    public float LandingHalfWidth { get; init; } = 0.04f;
}
