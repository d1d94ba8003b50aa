/*
 * Plays clips on a small hierarchy and checks poses, wrap modes, direction, events and property
 * bindings. `Rig` builds a root with a Lid child, an `EventLog` and a `ClipPlayer`, and `OpenClip`
 * supplies a 1 s clip whose values are easy to work out at any time. The tests start a clip,
 * advance `MotionHost`, then compare the lid's pose and the recorded calls. `Chain` and `Weights`
 * stand on the receiving side of events and animated properties.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Engine.Tests.Motion;

public class ClipPlayerTests
{
    /// <summary>Records the clip events it receives.</summary>
    internal sealed class EventLog : Component
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Clip events reach these methods by name with a matching argument, so renaming one breaks
        /// the clips that mention it, including those of the animator tests.
        /// </summary>
        public void Ping() => Calls.Add("Ping");

        public void CursorSetNumber(int n) => Calls.Add("Cursor" + n);

        public void Level(float f) => Calls.Add("Level" + f);

        public void Say(string s) => Calls.Add("Say" + s);
    }

    private static (GameObject Root, Transform Lid, ClipPlayer Player, EventLog Log) Rig(AnimationClip clip)
    {
        var root = new GameObject("box");
        var lid = new GameObject("Lid").Transform;
        lid.SetParent(root.Transform, false);
        var log = root.AddComponent<EventLog>();
        var player = root.AddComponent<ClipPlayer>();
        player.Add(clip);
        return (root, lid, player, log);
    }

    /// <summary>
    /// The lid rises by 2 and turns 90 degrees in 1 s, so 0.5 s means height 1 and 45 degrees.
    /// Events at the start, middle and end show whether the boundaries fire.
    /// </summary>
    private static AnimationClip OpenClip(ClipWrapMode wrap = ClipWrapMode.Once) =>
        new AnimationClip("Open", wrap)
            .LocalPosition("Lid", (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0)))
            .LocalRotation("Lid", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 90)))
            .Event(0f, "Say", "start")
            .Event(0.5f, "Ping")
            .Event(1f, "CursorSetNumber", 3);

    [Fact]
    public void Plays_curves_on_child_paths_and_calls_each_event_once()
    {
        using var h = new MotionHost();
        var (_, lid, player, log) = Rig(OpenClip());
        Assert.True(player.Play("Open"));
        // An unknown name returns false and leaves the clip already started running.
        Assert.False(player.Play("Missing"));

        h.Seconds(0.5);
        Assert.Equal(1f, lid.LocalPosition.Y, 0.05f);
        Assert.Equal(45f, lid.LocalEulerAngles.Z, 2f);

        // Past its end, a clip played once stops and leaves its last pose in place.
        h.Seconds(1);
        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(0, 2, 0), lid.LocalPosition);
        Assert.Equal(new[] { "Saystart", "Ping", "Cursor3" }, log.Calls);
    }

    [Fact]
    public void Looping_fires_events_once_per_pass()
    {
        using var h = new MotionHost();
        var (_, _, player, log) = Rig(OpenClip(ClipWrapMode.Loop));
        player.Play("Open");
        // Passes start at 0, 1 and 2 s, so the start and middle events fire three times, while the
        // end is reached at 1 and 2 s, twice.
        h.Seconds(2.75);
        Assert.True(player.IsPlaying);
        Assert.Equal(3, log.Calls.Count(c => c == "Ping"));
        Assert.Equal(2, log.Calls.Count(c => c == "Cursor3"));
        Assert.Equal(3, log.Calls.Count(c => c == "Saystart"));
    }

    [Fact]
    public void Backward_play_starts_from_the_end_and_fires_events_in_reverse()
    {
        using var h = new MotionHost();
        var (_, lid, player, log) = Rig(OpenClip());
        player.Speed = -1f;
        player.Play("Open");
        // No frame has run yet: `Play` itself applies the first pose, which for negative speed is
        // the end of the clip.
        Assert.Equal(new Vector3(0, 2, 0), lid.LocalPosition);

        // Going backward, 0.25 s leads to clip time 0.75 and height 1.5.
        h.Seconds(0.25);
        Assert.Equal(1.5f, lid.LocalPosition.Y, 0.05f);
        h.Seconds(1);
        Assert.False(player.IsPlaying);
        Assert.Equal(Vector3.Zero, lid.LocalPosition);
        Assert.Equal(new[] { "Cursor3", "Ping", "Saystart" }, log.Calls);
    }

    [Fact]
    public void Ping_pong_turns_at_each_end_and_clamp_holds_while_playing()
    {
        using var h = new MotionHost();
        var (_, lid, player, log) = Rig(OpenClip(ClipWrapMode.PingPong));
        player.Play("Open");
        // 1.25 s is 0.25 s past the turn, so clip time is 0.75 on the way down. The end event
        // fires once at the turn, not once per direction.
        h.Seconds(1.25);
        Assert.Equal(1.5f, lid.LocalPosition.Y, 0.05f);
        Assert.Equal(1, log.Calls.Count(c => c == "Ping"));
        h.Seconds(0.35); // back past 0.5 s on the way down
        Assert.Equal(2, log.Calls.Count(c => c == "Ping"));
        Assert.Equal(1, log.Calls.Count(c => c == "Cursor3"));

        player.WrapMode = ClipWrapMode.Clamp;
        player.Play("Open");
        // Clamp holds the end pose as Once does, but still counts as playing.
        h.Seconds(2);
        Assert.True(player.IsPlaying);
        Assert.Equal(2f, lid.LocalPosition.Y);
    }

    [Fact]
    public void Active_flag_steps_and_float_properties_go_through_bindings()
    {
        using var h = new MotionHost();
        var root = new GameObject("face");
        var brow = new GameObject("Brow");
        brow.Transform.SetParent(root.Transform, false);
        var face = brow.AddComponent<Weights>();
        var clip = new AnimationClip("Frown")
            .Active("Brow", (0f, true), (0.5f, false))
            .Property("Brow", "weights.Frown", (0f, 0f), (0.4f, 100f));
        var player = root.AddComponent<ClipPlayer>();
        player.Add(clip).Play("Frown");

        // Halfway to the key at 0.4 s the weight is near 50, while the flag does not blend and
        // stays true until its key at 0.5 s.
        h.Seconds(0.2);
        Assert.True(brow.ActiveSelf);
        Assert.Equal(50f, face.Frown, 5f);
        h.Seconds(0.4);
        Assert.False(brow.ActiveSelf);
        Assert.Equal(100f, face.Frown);
    }

    [Fact]
    public void Speed_zero_holds_and_an_event_may_start_another_clip()
    {
        using var h = new MotionHost();
        var (root, lid, player, _) = Rig(OpenClip());
        player.Add(new AnimationClip("Close").LocalPosition("Lid", (0f, new Vector3(0, 2, 0)), (0.5f, Vector3.Zero)));
        var chain = root.AddComponent<Chain>();
        chain.Player = player;
        // The event sits on the clip's last moment, so `Chain.Next` starts another clip from
        // within the player's own event call. The new clip must survive the end of the old one.
        player.Add(new AnimationClip("Nudge").LocalPosition("Lid", (0f, Vector3.Zero), (0.2f, Vector3.One)).Event(0.2f, "Next"));
        player.Play("Nudge");
        h.Seconds(0.3);
        Assert.True(player.IsPlayingClip("Close"));
        // Close is about 0.1 s into its 0.5 s here, so the lid is mid-move and a clip that kept
        // running would shift it.
        player.Speed = 0f;
        var held = lid.LocalPosition;
        h.Seconds(0.5);
        Assert.Equal(held, lid.LocalPosition);
    }

    internal sealed class Chain : Component
    {
        public ClipPlayer? Player { get; set; }

        /// <summary>
        /// `Player` must be assigned before the event fires; a null would throw here.
        /// </summary>
        public void Next() => Player!.Play("Close");
    }

    internal sealed class Weights : Component, IAnimatedProperties
    {
        public float Frown { get; set; }

        public bool TryGetSetter(string property, out Action<float> setter)
        {
            // The setter is assigned even for an unknown property, so callers must go by the
            // return value. It writes to this instance.
            setter = v => Frown = v;
            return property == "weights.Frown";
        }
    }
}
