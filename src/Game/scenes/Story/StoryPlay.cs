using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Story;

/// <summary>Steps every story play-through shares: answering the question card, waiting for the hand.</summary>
public static class StoryPlay
{
    public static bool Won => MainCamera.INSTANCE is { isEnd: true };

    /// <summary>Waits for an answer button to show, then taps it.</summary>
    public static IEnumerable<PointerFrame> Answer(PlayView view, Func<Button?> button, float maxSeconds = 20f)
    {
        foreach (var f in view.WaitUntil(() => button() is { } b && b.GameObject.ActiveInHierarchy, maxSeconds))
        {
            yield return f;
        }

        // A frame for the card's layout, then the tap.
        foreach (var f in view.Wait(0.1f))
        {
            yield return f;
        }

        if (button() is { } shown && shown.GameObject.ActiveInHierarchy)
        {
            foreach (var f in view.Tap(shown.RectTransform.ScreenRect.Center))
            {
                yield return f;
            }
        }
    }

    /// <summary>Waits until the sequence hands the player the hand, then takes hold of it.</summary>
    public static IEnumerable<PointerFrame> TakeTheHand(PlayView view, float maxSeconds = 30f)
    {
        foreach (var f in view.WaitUntil(() => view.Handle is { CanMove: true }, maxSeconds))
        {
            yield return f;
        }

        foreach (var f in view.Wait(0.3f))
        {
            yield return f;
        }

        foreach (var f in view.Grab())
        {
            yield return f;
        }
    }

    public static T? Find<T>() where T : Component => World.FindObjectOfType<T>(includeInactive: true);
}
