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
        run.Drag(run.Host.Context.Input.PointerPosition - new Vector2(0f, pixels), 1.2f);
        run.Host.RunSeconds(3);

        Assert.Equal(lit, h.Cord.isEnd);
        Assert.Equal(lit, h.Room.lit > 0.95f);
        Assert.Equal(lit, run.Won);
    }
}
