/*
 * Checks that InputState queues pointer changes arriving between frames and hands them out one per
 * frame, so a press and release within one frame are both seen. Tests play the host:
 * PointerChanged reports each change, then SetPointer gives the current state before each
 * BeginFrame.
 */
using System.Numerics;
using Handful.Engine.Input;

namespace Handful.Engine.Tests.Hosting;

/// <summary>How button changes that arrive between two frames reach the frames.</summary>
public class QuickPressEdgeTests
{
    public static TheoryData<string, bool[], string> Changes => new()
    {
        // changes before the first frame (true: down), the held state the host reports after them, what each frame sees
        { "click", new[] { true, false }, "down up idle" },
        { "double click", new[] { true, false, true, false }, "down up down up idle" },
        { "press", new[] { true }, "down held held" },
        { "release that was never pressed", new[] { false }, "idle idle" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_gets_a_frame_of_its_own_in_the_order_it_came(string what, bool[] changes, string frames)
    {
        var input = new InputState();
        var at = new Vector2(10f, 20f);
        foreach (bool down in changes)
        {
            input.PointerChanged(down, at);
        }

        var seen = new List<string>();
        foreach (var _ in frames.Split(' '))
        {
            // The host repeats the final state each frame. For a click that is already "up" in
            // frame 1, yet the frame must show "down", so queued changes have to win over it.
            input.SetPointer(changes[^1], at);
            input.BeginFrame();
            // The edges are tested before the held state, so a frame with a press counts as "down"
            // whatever PointerHeld says.
            seen.Add(input.PointerDown ? "down" : input.PointerUp ? "up" : input.PointerHeld ? "held" : "idle");
        }

        Assert.True(frames == string.Join(' ', seen), $"{what}: {string.Join(' ', seen)}");
    }

    [Fact]
    public void A_quick_drag_is_pressed_where_it_began_and_released_where_it_ended()
    {
        var input = new InputState();
        input.PointerChanged(true, new Vector2(1f, 2f));
        input.PointerChanged(false, new Vector2(30f, 40f));
        // The host's newest position must wait until both queued changes have been used, so it
        // shows only in the third frame.
        input.SetPointer(false, new Vector2(35f, 45f));

        input.BeginFrame();
        Assert.True(input.PointerDown);
        Assert.Equal(new Vector2(1f, 2f), input.PointerPosition);
        input.BeginFrame();
        Assert.True(input.PointerUp);
        Assert.Equal(new Vector2(30f, 40f), input.PointerPosition);
        input.BeginFrame();
        Assert.Equal(new Vector2(35f, 45f), input.PointerPosition);
    }

    [Fact]
    public void A_flood_of_changes_is_cut_at_the_queue_length_and_ends_up_where_the_host_says()
    {
        var input = new InputState();
        for (int i = 0; i < InputState.MaxPendingChanges * 3; i++)
        {
            // Starts with a press and alternates, so each call is a real change and none can be
            // dropped as a repeat.
            input.PointerChanged(i % 2 == 0, Vector2.Zero);
        }

        Assert.Equal(InputState.MaxPendingChanges, input.PendingChanges);
        // One frame for each queued change, plus one in which the empty queue lets the host's "up"
        // state through.
        for (int i = 0; i < InputState.MaxPendingChanges + 1; i++)
        {
            input.SetPointer(false, Vector2.Zero);
            input.BeginFrame();
        }

        Assert.Equal(0, input.PendingChanges);
        Assert.False(input.PointerHeld);
    }
}
