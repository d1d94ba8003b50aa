using Handful.Engine.Core;

namespace Handful.Engine.Hosting;

/// <summary>
/// One frame, the same in both hosts:
/// <list type="number">
/// <item>pointer input;</item>
/// <item>the physics steps due (0.02 s of scaled time each, none at time scale 0, at most
/// <see cref="GameClock.MaxStepsPerFrame"/>): first-frame calls, components' step calls, the
/// simulation with its contact and trigger events, then sequences waiting for a step;</item>
/// <item>first-frame calls, frame updates, then engine systems (tweens, animators);</item>
/// <item>timed sequences, scheduled calls and delayed destroys;</item>
/// <item>late updates, then late engine systems (camera brain);</item>
/// <item>destroys; the scene load asked for this frame.</item>
/// </list>
/// The host draws after this returns.
/// </summary>
public sealed class FrameLoop
{
    private readonly EngineContext ctx;

    public FrameLoop(EngineContext context) => ctx = context;

    public void RunFrame(double unscaledDelta)
    {
        ctx.MakeCurrent();
        var clock = ctx.Clock;
        var objects = ctx.Objects;
        var systems = ctx.Systems;

        clock.BeginFrame(unscaledDelta);
        ctx.Input.BeginFrame();

        int steps = 0;
        while (clock.TryBeginStep(steps))
        {
            steps++;
            objects.FlushStarts();
            objects.CallPhysicsStep();
            for (int i = 0; i < systems.Count; i++)
            {
                systems[i].PhysicsStep(clock.StepLength);
            }

            ctx.Sequences.ResumeAfterStep();
            clock.EndStep();
        }

        objects.FlushStarts();
        objects.CallUpdate();
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].Update();
        }

        ctx.Sequences.Tick();
        objects.TickTimedDestroys();

        objects.CallLateUpdate();
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].LateUpdate();
        }

        objects.FlushDestroys();
        ctx.Scenes.FlushPending();
    }
}
