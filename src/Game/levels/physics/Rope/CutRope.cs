/*
 * Listens to the rope solver's contact reports while enabled and tears the rope at a contact that
 * qualifies. The tear leads straight into Win, which starts the bird's turning, schedules Fly and
 * asks the camera for the delayed win. The timings depend on each other: the flight is meant to
 * begin as the last turn ends.
 */
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Rope;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Ropes;

/// <summary>
/// The rope a caged bird hangs by: the first report in which the cutting tool touches it tears it
/// where it was touched, and the freed bird looks round, turns to the sky and flies off.
/// </summary>
public sealed class CutRope : Component
{
    /// <summary>The thickness the scene gives the cutting tool's collider.</summary>
    public const float Marker = 0.1f;
    public const float LookSeconds = 0.8f;
    public const float TurnPause = 0.2f;
    public const float TurnSeconds = 1f;
    public const float FlyAfter = 2f;
    public const float FlySeconds = 0.8f;
    public const float WinDelay = 2f;

    public Rope? rope;
    public RopeSolver? solver;
    public bool cutted;
    public GameObject? bird;
    public ParticleSystem? particle;
    public Transform? lookTarget;
    public Transform? flyTarget;

    private Action<RopeSolver, IReadOnlyList<RopeContact>>? handler;

    protected override void OnCreate()
    {
        rope = GetComponentInChildren<Rope>();
        solver = GetComponent<RopeSolver>();
    }

    protected override void OnEnabled()
    {
        solver ??= GetComponent<RopeSolver>();
        if (solver != null)
        {
            // The delegate is kept in a field so that OnDisabled removes the same one added here,
            // and enabling again reuses it.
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
        // Once cut, later reports are ignored; with no rope found there is nothing to tear, so
        // contacts cannot win.
        if (cutted || rope == null)
        {
            return;
        }

        for (int i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            if (RopeContacts.Qualifies(sender, contact, Marker))
            {
                RopeContacts.Tear(sender, rope, contact);
                Win();
            }
        }
    }

    internal void Win()
    {
        cutted = true;
        particle?.Play();
        if (bird != null && lookTarget != null && flyTarget != null)
        {
            var turning = bird.Transform;
            // Held in a local so the delayed callback uses the target that passed the null check,
            // even if the field changes meanwhile.
            var sky = flyTarget;
            // The look takes 0.8 seconds, the pause 0.2 and the turn to the sky 1, which adds up
            // to the 2 seconds of FlyAfter. Change one and the flight starts mid-turn or after a
            // wait.
            turning.TurnToFace(lookTarget.Position, LookSeconds)
                .OnComplete(() => Tweens.DelayedCall(TurnPause, () =>
                {
                    // The delayed call carries no link to the bird, so it can fire after the bird
                    // is destroyed and must check first.
                    if (turning.GameObject.Alive())
                    {
                        turning.TurnToFace(sky.Position, TurnSeconds).SetLink(turning.GameObject);
                    }
                }))
                .SetLink(bird);
        }

        Invoke(Fly, FlyAfter);
        MainCamera.INSTANCE?.Win(WinDelay);
    }

    internal void Fly()
    {
        if (bird != null && flyTarget != null)
        {
            bird.Transform.MoveTo(flyTarget.Position, FlySeconds).SetLink(bird);
        }
    }
}
