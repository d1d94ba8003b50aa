/*
 * Win and Lose run one throw loop that differs only in the target point taken from the scene's
 * handles, shifting the aim after each miss until the level ends or the tries run out.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>The football scenes: lob the ball over the defence and through the posts; or throw it wide, past the defence.</summary>
public static class FootballPlay
{
    public const int Tries = 6;

    public static readonly PlayThrough Win = new ScriptedPlay(v => Throw(v, h => h.Goal, "throw the ball through the posts"));
    public static readonly PlayThrough Lose = new ScriptedPlay(v => Throw(v, h => h.Wide, "throw the ball wide of the posts"));

    private static IEnumerable<PointerFrame> Throw(PlayView view, Func<FootballHandles, Vector3> target, string name)
    {
        var h = view.Handles<FootballHandles>();
        // Shared by all attempts, since it keeps what earlier throws taught it.
        var flick = new Flick();
        var offset = Vector3.Zero;
        for (int attempt = 1; attempt <= Tries && !PlayView.Ended; attempt++)
        {
            var aim = target(h) + offset;
            foreach (var f in flick.Throw(view, h.Held, h.WindUp, _ => aim, name))
            {
                yield return f;
            }

            var miss = Vector3.Zero;
            foreach (var f in view.Step("the throw ends the level or comes back", () =>
            {
                // Zero means not yet recorded, so the first position past the aim's depth is kept;
                // a ball that never gets there leaves the offset unchanged.
                if (miss == Vector3.Zero && Flick.Reached(h.Held, aim) is { } at)
                {
                    miss = at - aim;
                }

                return PlayView.Ended || h.Held.isHeld;
            }, 8f))
            {
                yield return f;
            }

            // A first throw 0.5 too far right moves the next aim 0.4 left.
            offset -= miss * 0.8f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }
}
