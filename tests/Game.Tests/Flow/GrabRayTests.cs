/*
 * Checks when a pointer press takes hold of the draggable handle and when a release lets it go.
 * Level prepares a harness whose scenes hold a handle straight ahead of the camera and a wall on
 * another layer before it; the tests then press at the screen centre or away from it and run a
 * frame so the press is handled. The result is read from the handle's isCatch flag and from the
 * handle the camera remembers.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Tests.Flow;

public class GrabRayTests
{
    /// <summary>
    /// Without managers there is no loading state to ask, so a press grabs only in a development
    /// run, as the last two rows show.
    /// </summary>
    public static TheoryData<bool, bool, string, bool, bool> Presses => new()
    {
        // managers present, development run, state when pressed, press on the handle, grabbed
        { true, false, "play", true, true },
        { true, false, "start", true, false },
        { true, false, "end", true, false },
        { true, false, "play", false, false },
        { true, false, "loading", true, false },
        { false, true, "play", true, true },
        { false, false, "play", true, false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_grabs_the_handle_only_on_its_layer_and_only_in_play(bool managers, bool devMode, string state, bool onHandle, bool grabbed)
    {
        using var h = Level(managers, devMode);
        h.Enter();
        if (state is "play" or "end" or "loading")
        {
            h.UI.InitGameUI();
        }

        if (state == "end")
        {
            h.UI.InitEndUI();
        }

        if (state == "loading")
        {
            // Set after Enter, which marks the panel as hidden; this makes it count as showing
            // again.
            h.Video.isHide = false;
        }

        h.Host.PointerDown(onHandle ? Centre(h) : Centre(h) + new Vector2(400f, 600f));
        h.Host.RunFrame();

        var handle = World.FindObjectOfType<MoveIK>()!;
        Assert.Equal(grabbed, handle.isCatch);
        Assert.Equal(grabbed ? handle : null, h.Camera._moveIK);
    }

    [Fact]
    public void A_release_after_a_missed_press_still_lets_go_of_the_handle_held_before()
    {
        using var h = Level(true, false);
        h.Enter();
        h.UI.InitGameUI();
        var handle = World.FindObjectOfType<MoveIK>()!;

        h.Host.PointerDown(Centre(h));
        h.Host.RunFrame();
        Assert.True(handle.isCatch);
        // The wall is nearer than the handle, so this holds only if the ray passes over other
        // layers.
        Assert.Equal(GameLayers.MoveIK, h.Camera.hit.GameObject!.Layer);
        h.Host.PointerUp();
        h.Host.RunFrame();
        Assert.False(handle.isCatch);

        // The flag is raised by hand to stand for a handle still held. The missed press must leave
        // the remembered handle in place, or the release would have nothing to let go of.
        handle.isCatch = true;
        h.Host.PointerDown(Centre(h) + new Vector2(400f, 600f));
        h.Host.RunFrame();
        Assert.Same(handle, h.Camera._moveIK);
        h.Host.PointerUp();
        h.Host.RunFrame();
        Assert.False(handle.isCatch);
    }

    private static Vector2 Centre(FlowHarness h) => new(h.Context.Screen.Width * 0.5f, h.Context.Screen.Height * 0.5f);

    /// <summary>A handle straight ahead of the camera, with a wall of another layer in front of it.</summary>
    private static FlowHarness Level(bool managers, bool devMode)
    {
        var h = FlowHarness.Start(managers, devMode);
        // Only stored here; it runs when Enter builds the level, by which time the camera exists.
        h.LevelContent = (b, _) =>
        {
            var cam = World.Find("Main Camera")!;
            var ahead = cam.Transform.Position + cam.Transform.Forward * 6f;
            var handle = b.Object("MoveIK");
            handle.Layer = GameLayers.MoveIK;
            handle.Transform.Position = ahead;
            handle.AddComponent<SphereCollider>().Radius = 0.5f;
            handle.AddComponent<MoveIK>();

            var wall = b.Object("Wall");
            wall.Layer = GameLayers.Body;
            // Half the handle's distance and far wider than it, so the wall covers the line from
            // the camera to the handle.
            wall.Transform.Position = cam.Transform.Position + cam.Transform.Forward * 3f;
            wall.Transform.LocalScale = new Vector3(20f, 20f, 0.2f);
            wall.AddComponent<BoxCollider>();
        };
        return h;
    }
}
