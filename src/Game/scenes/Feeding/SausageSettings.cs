using System.Numerics;

namespace Handful.Game.Scenes.Feeding;

/// <summary>What a sausage-feeding scene may change: where he stands, how well the sausage sits on the fork, how wide his mouth takes it.</summary>
public sealed record SausageSettings
{
    /// <summary>Beside the player on the left, his lips at the depth the player's hand is dragged in.</summary>
    public Vector3 HimAt { get; init; } = new(-0.95f, 0f, -0.06f);

    /// <summary>Turned toward the player, so the fork comes to his mouth from the front of his face.</summary>
    public float HimYaw { get; init; } = -50f;

    /// <summary>How hard a jerk must be to shake the sausage off the fork: firm enough for a gentle carry, loose enough for a shake.</summary>
    public float ForkHold { get; init; } = 9f;

    public float MouthRadius { get; init; } = Prefabs.Kit.FeedingHead.MouthRadius;

    /// <summary>Where the player holds the fork up when the scene opens, pointing at him.</summary>
    public Vector3 ReadyHandAt { get; init; } = new(-0.02f, 1.02f, -0.2f);
}
