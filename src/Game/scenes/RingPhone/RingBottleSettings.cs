using System.Numerics;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>What the ring-on-a-bottle scene may change: the bottle, where she holds her hand out, and the view.</summary>
public sealed record RingBottleSettings
{
    /// <summary>Where she stands: beside the player, turned toward him, her right hand held out in front of him.</summary>
    public Vector3 HerAt { get; init; } = new(0.55f, 0f, -0.5f);

    public float HerYaw { get; init; } = 60f;

    /// <summary>From the bottle's flat top to the middle of her palm: to its left and a little above, so a ring nudged off toward her drops in.</summary>
    public Vector3 TopFromPalm { get; init; } = new(-0.17f, 0.07f, 0f);

    /// <summary>From the table to the flat top the ring rests on.</summary>
    public float BottleHeight { get; init; } = 0.32f;

    public float CatchRadius { get; init; } = 0.11f;

    public Vector3 CameraPosition { get; init; } = new(-0.1f, 1.45f, -3.7f);

    public Vector3 LookAt { get; init; } = new(-0.1f, 1.1f, 0f);
}
