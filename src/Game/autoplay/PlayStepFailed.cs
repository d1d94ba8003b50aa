namespace Handful.Game.Autoplay;

/// <summary>
/// A named step of a play-through did not come about in time (the sausage never reached his
/// mouth, the answer card never showed). The autoplayer stops that script and reports the step,
/// so a broken scene says what went wrong instead of quietly running out of frames.
/// </summary>
public sealed class PlayStepFailed : Exception
{
    public PlayStepFailed(string step, float seconds)
        : base($"play step \"{step}\" did not happen within {seconds:0.#} s")
    {
        Step = step;
    }

    public string Step { get; }
}
