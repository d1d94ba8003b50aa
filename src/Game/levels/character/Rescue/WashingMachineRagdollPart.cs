using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>A part of the person in the washing machine, tumbled by the drum every step.</summary>
public sealed class WashingMachineRagdollPart : Component
{
    /// <summary>Each axis of the tumble is either this or nothing, drawn afresh every step.</summary>
    public const float Push = -5f;

    public Rigidbody? rig;

    protected override void OnCreate() => rig = GetComponent<Rigidbody>();

    protected override void OnPhysicsStep()
    {
        if (rig == null)
        {
            return;
        }

        rig.AddForce(Side(), Side(), Side());
        if (rig.IsSleeping)
        {
            rig.WakeUp();
        }
    }

    // A whole-number draw of 0 or 1: the upper bound is left out.
    private static float Side() => Rng.Range(0, 2) * Push;
}
