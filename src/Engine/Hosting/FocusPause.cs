using Handful.Engine.Audio;
using Handful.Engine.Core;

namespace Handful.Engine.Hosting;

/// <summary>
/// Holds the game still while its window is not in front (another window has the focus, or it is
/// minimised), as an open advert does: game time and every sound stop. It is a layer of its own,
/// under the game's time scale and audio pause rather than in them, so an advert that opens or
/// closes meanwhile neither ends it nor is undone by it, and when the window comes back the game
/// has exactly the time scale and sound it had, or was given while away.
/// </summary>
public sealed class FocusPause
{
    private readonly EngineContext context;

    public FocusPause(EngineContext context) => this.context = context;

    /// <summary>True while the window is away.</summary>
    public bool Active { get; private set; }

    /// <summary>
    /// Set when the pause has just ended: the frame after it must not be timed from the last
    /// frame before it, or the time away would arrive as one long frame.
    /// </summary>
    public bool JustEnded { get; private set; }

    /// <summary>Follows the window: away pauses, back resumes. Repeats change nothing.</summary>
    public void Follow(bool away)
    {
        JustEnded = false;
        if (away == Active)
        {
            return;
        }

        Active = away;
        JustEnded = !away;
        context.Clock.Suspended = away;
        context.GetSystem<AudioSystem>().Suspended = away;
        Log.Info(away ? "Paused: the window is not in front" : "Resumed: the window is back in front");
    }
}
