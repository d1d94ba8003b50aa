using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a window-cleaning scene may change: the pane's size and place, and how thick its dirt is.</summary>
public sealed record WindowSettings
{
    /// <summary>The middle of the pane, in the plane the hand is dragged in (just behind the sponge).</summary>
    public Vector3 PaneAt { get; init; } = new(-0.52f, 1.2f, -0.22f);

    public Vector2 PaneSize { get; init; } = new(0.62f, 0.62f);

    /// <summary>The dirt over the glass; its alpha is how thick it lies.</summary>
    public Color Dirt { get; init; } = new(0.5f, 0.4f, 0.26f, 0.93f);

    /// <summary>How blotchy the dirt is: 0 an even film, 1 heavy patches.</summary>
    public float Blotches { get; init; } = 0.45f;

    /// <summary>The wiped disc's radius: about the sponge's own half-width.</summary>
    public float SpongeRadius { get; init; } = 0.09f;

    /// <summary>Where the hand rests holding the sponge, before the pane.</summary>
    public Vector3 ReadyHandAt { get; init; } = new(-0.3f, 1.0f, -0.3f);

    public Vector3 CameraAt { get; init; } = new(-0.3f, 1.35f, -4.2f);

    public Vector3 LookAt { get; init; } = new(-0.3f, 1.15f, 0f);

    /// <summary>The shop window: one wide pane with thick dirt.</summary>
    public static WindowSettings ShopWindow => new()
    {
        PaneAt = new Vector3(-0.45f, 1.18f, -0.22f),
        PaneSize = new Vector2(0.86f, 0.6f),
        Dirt = new Color(0.42f, 0.33f, 0.22f, 0.97f),
        Blotches = 0.25f,
    };
}
