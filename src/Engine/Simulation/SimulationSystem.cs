using Handful.Engine.Core;

namespace Handful.Engine.Simulation;

/// <summary>
/// Runs the simulation kit after each physics step: ropes step against the bodies' new poses,
/// brushes paint, blades cut and rotation limits clamp what the physics just moved. Components
/// join on enable and leave on disable.
/// </summary>
public sealed class SimulationSystem : EngineSystem
{
    private readonly List<ISimulationStep> steppers = new();

    /// <summary>After the physics world (order 100), so everything here sees this step's poses.</summary>
    public override int Order => 200;

    public static SimulationSystem Of(EngineContext context) => context.GetSystem<SimulationSystem>();

    internal void Join(ISimulationStep stepper)
    {
        if (steppers.Contains(stepper))
        {
            return;
        }

        int at = steppers.Count;
        while (at > 0 && steppers[at - 1].StepOrder > stepper.StepOrder)
        {
            at--;
        }

        steppers.Insert(at, stepper);
    }

    internal void Leave(ISimulationStep stepper) => steppers.Remove(stepper);

    /// <summary>Leaves without creating the system (objects switched off while the game shuts down).</summary>
    internal static void LeaveIfRunning(EngineContext context, ISimulationStep stepper) => context.FindSystem<SimulationSystem>()?.Leave(stepper);

    /// <summary>Live members of a kind, for components that look for each other (brushes for surfaces, blades for limbs).</summary>
    internal void Collect<T>(List<T> into) where T : class
    {
        into.Clear();
        foreach (var s in steppers)
        {
            if (s is T t)
            {
                into.Add(t);
            }
        }
    }

    protected internal override void PhysicsStep(float stepLength)
    {
        // By index, so a member leaving during its own step (a rope handler disabling its solver) is safe.
        for (int i = 0; i < steppers.Count; i++)
        {
            var s = steppers[i];
            s.AfterPhysicsStep(stepLength);
            if (i < steppers.Count && !ReferenceEquals(steppers[i], s))
            {
                i--;
            }
        }
    }
}

/// <summary>A component the simulation system steps after physics.</summary>
internal interface ISimulationStep
{
    /// <summary>Lower goes first: ropes, then brushes, then blades, then limits.</summary>
    int StepOrder { get; }

    void AfterPhysicsStep(float dt);
}
