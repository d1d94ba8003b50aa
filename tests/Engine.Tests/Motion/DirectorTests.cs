/*
 * Runs a Director inside a headless MotionHost and checks what its timeline triggers as time
 * passes, jumps, pauses or stops. Make puts a Receiver and a Director on one game object; markers
 * call the receiver's methods by name, and the receiver logs the calls in order. A test plays the
 * director, advances the host by simulated frames and compares that log with the expected one.
 * Jumps are made by writing Director.Time, either from the test or from inside a marker call.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Engine.Tests.Motion;

public class DirectorTests
{
    /// <summary>A receiver like the story scenes': logs its calls, and its check loops back until told otherwise.</summary>
    internal sealed class Receiver : Component
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Must be set before a CheckLoop marker is reached, because that method uses it without a
        /// null check. Make assigns it last, once both components exist.
        /// </summary>
        public Director? Director { get; set; }

        public bool Done { get; set; }

        public void A() => Calls.Add("A");

        public void B() => Calls.Add("B");

        public void C() => Calls.Add("C");

        public void Late() => Calls.Add("Late");

        public void SetFace(string face) => Calls.Add("Face:" + face);

        /// <summary>
        /// Writes Director.Time while the director is still handling the marker that called it, so
        /// it exercises a jump made in the middle of a frame.
        /// </summary>
        public void CheckLoop()
        {
            Calls.Add("Check");
            if (!Done)
            {
                Director!.Time = 0.5;
            }
        }
    }

    /// <summary>
    /// The build callback gets the same object that holds the Receiver, so the names it gives to
    /// markers match methods there. PlayOnStart is set before the timeline is assigned and before a
    /// frame runs; tests that leave it false call Play themselves.
    /// </summary>
    private static (Director Director, Receiver Receiver) Make(MotionHost h, Action<Timeline, GameObject> build, bool playOnStart = false)
    {
        var go = new GameObject("sequence");
        var receiver = go.AddComponent<Receiver>();
        var timeline = new Timeline();
        build(timeline, go);
        var director = go.AddComponent<Director>();
        director.PlayOnStart = playOnStart;
        director.Timeline = timeline;
        receiver.Director = director;
        return (director, receiver);
    }

    /// <summary>
    /// Leaves one second of empty timeline after C, so firing the last marker and reaching the end
    /// are separate moments.
    /// </summary>
    private static void Abc(Timeline t, GameObject r) => t.Marker(1, r, "A").Marker(2, r, "B").Marker(3, r, "C").Duration = 4;

    [Fact]
    public void Markers_fire_once_as_playback_crosses_them_and_the_end_holds()
    {
        using var h = new MotionHost();
        var (director, receiver) = Make(h, Abc, playOnStart: true);
        int stopped = 0;
        director.Stopped += _ => stopped++;

        h.Seconds(2.5);
        Assert.Equal(new[] { "A", "B" }, receiver.Calls);
        Assert.True(director.IsPlaying);

        // 5.5 s have now run against a duration of 4, so the time must hold at exactly 4 instead
        // of wrapping.
        h.Seconds(3);
        Assert.Equal(new[] { "A", "B", "C" }, receiver.Calls);
        Assert.False(director.IsPlaying);
        Assert.Equal(4.0, director.Time);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void A_backward_jump_crosses_markers_again()
    {
        using var h = new MotionHost();
        var (director, receiver) = Make(h, Abc);
        director.Play();
        h.Seconds(2.5);
        director.Time = 0.5;
        // From 0.5 this reaches 2.2, which crosses A and B a second time and stops short of C at
        // 3.
        h.Seconds(1.7);
        Assert.Equal(new[] { "A", "B", "A", "B" }, receiver.Calls);
    }

    [Fact]
    public void A_jump_fires_none_of_the_markers_it_skips_nor_one_at_its_target()
    {
        using var h = new MotionHost();
        var (director, receiver) = Make(h, Abc);
        director.Play();
        h.Seconds(0.5);
        director.Time = 2.0; // skips A, lands on B
        // Playback goes from 2.0 to 2.5. B sits exactly on the jump target and must stay silent,
        // since the target counts as already passed.
        h.Seconds(0.5);
        Assert.Empty(receiver.Calls);
        h.Seconds(0.6);
        Assert.Equal(new[] { "C" }, receiver.Calls);
    }

    [Fact]
    public void After_a_marker_jumps_the_rest_of_that_frames_markers_are_dropped()
    {
        using var h = new MotionHost();
        var (director, receiver) = Make(h, (t, r) =>
        {
            // The three markers lie within 0.005 s, less than one frame of about 0.0167 s. A jump
            // made by the first must therefore drop both one at the same time and one slightly
            // later.
            t.Marker(1.0, r, "CheckLoop").Marker(1.0, r, "Late").Marker(1.005, r, "Late");
            t.Duration = 2;
        });
        director.Play();
        h.Seconds(2.1); // loops back from 1.0 to 0.5 again and again
        Assert.True(director.IsPlaying);
        Assert.Equal(3, receiver.Calls.Count(c => c == "Check")); // at 1.0, 1.5 and 2.0 s
        Assert.DoesNotContain("Late", receiver.Calls);

        // The last jump left the time near 0.6, so another 0.6 s reaches about 1.2. With no jump
        // this time, the check and both Late markers go through in timeline order.
        receiver.Done = true;
        h.Seconds(0.6);
        Assert.Equal(new[] { "Check", "Late", "Late" }, receiver.Calls.Skip(3));
    }

    [Fact]
    public void Playing_from_the_start_fires_a_marker_at_0_but_not_one_at_a_time_set_before_playing()
    {
        using var h = new MotionHost();
        var (director, receiver) = Make(h, (t, r) => t.Marker(0, r, "A").Marker(2, r, "B").Duration = 3);
        director.Play();
        h.Frames(1);
        Assert.Equal(new[] { "A" }, receiver.Calls);

        // Stop puts the time back to 0, so the start time has to be set after it. Playing from 2
        // then treats the marker at 2 as already passed.
        director.Stop();
        director.Time = 2;
        director.Play();
        h.Frames(2);
        Assert.Equal(new[] { "A" }, receiver.Calls);
    }

    [Fact]
    public void Jumps_are_clamped_pause_resume_stop_and_time_scale_freeze()
    {
        using var h = new MotionHost();
        var (director, receiver) = Make(h, Abc);
        director.Play();
        // Jumps are limited to the range from 0 to the duration: 30 becomes 4 and -1 becomes 0.
        // Playback continues after both, as the next half second shows.
        director.Time = 30;
        Assert.Equal(4.0, director.Time);
        director.Time = -1;
        Assert.Equal(0.0, director.Time);

        h.Seconds(0.5);
        director.Pause();
        h.Seconds(1);
        // The tolerance of 0.02 is a little more than one frame, so even two extra frames of
        // movement during the pause would fail.
        Assert.Equal(0.5, director.Time, 0.02);
        director.Resume();
        Time.TimeScale = 0f;
        h.Seconds(1);
        Assert.Equal(0.5, director.Time, 0.02);
        // Time.TimeScale is static and not tied to this director, so it goes back to 1 before
        // playback is measured again. The 0.7 s then runs from 0.5 to 1.2 and crosses A.
        Time.TimeScale = 1f;
        h.Seconds(0.7);
        Assert.Equal(new[] { "A" }, receiver.Calls);

        int stops = 0;
        director.Stopped += _ => stops++;
        director.Stop();
        Assert.Equal(0.0, director.Time);
        Assert.Equal(1, stops);
        director.Play();
        h.Seconds(1.1);
        Assert.Equal(new[] { "A", "A" }, receiver.Calls);
    }

    [Fact]
    public void Markers_pass_a_string_and_tracks_show_objects_play_clips_and_sounds()
    {
        using var h = new MotionHost();
        var panel = new GameObject("Panel");
        var door = new GameObject("Door");
        var sounds = new List<string>();
        var (director, receiver) = Make(h, (t, r) =>
        {
            t.Marker(0.5, r, "SetFace", "like");
            // The panel is active between 1 and 2 s. Play applies the state at time 0 immediately,
            // so the panel is already hidden before a frame has run.
            t.Activation(panel, (1.0, 2.0));
            t.Clips(door.Transform).Add(1.0, new AnimationClip("Slide").LocalPosition("", (0f, Vector3.Zero), (1f, new Vector3(4, 0, 0))));
            // The sound covers 0.25 to 1.25 s. Its start callback receives how far into the sound
            // playback begins, which is near 0 when the start is crossed normally.
            t.Sound().Add(0.25, 1.0, offset => sounds.Add($"play {offset:0.00}"), () => sounds.Add("stop"));
            t.Duration = 3;
        });
        director.Play();
        Assert.False(panel.ActiveSelf);

        h.Seconds(0.75);
        Assert.Equal(new[] { "Face:like" }, receiver.Calls);
        h.Seconds(0.75); // 1.5 s
        Assert.True(panel.ActiveSelf);
        // Half a second into the one-second slide from 0 to 4 gives 2. At 2.5 s the clip is over
        // and the door keeps its last key, 4.
        Assert.Equal(2f, door.Transform.Position.X, 0.1f);
        h.Seconds(1); // 2.5 s
        Assert.False(panel.ActiveSelf);
        Assert.Equal(4f, door.Transform.Position.X);
        Assert.Equal("stop", sounds[^1]);
        Assert.StartsWith("play 0.0", sounds[0]);

        // 0.75 lies 0.5 s after the sound's start at 0.25. One more frame gives at most about
        // 0.52, which still prints with the expected prefix.
        director.Time = 0.75; // jump into the sound: it restarts at its offset
        h.Frames(1);
        Assert.StartsWith("play 0.5", sounds[^1]);
    }
}
