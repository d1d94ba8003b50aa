using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

/// <summary>How a level frames its stage. The defaults show a character at the origin from the knees up, with room above for the level's props.</summary>
public sealed record StageOptions
{
    public Vector3 CameraPosition { get; init; } = new(0f, 1.4f, -4.3f);
    public Vector3 LookAt { get; init; } = new(0f, 1.2f, 0f);

    /// <summary>Vertical field of view in degrees, authored for a 9:16 portrait view.</summary>
    public float FieldOfView { get; init; } = 40f;

    public Color Sky { get; init; } = Color.FromHex("#FBE3D2");
    public Color WallTop { get; init; } = Color.FromHex("#FFD9C2");
    public Color WallBottom { get; init; } = Color.FromHex("#FCEBDD");
    public Color Floor { get; init; } = Color.FromHex("#F5D0B5");

    /// <summary>Sky and ground bounce for a level's mood; left unset, the renderer's own warm defaults.</summary>
    public Color? AmbientSky { get; init; }

    public Color? AmbientGround { get; init; }

    /// <summary>Distance of the backdrop behind the origin.</summary>
    public float BackdropDistance { get; init; } = 3f;
}
