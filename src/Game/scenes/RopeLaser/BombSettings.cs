using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>One wire on the bomb's face, top to bottom: its colour and, for numbered wires, its number (its place in the cutting order).</summary>
public readonly record struct BombWire(Color Color, int Number);

/// <summary>What a bomb scene may change: numbered or chained wires, the countdown, where the bomb stands, the marks on its casing, the opening.</summary>
public sealed record BombSettings
{
    public static readonly Color Red = Color.FromHex("#F03E3E");
    public static readonly Color Blue = Color.FromHex("#228BE6");
    public static readonly Color Yellow = Color.FromHex("#FCC419");
    public static readonly Color Green = Color.FromHex("#40C057");
    public static readonly Color Purple = Color.FromHex("#9C36B5");

    /// <summary>Chained wires (`isNew`) when true.</summary>
    public bool Chained { get; init; }

    public float CountNumber { get; init; } = 30f;

    /// <summary>Top to bottom. Numbered: red is 0, blue 1, yellow 2, in a jumbled order so the colours must be read.</summary>
    public BombWire[] Wires { get; init; } = { new(Yellow, 2), new(Red, 0), new(Blue, 1) };

    /// <summary>
    /// The chained wires' cutting order, as indices top to bottom: the first is lit first. Not
    /// top to bottom, so the player follows the light rather than the layout.
    /// </summary>
    public int[] Chain { get; init; } = { 1, 3, 0, 2 };

    /// <summary>The numbers 1, 2, 3 painted beside the wires on the casing.</summary>
    public bool MarkWires { get; init; }

    /// <summary>The middle of the bomb's face, off the player's right hand at the depth the hand is dragged in.</summary>
    public Vector3 BombAt { get; init; } = new(-0.76f, 1.2f, -0.17f);

    public float WireSpacing { get; init; } = 0.12f;

    public float FaceWidth { get; init; } = 0.42f;

    /// <summary>The opening shot of the bomb before the hand is handed over (the final countdown).</summary>
    public bool Opening { get; init; }

    public static BombSettings ChainedWires(float count) => new()
    {
        Chained = true,
        CountNumber = count,
        Wires = new BombWire[] { new(Green, 0), new(Purple, 1), new(Blue, 2), new(Red, 3) },
    };
}
