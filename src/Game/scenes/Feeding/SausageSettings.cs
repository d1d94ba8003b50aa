using System.Numerics;

namespace Handful.Game.Scenes.Feeding;

/// <summary>What a sausage-feeding scene may change: where he stands, how well the sausage sits on the fork, how wide his mouth takes it.</summary>
public sealed record SausageSettings
{
    /// <summary>Beside the player on the left, at his table.</summary>
    public Vector3 HimAt { get; init; } = new(-0.78f, 0f, -0.3f);

    /// <summary>How hard a jerk must be to shake the sausage off the fork: firm enough for a gentle carry, loose enough for a shake.</summary>
    public float ForkHold { get; init; } = 9f;

    public float MouthRadius { get; init; } = 0.08f;
}
