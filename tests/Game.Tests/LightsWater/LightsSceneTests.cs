/*
 * Plays the lamp and match scenes with pointer moves alone, so the scene layout, the hand and the
 * level rules are tested together. Both tests start the level, find its handles, press on the hand
 * where it appears on screen and drag. The results are then read from the handles and, for the
 * lamp, from the win page.
 */
using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.Lights;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.LightsWater;

/// <summary>The light scenes played with a mouse's moves, as a first-time player makes them.</summary>
public sealed class LightsSceneTests
{
    [Theory]
    [InlineData(150f, false)] // a tug does nothing
    [InlineData(480f, true)] // all the way down clicks it on
    public void The_cord_pulled_all_the_way_down_lights_the_room(float pixels, bool lit)
    {
        using var run = new SceneHand(LightsRows.TurnOnTheLamp);
        run.Host.RunSeconds(1);
        run.Start();
        var h = SceneHandles.Find<LampHandles>()!;
        Assert.True(h.Room.lit < 0.05f, "the room starts dark");
        run.Press(run.OnScreen(run.Hand.Position));
        // Screen y grows upwards, so subtracting the pixels pulls the cord down.
        run.Drag(run.Host.Context.Input.PointerPosition - new Vector2(0f, pixels), 1.2f);
        run.Host.RunSeconds(3);

        Assert.Equal(lit, h.Cord.isEnd);
        Assert.Equal(lit, h.Room.lit > 0.95f);
        Assert.Equal(lit, run.Won);
    }

    /// <summary>
    /// A least of 0 also means that the flame must stay out; any other value means it must be
    /// burning.
    /// </summary>
    [Theory]
    [InlineData(LightsRows.StrikeAMatch, 0.5f, 0)] // slow strokes along the box never strike
    [InlineData(LightsRows.StrikeAMatch, 0.08f, 5)]
    [InlineData(LightsRows.LightTheStove, 0.08f, 8)]
    public void Quick_strokes_along_the_box_strike_the_match_and_slow_ones_do_not(int scene, float strokeSeconds, int least)
    {
        using var run = new SceneHand(scene);
        run.Start();
        var h = SceneHandles.Find<MatchHandles>()!;
        run.Press(run.OnScreen(run.Hand.Position));
        var middle = run.OnScreen(h.Box.Position + new Vector3(0f, 0.05f, 0f));
        // The stroke is worked out in the world and projected, so it follows the box as the camera
        // shows it.
        var across = run.OnScreen(h.Box.Position + new Vector3(0.13f, 0.05f, 0f)) - middle;
        // Stops as soon as the flame shows, with 80 strokes as the limit. After the first, a
        // stroke runs from one end to the other, twice the length of across: five frames at 0.08
        // seconds, thirty at 0.5.
        for (int stroke = 0; stroke < 80 && !h.Flame.ActiveSelf; stroke++)
        {
            run.Drag(middle + (stroke % 2 == 0 ? across : -across), strokeSeconds);
        }

        Assert.InRange(h.Struck(), least, least == 0 ? 0 : 99);
        Assert.Equal(least > 0, h.Flame.ActiveSelf);
    }
}
