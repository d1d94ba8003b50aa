namespace Handful.Engine.Motion;

/// <summary>
/// Camera shots: while the play head is inside a shot its virtual camera is live, whatever the
/// priorities, blending in over the shot's blend time. Outside every shot the priorities rule again.
/// </summary>
public sealed class ShotTrack : TimelineTrack
{
    private readonly List<(double Start, double End, VirtualCamera Camera, float Blend)> shots = new();

    internal ShotTrack()
    {
    }

    public override double End => shots.Count == 0 ? 0 : shots.Max(s => s.End);

    public ShotTrack Add(double start, double end, VirtualCamera camera, float blendSeconds = 0f)
    {
        shots.Add((start, Math.Max(start, end), camera, blendSeconds));
        return this;
    }

    internal override void Evaluate(Director director, double time, bool jumped)
    {
        bool atEnd = time >= director.Duration;
        VirtualCamera? live = null;
        float blend = 0f;
        foreach (var (start, end, camera, b) in shots)
        {
            if (time >= start && (time < end || (atEnd && time <= end)))
            {
                live = camera;
                blend = b;
            }
        }

        var rigs = director.Context.GetSystem<CameraRigSystem>();
        if (live != null)
        {
            rigs.SetShot(this, live, blend);
        }
        else
        {
            rigs.ClearShot(this);
        }
    }

    internal override void Halt(Director director, bool stopped)
    {
        if (stopped)
        {
            director.Context.GetSystem<CameraRigSystem>().ClearShot(this);
        }
    }
}
