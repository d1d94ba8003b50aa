using System.Numerics;

namespace Handful.Game.Scenes.Lights;

/// <summary>What a bulb-shooting scene may change: where the man and the lamp over him stand, and the gun's aim and pace.</summary>
public sealed record BulbSettings
{
    /// <summary>Where the man stands, off to the player's left across the room.</summary>
    public Vector3 ManAt { get; init; } = new(1.35f, 0f, 0.25f);

    /// <summary>The bulb's height over the floor: a little over the man's head.</summary>
    public float BulbHeight { get; init; } = 1.98f;

    /// <summary>The gun points this way, across the room and a little up.</summary>
    public Vector3 Aim { get; init; } = new(1f, 0.6f, 0f);

    public float ShootDelayTime { get; init; } = 1.2f;

    /// <summary>
    /// Where he holds the gun up when the scene opens: the gun fires from the start, so its line
    /// runs between the bulb and the man's head until the player moves it, up for the bulb or
    /// down onto the man.
    /// </summary>
    public Vector3 ReadyHandAt { get; init; } = new(-0.25f, 1.32f, -0.3f);

    /// <summary>Lamps to shoot: one bulb, or a row of hanging lamps lowered one at a time.</summary>
    public int Lamps { get; init; } = 1;

    /// <summary>The man under the lamps is a waiter with a tray, not a sleepy man in pyjamas.</summary>
    public bool Waiter { get; init; }
}
