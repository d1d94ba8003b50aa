/*
 * Drives the drag handle of a full level with a simulated pointer and checks grabbing, dragging,
 * release, the hint and the cursor. Each test enters a KitLevel and, where a grab is wanted, calls
 * Play and runs a frame first, because the handle takes a press only in the play state and sizes
 * its grab area on the first frame of play. Positions are compared in screen pixels, by projecting
 * world points through the main camera. Pointer helpers on KitLevel run a frame themselves, so
 * their effect can be asserted straight after the call.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Input;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Engine.UI;

namespace Handful.Game.Tests.Kit;

public class MoveIKTests
{
    /// <summary>
    /// The lines are not symmetric: 10 pixels in from the left and bottom, 20 in from the right and
    /// top, so x stays in 10 to 1060 and y in 10 to 1900. The fifth row passes two edges at once,
    /// and the last lies inside and must come through unchanged.
    /// </summary>
    public static TheoryData<float, float, float, float> Edges => new()
    {
        // pointer x, y (screen 1080 x 1920) -> where the handle ends up on screen
        { -200f, 900f, 10f, 900f },
        { 3000f, 900f, 1060f, 900f },
        { 500f, -40f, 500f, 10f },
        { 500f, 5000f, 500f, 1900f },
        { -5f, 9000f, 10f, 1900f },
        { 700f, 1100f, 700f, 1100f },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Dragging_past_an_edge_keeps_the_handle_on_the_margin_line(float x, float y, float expectX, float expectY)
    {
        using var level = KitLevel.Enter();
        level.Play();
        level.Frame();
        level.PressOnHandle();
        Assert.True(level.Handle.isCatch);
        level.DragTo(new Vector2(x, y));

        var onScreen = level.OnScreen(level.Handle.Transform.Position);
        // Compared to one decimal, since the point goes from screen to world and back before it is
        // read.
        Assert.Equal(expectX, onScreen.X, 1);
        Assert.Equal(expectY, onScreen.Y, 1);
    }

    [Fact]
    public void The_handle_keeps_its_grab_offset_and_moves_with_the_pointer_only()
    {
        using var level = KitLevel.Enter();
        level.Play();
        level.Frame();
        var start = level.OnScreen(level.Handle.Transform.Position);
        // Presses beside the handle, 120 pixels across and 80 down, yet still inside the grab
        // area. The handle must not jump to the pointer, so its place is checked before any
        // movement.
        var press = start + new Vector2(120f, -80f);
        level.Flow.Host.PointerDown(press);
        level.Frame();
        Assert.Equal(start.X, level.OnScreen(level.Handle.Transform.Position).X, 1);

        level.DragTo(press + new Vector2(50f, 200f));
        var moved = level.OnScreen(level.Handle.Transform.Position);
        // The handle moves by the pointer's travel since the press, 50 and 200 pixels. If the grab
        // offset were lost, x would end 120 pixels further along.
        Assert.Equal(start.X + 50f, moved.X, 1);
        Assert.Equal(start.Y + 200f, moved.Y, 1);
    }

    [Fact]
    public void A_release_snaps_the_handle_onto_the_hand_once()
    {
        using var level = KitLevel.Enter();
        level.Play();
        level.Frame();
        level.PressOnHandle();
        level.DragTo(new Vector2(300f, 1500f));
        // Gives the hand time to follow the handle, and shows that holding the pointer still does
        // not count as a rest.
        level.Frames(20);
        Assert.False(level.Handle.isRest);

        level.Release();
        Assert.True(level.Handle.isRest);
        Assert.False(level.Handle.isCatch);
        var hand = level.OnScreen(level.Hero.RightHand.Transform.Position);
        var handle = level.OnScreen(level.Handle.Transform.Position);
        // Allows 2 pixels between the hand and the handle that was snapped onto it.
        Assert.True(Vector2.Distance(hand, handle) < 2f, $"hand {hand} handle {handle}");

        // A script may now park the handle elsewhere; a second release without a grab leaves it there.
        var parked = new Vector3(0.4f, 1.7f, -0.5f);
        level.Handle.Transform.Position = parked;
        level.Release();
        level.Frames(3);
        Assert.Equal(parked, level.Handle.Transform.Position);
    }

    [Fact]
    public void The_first_frame_of_a_grab_greys_the_hint_buzzes_softly_and_clearing_CanMove_snaps_back()
    {
        using var level = KitLevel.Enter();
        level.Play();
        level.Frame();
        var hint = level.Flow.Canvas.HandMoveUI;
        Assert.Same(hint, level.Handle.IKUI);
        // Drops whatever was played on the way into the level, so the list below holds just what
        // the grab causes.
        level.Flow.Haptics.Clear();

        level.PressOnHandle();
        Assert.True(level.Handle.isEnter);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), hint.Color);
        // Compares the whole list, so a second buzz or one of another kind fails as well.
        Assert.Equal(new[] { HapticKind.SoftImpact }, level.Flow.Haptics.Played.ToArray());

        level.DragTo(new Vector2(200f, 1600f));
        // Locks the handle while the pointer is still down, so the snap back comes from the lock
        // and not from a release.
        level.Handle.CanMove = false;
        level.Frame();
        Assert.Equal(Color.White, hint.Color);
        Assert.False(level.Handle.isEnter);
        Assert.True(level.Handle.isRest);
        var hand = level.OnScreen(level.Hero.RightHand.Transform.Position);
        Assert.True(Vector2.Distance(hand, level.OnScreen(level.Handle.Transform.Position)) < 2f);

        // Unlocked with the finger still down: the grab resumes with a fresh plane and offset.
        level.Handle.CanMove = true;
        level.Frame();
        Assert.True(level.Handle.isEnter);
        Assert.False(level.Handle.isRest);
    }

    [Theory]
    [InlineData("start", false)]
    [InlineData("play", true)]
    [InlineData("end", false)]
    public void Only_play_lets_a_press_take_the_hand(string state, bool grabbed)
    {
        using var level = KitLevel.Enter(extra: (b, hero) =>
        {
            // A solid wall of the default layer between the camera and the hand does not block the grab ray.
            var wall = b.Object("Wall");
            // Stands the wall one unit from the hand along negative Z, on the camera's side. It is
            // 3 units wide and high, so it covers the line from the camera to the hand.
            wall.Transform.Position = hero.RightHand.Transform.Position + new Vector3(0f, 0f, -1f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 0.1f);
        });
        // The end state is reached through play, as in a real run; "start" skips both calls and
        // stays on the start panel.
        if (state != "start")
        {
            level.Play();
        }

        if (state == "end")
        {
            level.Flow.UI.InitEndUI();
        }

        level.Frame();
        level.PressOnHandle();
        Assert.Equal(grabbed, level.Handle.isCatch);
        // Runs in all three cases, so a release with nothing held must leave isCatch false too.
        level.Release();
        Assert.False(level.Handle.isCatch);
    }

    [Fact]
    public void The_grab_area_is_sized_once_on_the_first_frame_of_play()
    {
        using var level = KitLevel.Enter();
        var sphere = level.Handle.GetComponent<SphereCollider>()!;
        float authored = sphere.Radius;
        // Frames on the start panel must not size the sphere; its radius stays as built until play
        // begins.
        level.Frames(3);
        Assert.False(level.Handle.scaled);
        Assert.Equal(authored, sphere.Radius);

        level.Play();
        level.Frame();
        Assert.True(level.Handle.scaled);
        var cam = level.View.Transform;
        float depth = Vector3.Dot(level.Handle.Transform.Position - cam.Position, cam.Forward);
        float along = Vector3.Dot(level.Handle.Transform.LossyScale, cam.Forward);
        // The radius is the handle's depth in front of the camera, divided by its scale along the
        // view direction to turn it into local units, times 0.7, less the near plane distance. A
        // depth of 10 with scale 1 and a near plane of 0.3 would give 6.7. Abs keeps the radius
        // positive when the scale's projection on the view direction is negative.
        Assert.Equal(MathF.Abs(depth / along) * 0.7f - level.View.NearClipPlane, sphere.Radius, 4);

        // Overwrites the radius by hand; if the sizing ran on later frames of play, it would
        // replace this value.
        sphere.Radius = 0.2f;
        level.Frames(2);
        Assert.Equal(0.2f, sphere.Radius);
    }

    [Fact]
    public void The_hand_reaches_for_the_dragged_handle_and_stays_after_release()
    {
        using var level = KitLevel.Enter();
        level.Play();
        level.Frame();
        var rest = level.Hero.RightHand.Transform.Position;
        level.PressOnHandle();
        var target = level.OnScreen(rest) + new Vector2(-60f, 260f);
        level.DragTo(target);
        level.Frames(40);
        var reached = level.Hero.RightHand.Transform.Position;
        // The arm only approaches the target, so 12 pixels of error are accepted after 40 frames.
        Assert.True(Vector2.Distance(level.OnScreen(reached), target) < 12f, $"hand at {level.OnScreen(reached)}, handle at {target}");

        level.Release();
        level.Frames(30);
        // The hand is compared with where it reached, not with its place before the drag: letting
        // go must not send it back.
        Assert.True(Vector3.Distance(reached, level.Hero.RightHand.Transform.Position) < 0.03f);
    }

    [Fact]
    public void The_cursor_turns_into_a_grab_hand_over_the_grab_area_in_play_only()
    {
        using var level = KitLevel.Enter();
        var over = level.OnScreen(level.Handle.Transform.Position);
        level.Flow.Host.PointerMove(over);
        level.Frame();
        // The pointer is already over the handle here, so the start state alone must be holding
        // back the grab cursor.
        Assert.NotEqual(CursorShape.Grab, level.Flow.Context.Input.Cursor);

        level.Play();
        level.Frames(2);
        Assert.Equal(CursorShape.Grab, level.Flow.Context.Input.Cursor);

        // Over a widget, the widget's own cursor wins.
        var retry = level.Flow.Canvas.RetryButton.RectTransform().ScreenRect.Center;
        level.Flow.Host.PointerMove(retry);
        level.Frames(2);
        // Confirms that the pointer really is over a widget; without this the last check could
        // pass just because the pointer had left the grab area.
        Assert.True(UIPointer.IsOverUI);
        Assert.NotEqual(CursorShape.Grab, level.Flow.Context.Input.Cursor);
    }
}
