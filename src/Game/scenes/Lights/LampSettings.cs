using System.Numerics;

namespace Handful.Game.Scenes.Lights;

/// <summary>What a pull-cord lamp scene may change: how big the room is built, and where he holds the cord.</summary>
public sealed record LampSettings
{
    /// <summary>
    /// The room and everyone in it are built this many times life size, with the camera as far back
    /// again: the cord must come down more than two units, and a person's arm pulls that far only
    /// at this size. The picture is the same as a life-size room's.
    /// </summary>
    public float Scale { get; init; } = 2.3f;

    /// <summary>Where he holds the cord's knob up under the lamp when the scene opens, at life size.</summary>
    public Vector3 ReadyHandAt { get; init; } = new(-0.28f, 1.9f, -0.3f);

    /// <summary>The ceiling lamp's shade, at life size: over the knob, a little further back.</summary>
    public Vector3 LampAt { get; init; } = new(-0.32f, 2.32f, -0.25f);
}
