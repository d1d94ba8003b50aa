using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Simulation.Reach;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// His fist round the bottle's neck. The bottle keeps pouring neck down, so the hand turns to it:
/// the curled fingers run round the neck (little finger toward the spout) while the back of the
/// hand follows the forearm. He lets go, fingers opening, as the grip leaves his palm.
/// </summary>
public sealed class BottleGrip : Component
{
    /// <summary>The reaching arm, whose hand takes the handle's angle while it holds the bottle.</summary>
    public ReachArm? arm;

    /// <summary>The drag handle: the arm reads the hand's angle from it.</summary>
    public Transform? handle;

    public HandController? fingers;

    /// <summary>The grip that carries the bottle; its parent is the hand.</summary>
    public Transform? grip;

    /// <summary>Where the grip rests in the hand.</summary>
    public Vector3 home;

    /// <summary>The bottle's own direction from the fist toward the spout.</summary>
    public Vector3 neck = -Vector3.UnitY;

    /// <summary>How far (world units) the grip may move from home before he has let go.</summary>
    public float letGoAt = 0.05f;

    [NotCopied] private bool holding;
    [NotCopied] private bool letGo;
    [NotCopied] private Vector3 across;

    public bool Holding => holding;

    protected override void OnEnabled()
    {
        if (letGo || arm == null || handle == null)
        {
            return;
        }

        holding = true;
        arm.matchTargetRotation = true;
        fingers?.ChangePoseGrip();
        Turn();
    }

    protected override void OnPhysicsStep()
    {
        if (!holding)
        {
            return;
        }

        if (grip?.Parent is { } hand && Vector3.Distance(grip.Position, hand.TransformPoint(home)) > letGoAt)
        {
            LetGo();
            return;
        }

        Turn();
    }

    protected override void OnDisabled() => LetGo();

    private void LetGo()
    {
        if (!holding)
        {
            return;
        }

        holding = false;
        letGo = true;
        if (arm != null)
        {
            arm.matchTargetRotation = false;
        }

        if (handle != null)
        {
            handle.LocalRotation = Quaternion.Identity;
        }

        fingers?.ChangePoseOpen();
    }

    /// <summary>The hand's angle for the fist: its little-finger side along the neck, its fingers as near the forearm's line as that allows.</summary>
    private void Turn()
    {
        if (arm?.hand is not { } hand || arm.forearm is not { } forearm || handle == null)
        {
            return;
        }

        var down = Vector3.Normalize(Vector3.Transform(neck, Transform.Rotation));
        var along = hand.Position - forearm.Position;
        var side = along - down * Vector3.Dot(along, down);
        if (side.LengthSquared() > 1e-4f * MathF.Max(along.LengthSquared(), 1e-8f))
        {
            across = Vector3.Normalize(side);
        }

        if (across == Vector3.Zero)
        {
            return;
        }

        handle.Rotation = EulerMath.LookRotation(Vector3.Cross(down, across), across);
    }
}
