using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>Scenes 76 and 149: lift the cherry clear, bring it over the tower, let it hang still, and lower it onto the top cup; or swing the hand into the cups.</summary>
public static class TowerPlay
{
    /// <summary>How high over the top cup the cherry is carried across, clear of the rows below.</summary>
    public const float Clearance = 0.2f;

    /// <summary>The cherry hangs still enough to be set down once it moves slower than this.</summary>
    public const float StillSpeed = 0.05f;

    public static readonly PlayThrough Win = new ScriptedPlay(Top);
    public static readonly PlayThrough Lose = new ScriptedPlay(Knock);

    private static IEnumerable<PointerFrame> Top(PlayView view)
    {
        // The fist is steered, not the cherry: it swings after the fist and would never settle under a pointer chasing it.
        var h = view.Handles<TowerHandles>();
        var fist = h.Pinch;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        var high = new Vector3(fist.Position.X, h.Summit.Y + Clearance + h.Stem, fist.Position.Z);
        foreach (var f in view.Carry("lift the cherry above the tower", () => high, () => fist.Position.Y > high.Y - 0.02f, () => fist.Position, pixelsPerSecond: 250f))
        {
            yield return f;
        }

        var over = h.Summit + new Vector3(0f, Clearance + h.Stem, 0f);
        foreach (var f in view.Carry("carry the cherry over the tower", () => over, () => Vector2.Distance(view.ScreenOf(fist.Position), view.ScreenOf(over)) < 4f, () => fist.Position, pixelsPerSecond: 200f))
        {
            yield return f;
        }

        foreach (var f in view.Step("the cherry hangs still", Still(h), 6f))
        {
            yield return f;
        }

        // Straight down and slowly, so it comes to rest on the base instead of swinging into the cup.
        var onTop = h.Summit + new Vector3(0f, h.Stem + h.CherryRadius * 0.5f, 0f);
        foreach (var f in view.Carry("set the cherry down on the top cup", () => onTop, () => h.Top.isFreezeCups, () => fist.Position, pixelsPerSecond: 45f, maxSeconds: 8f))
        {
            yield return f;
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

    private static IEnumerable<PointerFrame> Knock(PlayView view)
    {
        var h = view.Handles<TowerHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        var middle = h.Cups[h.Cups.Count / 2];
        foreach (var f in view.Carry("swing the hand into the cups", () => middle.Position, () => h.Top.isLose, pixelsPerSecond: 600f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.Step("the tower comes down", () => PlayView.Ended, 3f))
        {
            yield return f;
        }
    }

    /// <summary>Slow and straight under the fist for a few frames running: not just at the turn of a swing.</summary>
    private static Func<bool> Still(TowerHandles h)
    {
        var body = h.Cherry.GameObject.GetComponent<Engine.Physics.Rigidbody>();
        int frames = 0;
        return () =>
        {
            bool still = (body?.Velocity.Length() ?? 0f) < StillSpeed && MathF.Abs(h.Cherry.Position.X - h.Pinch.Position.X) < 0.01f;
            frames = still ? frames + 1 : 0;
            return frames >= 10;
        };
    }
}
