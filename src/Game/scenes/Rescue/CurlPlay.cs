/*
 * Plays a curls scene to its win as a lazy stream of pointer frames. After the grab it carries the
 * hand between a point by the shoulder and one 0.9 below it until the counter reaches
 * ExercisesTimes, then releases and waits for the end. Both targets are lambdas over the live
 * shoulder, and each carry has its own end condition, isHight or isLow.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Rescue;

/// <summary>Scenes 28 and 121: curl the dumbbell up to the shoulder and let the arm down straight, as many times as the tip asks.</summary>
public static class CurlPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Curl);

    private static IEnumerable<PointerFrame> Curl(PlayView view)
    {
        var h = view.Handles<CurlHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        while (!PlayView.Ended && h.Muscles.CurrentTimes < h.Muscles.ExercisesTimes)
        {
            foreach (var f in view.Carry("curl the dumbbell up", () => h.Shoulder.Position + new Vector3(0.02f, 0.02f, -0.1f), () => h.Muscles.isHight, pixelsPerSecond: 900f, maxSeconds: 3f))
            {
                yield return f;
            }

            // Once the raise brings the count to the target, the lowering is skipped: at 4 of 4
            // the hand lets go while still up.
            if (h.Muscles.CurrentTimes >= h.Muscles.ExercisesTimes)
            {
                break;
            }

            foreach (var f in view.Carry("let the arm down straight", () => h.Shoulder.Position + new Vector3(-0.05f, -0.9f, -0.05f), () => h.Muscles.isLow, pixelsPerSecond: 900f, maxSeconds: 3f))
            {
                yield return f;
            }
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }
}
