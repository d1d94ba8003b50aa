using System.Numerics;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>What a juicer scene may change: how the fruit comes, which fruit, how many pieces fill the jug, and the view.</summary>
public sealed record JuiceSettings
{
    /// <summary>`isCreateFlyFruit`: thrown up from the basket every two seconds rather than carried in.</summary>
    public bool Flying { get; init; }

    /// <summary>The fruit templates, chosen from at random; an apple is the template "Apple_R".</summary>
    public FruitKind[] Kinds { get; init; } = { FruitKind.Apple, FruitKind.Orange };

    /// <summary>`maxWinCount` of the jug.</summary>
    public int MaxWinCount { get; init; } = 6;

    /// <summary>The juice shader's "Fill" for the empty jug.</summary>
    public float EmptyFill { get; init; } = -0.7f;

    /// <summary>Where the fruit is cut, over the jug: the hand-over point, and the top of a thrown fruit's arc.</summary>
    public Vector3 CutAt { get; init; } = new(-0.36f, 1.3f, -0.42f);

    /// <summary>The weight a thrown fruit's own body gives it: the throw's fixed impulse then lifts it just to <see cref="CutAt"/>.</summary>
    public float ThrownMass { get; init; } = 2f;

    public float TableHeight { get; init; } = 0.72f;

    /// <summary>The player turned partly toward the camera, which looks along his cutting plane from his right.</summary>
    public float HeroYaw { get; init; } = 40f;

    public Vector3 CameraPosition { get; init; } = new(-4.2f, 1.5f, -0.45f);

    public Vector3 LookAt { get; init; } = new(0f, 1.12f, -0.45f);

    public float FieldOfView { get; init; } = 40f;
}
