/*
 * Turns a rope contact into a loss: while enabled it receives the solver's reports, and a
 * qualifying contact softens and tears the rope, then calls Lose. Lose changes the holder and the
 * hand so that physics carries out the fall, and reports the loss to the camera after a delay.
 */
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Simulation.Rope;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Ropes;

/// <summary>
/// The thief's rope: the first report in which it touches the hazard tears it there, the holder
/// lets go and the thief's hand drops through the floor.
/// </summary>
public sealed class HandRopeCollision : Component
{
    /// <summary>The thickness the scene gives the hazard's collider.</summary>
    public const float Marker = -0.1f;
    public const float TornCompliance = 0.001f;
    public const float LoseDelay = 1f;

    public RopeSolver? solver;
    public Rope? rope;
    public bool cutted;
    public RopeHolder? holder;
    public Rigidbody? holderRigidbody;
    /// <summary>
    /// Not looked up in OnCreate, unlike the holder; if it is null the drop is skipped but the
    /// level is still lost.
    /// </summary>
    public Rigidbody? hand;

    private Action<RopeSolver, IReadOnlyList<RopeContact>>? handler;

    protected override void OnCreate()
    {
        solver = GetComponent<RopeSolver>();
        rope = GetComponentInChildren<Rope>();
        holder = World.FindObjectOfType<RopeHolder>();
        holderRigidbody = holder?.GetComponent<Rigidbody>();
    }

    protected override void OnEnabled()
    {
        solver ??= GetComponent<RopeSolver>();
        if (solver != null)
        {
            // Storing the delegate lets OnDisabled unsubscribe exactly what was subscribed, so
            // switching the component off and on does not stack up handlers.
            handler ??= Solver_OnCollision;
            solver.OnCollisionReport += handler;
        }
    }

    protected override void OnDisabled()
    {
        if (solver != null && handler != null)
        {
            solver.OnCollisionReport -= handler;
        }
    }

    private void Solver_OnCollision(RopeSolver sender, IReadOnlyList<RopeContact> contacts)
    {
        // After the cut, further reports must not tear the rope or lose the level again.
        if (cutted || rope == null)
        {
            return;
        }

        for (int i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            if (RopeContacts.Qualifies(sender, contact, Marker))
            {
                // Set before the tear, so the rope is already stretchier when it parts.
                rope.stretchCompliance = TornCompliance;
                RopeContacts.Tear(sender, rope, contact);
                cutted = true;
                Lose();
            }
        }
    }

    internal void Lose()
    {
        if (holder != null)
        {
            holder.Enabled = false;
        }

        if (holderRigidbody != null)
        {
            holderRigidbody.Mass = 10f;
            holderRigidbody.Drag = 5f;
        }

        if (hand != null)
        {
            // A kinematic body ignores gravity and forces, so this must be cleared for the fall to
            // happen.
            hand.IsKinematic = false;
            hand.Drag = 2f;
            hand.UseGravity = true;
            // With collisions off the floor cannot stop the hand; the drag of 2 slows its fall.
            hand.DetectCollisions = false;
        }

        MainCamera.INSTANCE?.Lose(LoseDelay);
    }
}
