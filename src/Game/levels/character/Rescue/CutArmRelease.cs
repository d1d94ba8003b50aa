using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Simulation.Reach;
using Handful.Engine.Simulation.Slicing;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// Once the blade has taken the forearm off, the arm stops reaching and the hand goes with the
/// cut-off forearm instead of floating on at the wrist: it leaves with the piece it belongs to.
/// </summary>
public sealed class CutArmRelease : Component
{
    public CharacterSlicer? slicer;
    public ReachArm? arm;
    public MoveIK? handle;
    public GameObject? hand;
    private bool done;

    protected override void OnUpdate()
    {
        if (done || slicer is not { WasCut: true, Piece: { } piece })
        {
            return;
        }

        done = true;
        if (arm != null)
        {
            arm.Enabled = false;
        }

        if (handle != null)
        {
            handle.CanMove = false;
        }

        if (hand != null)
        {
            if (hand.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = true;
            }

            hand.Transform.SetParent(piece.Transform, true);
        }
    }
}
