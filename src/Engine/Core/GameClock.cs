namespace Handful.Engine.Core;

/// <summary>
/// The game's clock. Times are kept in double so that hours of play do not lose precision;
/// the facades hand out floats. Inside a physics step the frame delta reads as the step length.
/// </summary>
public sealed class GameClock
{
    public const float DefaultStepLength = 0.02f;

    /// <summary>How many physics steps one frame may run before the backlog is dropped.</summary>
    public const int MaxStepsPerFrame = 5;

    /// <summary>
    /// How early a wait may count as over. Delays come in as floats, and 0.1f is a hair over a
    /// tenth: without this slack a 0.1 s wait at 60 frames a second would end a frame late.
    /// </summary>
    internal const double DueTolerance = 1e-6;

    private float timeScale = 1f;

    public float StepLength { get; set; } = DefaultStepLength;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// The host's own pause (the window is not in front): scaled time stands still whatever
    /// <see cref="TimeScale"/> says, so the game's own pauses and restores cannot end it, and
    /// <see cref="TimeScale"/> is the game's value untouched when it ends.
    /// </summary>
    public bool Suspended { get; internal set; }

    public float FrameDelta { get; private set; }
    public float UnscaledFrameDelta { get; private set; }
    public long FrameCount { get; private set; }
    public double ScaledTime { get; private set; }
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled time at the start of the current physics step (the "fixed" time).</summary>
    public double StepTime { get; private set; }

    public long StepCount { get; private set; }
    public bool InPhysicsStep { get; private set; }

    /// <summary>Scaled time not yet consumed by physics steps, as a share of one step (for drawing between steps).</summary>
    public float StepAlpha => StepLength > 0 ? (float)Math.Clamp(accumulator / StepLength, 0, 1) : 0f;

    public int TargetFrameRate { get; set; } = 60;

    private double accumulator;

    internal void BeginFrame(double unscaledDelta)
    {
        if (unscaledDelta < 0 || double.IsNaN(unscaledDelta))
        {
            unscaledDelta = 0;
        }

        FrameCount++;
        double scale = Suspended ? 0.0 : timeScale;
        UnscaledFrameDelta = (float)unscaledDelta;
        FrameDelta = (float)(unscaledDelta * scale);
        UnscaledTime += unscaledDelta;
        ScaledTime += unscaledDelta * scale;
        accumulator += unscaledDelta * scale;
    }

    /// <summary>True while another physics step is due; caps the steps of one frame.</summary>
    internal bool TryBeginStep(int stepsThisFrame)
    {
        if (StepLength <= 0 || accumulator < StepLength - 1e-9)
        {
            return false;
        }

        if (stepsThisFrame >= MaxStepsPerFrame)
        {
            // A slow frame must not spiral: drop what cannot be caught up.
            accumulator = Math.Min(accumulator, StepLength * 0.999);
            return false;
        }

        accumulator -= StepLength;
        InPhysicsStep = true;
        StepCount++;
        return true;
    }

    internal void EndStep()
    {
        StepTime += StepLength;
        InPhysicsStep = false;
    }
}
