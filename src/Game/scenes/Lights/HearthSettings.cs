using System.Numerics;

namespace Handful.Game.Scenes.Lights;

/// <summary>What a fire-lighting scene may change: where the fire basket stands and how long the torch is.</summary>
public sealed record HearthSettings
{
    /// <summary>The middle of the fire basket's logs: off his right hand, at the depth the hand is dragged in.</summary>
    public Vector3 LogsAt { get; init; } = new(-0.9f, 0.62f, -0.3f);

    /// <summary>From the fist to the torch's burning tip.</summary>
    public float TorchLength { get; init; } = 0.34f;

    /// <summary>How far out from the logs the cage round the basket stands: the hand stops there, the torch reaches in.</summary>
    public float CageRadius { get; init; } = 0.25f;
}
