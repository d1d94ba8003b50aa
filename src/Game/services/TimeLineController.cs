using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Services;

/// <summary>Pauses and resumes the sequence player on its own object (bound to markers and controls).</summary>
public sealed class TimeLineController : Component
{
    public Director? playable;

    protected override void OnStart() => playable = GetComponent<Director>();

    public void PauseTimeLine() => playable?.Pause();

    public void ResumeTimeLine() => playable?.Resume();
}
