namespace Handful.Engine.Core;

/// <summary>The current game's time, as scripts read it.</summary>
public static class Time
{
    private static GameClock Clock => EngineContext.Current.Clock;

    /// <summary>Scaled seconds of this frame; inside a physics step or contact call, the step length.</summary>
    public static float DeltaTime => Clock.InPhysicsStep ? Clock.StepLength : Clock.FrameDelta;

    public static float UnscaledDeltaTime => Clock.UnscaledFrameDelta;

    public static float FixedDeltaTime => Clock.StepLength;

    /// <summary>0 freezes scaled waits, tweens and physics; frames keep running.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds since the game started.</summary>
    public static float Elapsed => (float)(Clock.InPhysicsStep ? Clock.StepTime : Clock.ScaledTime);

    public static float UnscaledElapsed => (float)Clock.UnscaledTime;

    public static long FrameCount => Clock.FrameCount;

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
