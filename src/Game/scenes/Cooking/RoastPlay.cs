/*
 * Plays the roasting scenes by script: one win and two ways to lose. Roast and Burn both begin
 * with IntoTheFire, which brings the marshmallow over the fire and lowers it; Roast then lifts it
 * out in time, while Burn just waits. Flames goes to a strong flame instead and holds the
 * marshmallow there until the fork burns. They steer by the RoastHandles that RoastScene keeps,
 * and each Carry moves the hand while measuring the marshmallow, which hangs well below it.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Cooking;

/// <summary>The roasting scenes: lower the marshmallow into the fire from above, wait for "DONE!", and lift it out; or leave it in till it burns.</summary>
public static class RoastPlay
{
    /// <summary>Above the fire, clear of every flame: where the marshmallow comes down from and goes back to.</summary>
    public static readonly Vector3 Above = new(0f, 0.3f, 0f);

    /// <summary>Seconds of roasting to wait after the label reads done, well inside the window.</summary>
    public const float Golden = 1.5f;

    public static readonly PlayThrough Win = new ScriptedPlay(Roast);
    public static readonly PlayThrough Lose = new ScriptedPlay(Burn);
    public static readonly PlayThrough LoseInFlames = new ScriptedPlay(Flames);

    private static IEnumerable<PointerFrame> Roast(PlayView view)
    {
        var h = view.Handles<RoastHandles>();
        foreach (var f in IntoTheFire(view, h))
        {
            yield return f;
        }

        // Watches the marshmallow's own roasting time rather than a fixed delay, so time spent
        // getting into the heat doesn't count.
        foreach (var f in view.Step("the marshmallow roasts golden", () => h.Mallow.roastedTime > Golden, 15f))
        {
            yield return f;
        }

        var mallow = h.Mallow.Transform;
        // Finishes on the level's end rather than on arrival, since leaving the fire while done is
        // what ends it.
        foreach (var f in view.Carry("lift it out of the fire", () => h.Fire.Position + Above, () => PlayView.Ended, () => mallow.Position, pixelsPerSecond: 700f, maxSeconds: 2f))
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

    private static IEnumerable<PointerFrame> Burn(PlayView view)
    {
        var h = view.Handles<RoastHandles>();
        foreach (var f in IntoTheFire(view, h))
        {
            yield return f;
        }

        // The pointer is still held from IntoTheFire, so the marshmallow stays in the heat until
        // it burns and the level ends.
        foreach (var f in view.UntilEnded(15f))
        {
            yield return f;
        }
    }

    private static IEnumerable<PointerFrame> Flames(PlayView view)
    {
        var h = view.Handles<RoastHandles>();
        var mallow = h.Mallow.Transform;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Takes the strong flame nearest the marshmallow. The list must not be empty, so this
        // play-through needs a scene built with HardFire.
        var flame = h.HardFlames.MinBy(t => Vector3.Distance(t.Position, mallow.Position))!;
        // Arrival is judged on the screen, within 8 pixels, because the pointer steers in screen
        // space.
        foreach (var f in view.Carry("hold it over the strong flames", () => flame.Position + Above, () => (view.ScreenOf(mallow.Position) - view.ScreenOf(flame.Position + Above)).Length() < 8f, () => mallow.Position, pixelsPerSecond: 500f, maxSeconds: 3f))
        {
            yield return f;
        }

        // Being in place isn't enough here: the carry goes on until the fork reports that it is
        // burning.
        foreach (var f in view.Carry("hold it in the strong flames", () => flame.Position, () => h.Stick.IsBurn, () => mallow.Position, pixelsPerSecond: 300f, maxSeconds: 4f))
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded(5f))
        {
            yield return f;
        }
    }

    /// <summary>Over the fire first, then straight down into the middle of its heat.</summary>
    private static IEnumerable<PointerFrame> IntoTheFire(PlayView view, RoastHandles h)
    {
        var mallow = h.Mallow.Transform;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Coming in from above matters with strong flames at the sides. At 0.3 over the fire the
        // marshmallow's lower end is about 0.23 up, clear of the strong volumes, which end 0.19
        // up.
        foreach (var f in view.Carry("hold it over the fire", () => h.Fire.Position + Above, () => (view.ScreenOf(mallow.Position) - view.ScreenOf(h.Fire.Position + Above)).Length() < 8f, () => mallow.Position, pixelsPerSecond: 500f, maxSeconds: 3f))
        {
            yield return f;
        }

        // Needs both the smoke and a screen distance under 10 pixels. The smoke starts switched
        // off, so it shows that the heat has taken hold and not just that the picture lines up.
        foreach (var f in view.Carry("lower it into the fire", () => h.Fire.Position, () => h.Mallow.Cloud is { ActiveSelf: true } && (view.ScreenOf(mallow.Position) - view.ScreenOf(h.Fire.Position)).Length() < 10f, () => mallow.Position, pixelsPerSecond: 300f, maxSeconds: 3f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        // Takes hold again after the release, so the callers go on with the pointer down.
        foreach (var f in view.Grab())
        {
            yield return f;
        }
    }
}
