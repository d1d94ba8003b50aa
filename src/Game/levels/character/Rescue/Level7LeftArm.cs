using System.Collections;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Simulation.Slicing;
using Handful.Game.Flow;
using Handful.Game.Levels.Physics.Money;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// The player's side of a level played under a blade. Bills delivered are counted in
/// <see cref="dollarCurrentNumber"/> by the money pieces; enough of them win. Once the blade has
/// taken the arm off the level is lost, and the stump end keeps waving with a soft buzz, so the
/// loss reads as a loss for as long as the page takes to come.
/// </summary>
public sealed class Level7LeftArm : Component, IDollarGuard
{
    public const string ArmPieceName = "LeftArm.001";
    public const float BuzzEvery = 0.1f;
    public const float WaveDegrees = 30f;
    public const float WaveSeconds = 0.4f;

    /// <summary>A bill is in the hand (set by the bill it is).</summary>
    public bool isCarry;
    public int dollarNeedNumber = 2;
    public int dollarCurrentNumber;
    public CharacterSlicer? characterSlicer;
    private Rigidbody? arm;
    public bool isDead;
    public bool isCompelte = true;
    private Vector3 armOriginLocalEuler;
    public MainCamera? mainCamera;
    private float cdTime;

    public Rigidbody? Arm => arm;

    bool IDollarGuard.IsDead => isDead;

    bool IDollarGuard.IsCarry
    {
        get => isCarry;
        set => isCarry = value;
    }

    int IDollarGuard.DollarCurrentNumber
    {
        get => dollarCurrentNumber;
        set => dollarCurrentNumber = value;
    }

    protected override void OnCreate() => characterSlicer ??= GetComponent<CharacterSlicer>();

    protected override void OnUpdate()
    {
        if (characterSlicer is { WasCut: true })
        {
            WatchTheCutArm();
        }

        if (dollarCurrentNumber >= dollarNeedNumber)
        {
            mainCamera?.Win();
        }

        if (isDead)
        {
            Buzz();
        }
    }

    private void WatchTheCutArm()
    {
        var piece = arm ?? FindPiece();
        if (piece == null)
        {
            return;
        }

        if (!isDead)
        {
            Haptics.StopAll();
            Haptics.Failure();
            mainCamera?.Lose();
            isDead = true;
            arm = piece;
            armOriginLocalEuler = piece.Transform.LocalEulerAngles;
            StartSequence(WaveIE(piece.Transform));
        }

        piece.IsKinematic = true;
    }

    private Rigidbody? FindPiece()
    {
        foreach (var body in GetComponentsInChildren<Rigidbody>())
        {
            if (body.Name == ArmPieceName)
            {
                return body;
            }
        }

        return null;
    }

    private void Buzz()
    {
        cdTime += Time.DeltaTime;
        if (cdTime >= BuzzEvery)
        {
            cdTime -= BuzzEvery;
            Haptics.SoftImpact();
        }
    }

    // Each swing starts where the last one ended, so the wave never snaps back to the middle.
    private IEnumerator WaveIE(Transform piece)
    {
        var e = armOriginLocalEuler;
        while (piece.Alive())
        {
            piece.LocalRotateTo(new Vector3(e.X, e.Y, e.Z + WaveDegrees), WaveSeconds).SetEase(Ease.Linear);
            yield return Wait.Seconds(WaveSeconds);
            piece.LocalRotateTo(new Vector3(e.X, e.Y, e.Z - WaveDegrees), WaveSeconds).SetEase(Ease.Linear);
            yield return Wait.Seconds(WaveSeconds);
        }
    }
}
