using System.Numerics;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a grab-the-cash scene may change: the blade's timing, how many bills win, where the table, bills and way out are.</summary>
public sealed record CashSettings
{
    /// <summary>Seconds the raised blade rests before each fall (`delayTime`): one drop every four seconds.</summary>
    public float BladeDelay { get; init; } = 1f;

    public int BillsToWin { get; init; } = 2;

    public Vector3 TableAt { get; init; } = new(-0.68f, 0f, -0.1f);

    public float TableHeight { get; init; } = 0.78f;

    /// <summary>Where the blade meets the table, along its width.</summary>
    public float BladeX { get; init; } = -0.56f;

    public float BladeDrop { get; init; } = 0.5f;

    /// <summary>The bills lie past the blade, so a hand taking them has its forearm under it.</summary>
    public Vector3[] Bills { get; init; } = { new(-0.74f, 0f, -0.24f), new(-0.72f, 0f, -0.19f) };

    /// <summary>
    /// The table's top and the air over it, out to its near edge: a hand that leaves it carrying
    /// a bill has carried it out. Wide enough that the whole hand is in it while it takes a bill.
    /// </summary>
    public Vector3 ExitAt { get; init; } = new(-0.76f, 1.02f, -0.2f);

    public Vector3 ExitSize { get; init; } = new(0.56f, 0.5f, 0.6f);

    public Vector3 CameraAt { get; init; } = new(-0.45f, 1.4f, -4.4f);

    public Vector3 LookAt { get; init; } = new(-0.45f, 1f, 0f);
}
