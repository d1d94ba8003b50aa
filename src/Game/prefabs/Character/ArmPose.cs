using System.Numerics;

namespace Handful.Game.Prefabs;

/// <summary>An arm held still in a pose: the upper arm's and the forearm's local angles.</summary>
public readonly record struct ArmPose(Vector3 Arm, Vector3 ForeArm)
{
    /// <summary>A hand held out toward the player, palm down, as for a ring or a hand to take.</summary>
    public static readonly ArmPose Offered = new(new Vector3(60f, 0f, 30f), new Vector3(20f, 0f, 0f));
}
