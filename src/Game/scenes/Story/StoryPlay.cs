using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Story;

/// <summary>Steps every story play-through shares: answering the question card, taking the hand, making a move again until it works.</summary>
public static class StoryPlay
{
    /// <summary>The longest a story talks before its question card shows.</summary>
    public const float QuestionWithin = 20f;

    /// <summary>The longest a story talks after the answer before it hands the player the hand.</summary>
    public const float HandWithin = 30f;

    /// <summary>Waits for the answer's button on the question card and taps it.</summary>
    public static IEnumerable<PointerFrame> Answer(PlayView view, Func<Button?> button) =>
        view.TapOn("answer the question", button, QuestionWithin);

    /// <summary>Waits until the story hands the player the hand, then takes hold of it.</summary>
    public static IEnumerable<PointerFrame> TakeTheHand(PlayView view)
    {
        foreach (var f in view.Step("the hand is handed over", () => view.Handle is { CanMove: true }, HandWithin))
        {
            yield return f;
        }

        // The story puts the hand back where it rests as it lets go, and the view swings round to
        // the play; press once the hand is there and the view has come to rest, as a player does
        // (the plane the hand is dragged in is taken from the view at the press).
        foreach (var f in view.Wait(0.3f))
        {
            yield return f;
        }

        foreach (var f in view.WaitUntil(() => Engine.Motion.CameraBrain.Main is not { IsBlending: true }, 2f))
        {
            yield return f;
        }

        foreach (var f in view.Grab())
        {
            yield return f;
        }
    }

    /// <summary>
    /// Makes the same move over and over (a stroke along the matchbox, a swipe at the ring) until
    /// <paramref name="until"/> holds; fails by name when it has not after <paramref name="maxSeconds"/>.
    /// The move is told how many it has made, so strokes can go one way and back.
    /// </summary>
    public static IEnumerable<PointerFrame> Repeat(string name, Func<int, IEnumerable<PointerFrame>> move, Func<bool> until, float maxSeconds)
    {
        float end = Time.Elapsed + maxSeconds;
        for (int made = 0; !until() && Time.Elapsed < end; made++)
        {
            foreach (var f in move(made))
            {
                yield return f;
            }
        }

        if (!until())
        {
            throw new PlayStepFailed(name, maxSeconds);
        }
    }
}
