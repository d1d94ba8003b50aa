using System.Numerics;

namespace Handful.Game.Scenes.Smashing;

/// <summary>One bunny's run: the two marks it shuttles between (the left one deeper), and the colour of the egg it carries.</summary>
public sealed record BunnyLane(Vector3 Right, Vector3 Left, string Egg);

/// <summary>What an egg-hunt scene may change: the table the bunnies run on, their lanes, and where the basket stands.</summary>
public sealed record EggHuntSettings
{
    /// <summary>High enough that the far bunny is within the arm's reach.</summary>
    public float TableTop { get; init; } = 0.7f;

    /// <summary>
    /// Both bunnies run on the table top, side by side, the nearer one clear of the resting hand.
    /// A runner turns by depth alone, so its marks lie far apart along the table and a little
    /// apart in depth: it dashes between x -0.6 and -0.9 (and -0.95 and -1.2, at the arm's reach), crossing the
    /// depth the hand is dragged at, so the hand held in its way is met.
    /// </summary>
    public BunnyLane[] Lanes { get; init; } =
    {
        new(new Vector3(-0.36f, 0.7f, -0.65f), new Vector3(-1.14f, 0.7f, 0.0f), "#FF9ECF"),
        new(new Vector3(-0.75f, 0.7f, -0.65f), new Vector3(-1.4f, 0.7f, 0.0f), "#8FD3FF"),
    };

    /// <summary>The basket's foot, on the table's near end, beside the hand.</summary>
    public Vector3 BasketAt { get; init; } = new(-0.05f, 0.7f, -0.3f);

    /// <summary>
    /// Looking only a little down: the hand's grab sphere grows with the view's slant, and from
    /// a steep camera it would swallow the camera itself, so the hand could not be picked up.
    /// </summary>
    public Vector3 CameraPosition { get; init; } = new(-0.7f, 2.1f, -5.6f);

    public Vector3 LookAt { get; init; } = new(-0.7f, 0.9f, 0f);
}
