using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.UI;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Autoplay;

/// <summary>
/// What a play-through sees and does: where things are on the screen, and the pointer moves a
/// player makes (waits, taps, grabbing the hand and steering it toward a point).
/// </summary>
public sealed class PlayView
{

    /// <summary>The share of the remaining gap the pointer closes each frame while steering.</summary>
    public const float SteerGain = 0.2f;

    /// <summary>The pointer as the play-through last left it.</summary>
    public PointerFrame Current { get; private set; }

    public EngineContext Context { get; }

    public PlayView(EngineContext context, PointerFrame start)
    {
        Context = context;
        Current = start;
    }

    /// <summary>Picks up from where the pointer is now, for the next script.</summary>
    public void Restart(PointerFrame from) => Current = from;

    public Vector2 ScreenSize => new(Context.Screen.Width, Context.Screen.Height);

    public Transform? Hand => World.Find(GameNames.Hand)?.Transform;

    public MoveIK? Handle => World.FindObjectOfType<MoveIK>();

    public GameObject? Find(string name) => World.Find(name);

    /// <summary>The level has ended, won or lost.</summary>
    public static bool Ended => MainCamera.INSTANCE is { isEnd: true };

    /// <summary>What the scene's builder kept for its play-throughs; a step that fails by name when the scene kept none.</summary>
    public T Handles<T>()
        where T : class => SceneHandles.Find<T>() ?? throw new PlayStepFailed("find the scene's " + typeof(T).Name, 0f);

    public Vector2 ScreenOf(Vector3 world)
    {
        var view = Camera.Main;
        if (view == null)
        {
            return ScreenSize * 0.5f;
        }

        var p = view.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private PointerFrame Set(bool held, Vector2 at) => Current = new PointerFrame(held, at);

    /// <summary>Keeps the pointer as it is for a span of game time (it stands still while an advert holds the game).</summary>
    public IEnumerable<PointerFrame> Wait(float seconds)
    {
        float end = Time.Elapsed + seconds;
        while (Time.Elapsed < end)
        {
            yield return Current;
        }
    }

    public IEnumerable<PointerFrame> WaitUntil(Func<bool> condition, float maxSeconds)
    {
        float end = Time.Elapsed + maxSeconds;
        while (!condition() && Time.Elapsed < end)
        {
            yield return Current;
        }
    }

    public IEnumerable<PointerFrame> Tap(Vector2 at)
    {
        yield return Set(false, at);
        yield return Set(true, at);
        yield return Set(false, at);
    }

    /// <summary>Presses on the drag handle, where the hand is drawn.</summary>
    public IEnumerable<PointerFrame> Grab()
    {
        var handle = Handle;
        var at = handle != null ? ScreenOf(handle.Transform.Position) : ScreenSize * 0.5f;
        yield return Set(false, at);
        yield return Set(true, at);
        yield return Set(true, at);
    }

    public IEnumerable<PointerFrame> Release()
    {
        yield return Set(false, Current.Position);
    }

    /// <summary>
    /// Steers the held hand toward a moving point, closing the gap between where the hand is
    /// drawn and where the point is drawn by at most <paramref name="pixelsPerSecond"/>. Ends when
    /// the gap is under <paramref name="tolerance"/> pixels, when <paramref name="done"/> holds,
    /// or after <paramref name="maxSeconds"/>. With <paramref name="tool"/> it steers that point
    /// (something the hand carries) instead of the hand.
    /// </summary>
    public IEnumerable<PointerFrame> Steer(Func<Vector3> target, float pixelsPerSecond = 500f, float tolerance = 4f, float maxSeconds = 4f, Func<bool>? done = null, Func<Vector3>? tool = null)
    {
        float end = Time.Elapsed + maxSeconds;
        while (Time.Elapsed < end && (done == null || !done()))
        {
            var hand = Hand;
            if (hand == null)
            {
                yield break;
            }

            var gap = ScreenOf(target()) - ScreenOf(tool != null ? tool() : hand.Position);
            if (done == null && gap.Length() < tolerance)
            {
                yield break;
            }

            // Part of the gap per frame, so the hand (which lags the pointer) settles instead of overshooting.
            float most = MathF.Min(pixelsPerSecond * Math.Max(Time.UnscaledDeltaTime, 1f / 60f), gap.Length() * SteerGain);
            var step = gap.Length() > 1e-3f ? Vector2.Normalize(gap) * most : Vector2.Zero;
            var at = Vector2.Clamp(Current.Position + step, Vector2.Zero, ScreenSize);
            yield return Set(true, at);
        }
    }

    /// <summary>A named wait: holds the pointer until <paramref name="until"/> holds, and fails by name if it never does.</summary>
    public IEnumerable<PointerFrame> Step(string name, Func<bool> until, float maxSeconds)
    {
        foreach (var f in WaitUntil(until, maxSeconds))
        {
            yield return f;
        }

        if (!until())
        {
            throw new PlayStepFailed(name, maxSeconds);
        }
    }

    /// <summary>Waits for the level to end, won or lost.</summary>
    public IEnumerable<PointerFrame> UntilEnded(float maxSeconds = 5f) => Step("the level ends", () => Ended, maxSeconds);

    /// <summary>
    /// Steers the held hand (or, with <paramref name="tool"/>, what it carries) toward a moving
    /// target until <paramref name="until"/> holds; fails by name when it does not in time.
    /// </summary>
    public IEnumerable<PointerFrame> Carry(string name, Func<Vector3> target, Func<bool> until, Func<Vector3>? tool = null, float pixelsPerSecond = 500f, float maxSeconds = 6f)
    {
        foreach (var f in Steer(target, pixelsPerSecond, maxSeconds: maxSeconds, done: until, tool: tool))
        {
            yield return f;
        }

        if (!until())
        {
            throw new PlayStepFailed(name, maxSeconds);
        }
    }

    /// <summary>Waits for a UI element to show and taps its middle; fails by name if it never shows.</summary>
    public IEnumerable<PointerFrame> TapOn(string name, Func<Button?> element, float maxSeconds = 20f)
    {
        bool Shown() => element() is { } b && b.GameObject.ActiveInHierarchy && b.RectTransform.Visible;
        foreach (var f in Step(name, Shown, maxSeconds))
        {
            yield return f;
        }

        // A frame for the element's layout, then the tap.
        yield return Current;
        foreach (var f in Tap(element()!.RectTransform.ScreenRect.Center))
        {
            yield return f;
        }
    }

    /// <summary>Moves the held pointer by a fixed amount over a span (a flick or a shake).</summary>
    public IEnumerable<PointerFrame> Move(Vector2 by, float seconds)
    {
        var from = Current.Position;
        int frames = Math.Max(1, (int)MathF.Round(seconds * 60f));
        for (int i = 1; i <= frames; i++)
        {
            yield return Set(true, Vector2.Clamp(from + by * (i / (float)frames), Vector2.Zero, ScreenSize));
        }
    }
}
