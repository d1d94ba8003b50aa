using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Feeding;

/// <summary>Scene 2: bring the sausage gently to his mouth and hold it there; or shake it off over the floor.</summary>
public static class SausagePlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Feed);
    public static readonly PlayThrough Lose = new ScriptedPlay(Drop);

    private static bool Ended => MainCamera.INSTANCE is { isEnd: true };

    private static IEnumerable<PointerFrame> Feed(PlayView view)
    {
        var sausage = view.Find("Sausage")?.Transform;
        var head = view.Find("HisHead")?.GetComponent<Handful.Game.Levels.Character.Feeding.HeadCol>();
        if (sausage == null || head == null)
        {
            yield break;
        }

        var mouth = head.Transform;
        Vector3 MouthPoint() => mouth.TransformPoint(new Vector3(0f, 0.1f, -0.17f));
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Steer(MouthPoint, 260f, maxSeconds: 6f, done: () => head.isEnd || Ended, tool: () => sausage.Position))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }

    private static IEnumerable<PointerFrame> Drop(PlayView view)
    {
        var sausage = view.Find("Sausage");
        if (sausage == null)
        {
            yield break;
        }

        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Out over the open floor, away from his table, then a hard shake.
        var hand = view.Hand!;
        var clear = hand.Position + new Vector3(0.35f, 0.25f, -0.1f);
        foreach (var f in view.Steer(() => clear, 400f, maxSeconds: 2f))
        {
            yield return f;
        }

        float end = Time.Elapsed + 4f;
        int side = 1;
        while (sausage.GetComponent<FixedJoint>() is { IsBroken: false } && Time.Elapsed < end)
        {
            foreach (var f in view.Move(new Vector2(0f, 160f * side), 0.05f))
            {
                yield return f;
            }

            side = -side;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.WaitUntil(() => Ended, 3f))
        {
            yield return f;
        }
    }
}
