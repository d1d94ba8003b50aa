/*
 * Plays the birthday scene with a simulated pointer to find out where the burning match lights the
 * candle. ArriveWithTheFlame gets through the shared opening, and must finish before a test reads
 * the wick, because the cake and its candle slide in only after the match catches. It releases the
 * hand on the way out, so tests grab again before they steer. One test tries offsets around the
 * wick, the other measures the picture in screen pixels.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Scenes.Story;

namespace Handful.Game.Tests.Story;

/// <summary>Story scene 134 once the match burns: the candle stands where the flame can be taken to it, and touching it with the flame lights it.</summary>
public sealed class CandleReachTests
{
    /// <summary>Plays the party up to the cake sliding in under the burning match, as a player: the answer, then fast strokes along the box.</summary>
    private static MakeAWishHandles ArriveWithTheFlame(StoryScenePlay p)
    {
        p.Enter(2);
        p.StartStory();
        var scene = SceneHandles.Find<MakeAWishHandles>()!;
        Assert.True(p.WaitUntil(() => scene.Panel.GameObject.ActiveInHierarchy, 8));
        p.Tap(scene.Panel.btn1!);
        Assert.True(p.WaitUntil(() => p.Handle.CanMove, 8));
        p.Host.RunSeconds(0.5);
        p.Grab();
        var top = scene.Box.Transform.Position + new Vector3(0f, MakeAWishPlay.RubHeight, 0f);
        var ends = new[] { top - new Vector3(MakeAWishPlay.RubReach, 0f, 0f), top + new Vector3(MakeAWishPlay.RubReach, 0f, 0f) };
        // Even strokes go to the left end and odd ones to the right, until the box has counted
        // enough rubs. The cap of 80 stops a match that will not catch from looping on, and the
        // assertion after the loop reports it.
        for (int stroke = 0; stroke < 80 && scene.Box.colCurrentCount < scene.Box.colMaxCount; stroke++)
        {
            var end = ends[stroke % 2];
            p.Steer(() => end, () => false, seconds: 0.3, pixelsPerSecond: 6000f);
        }

        Assert.True(scene.Box.colCurrentCount >= scene.Box.colMaxCount, "the match never caught");
        p.Release();
        // The wick is close to its final X only when the slide is done; aiming at it earlier would
        // chase a moving target.
        Assert.True(p.WaitUntil(() => MathF.Abs(scene.Wick.Transform.Position.X - Story3MatchBox.CakeInX) < 0.01f, 3), "the cake never slid in");
        p.Host.RunSeconds(0.5);
        return scene;
    }

    /// <summary>
    /// Offsets are from the wick in world units. The touches that light lie within about 0.06 of it
    /// and the misses 0.25 or more away, so the exact limit between them is left open.
    /// </summary>
    public static TheoryData<string, float, float, bool> Touches => new()
    {
        { "the flame held to the wick from the side", -0.05f, -0.03f, true },
        { "the flame just over the wick", 0f, 0.04f, true },
        { "the head at the wick's tip", 0f, 0f, true },
        { "the flame well off to the side", -0.25f, 0f, false },
        { "the flame up and away from the candle", -0.22f, 0.2f, false },
        { "the flame at the candle's foot", -0.06f, -0.26f, false },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void The_candle_lights_when_the_flame_visibly_touches_its_wick_and_not_otherwise(string how, float dx, float dy, bool lit)
    {
        using var p = new StoryScenePlay();
        var scene = ArriveWithTheFlame(p);
        var wick = scene.Wick.Transform;
        var target = wick.Position + new Vector3(dx, dy, 0f);
        p.Grab();
        // Steering goes by the match head and not the hand, so the offset describes where the
        // flame itself arrives.
        p.Steer(() => target, () => p.Won, seconds: 4, pixelsPerSecond: 500f, from: () => scene.MatchHead.Position);
        p.Host.RunSeconds(0.5);
        Assert.True(lit == p.Won, $"{how}: lit {p.Won}, head {Vector2.Distance(p.ScreenOf(scene.MatchHead.Position), p.ScreenOf(target)):F0} px from where it was taken");
    }

    [Fact]
    public void The_candle_is_big_on_screen_and_the_hand_holding_the_flame_to_it_stays_clear_of_the_cake()
    {
        using var p = new StoryScenePlay();
        var scene = ArriveWithTheFlame(p);
        var wick = scene.Wick.Transform;
        float height = p.Context.Screen.Height;
        var candleFoot = World.Find("Candle")!.Transform.Position;
        // Wick height minus foot height in screen pixels, which must exceed 8% of the screen's
        // height.
        float candlePixels = p.ScreenOf(wick.Position).Y - p.ScreenOf(candleFoot).Y;
        Assert.True(candlePixels > 0.08f * height, $"the candle stands {candlePixels:F0} px tall on a {height} px screen");

        p.Grab();
        Assert.True(p.Steer(() => wick.Position, () => p.Won, seconds: 4, pixelsPerSecond: 500f, from: () => scene.MatchHead.Position), "the flame never lit the candle");
        // The cake's top is taken as 0.19 above its origin; a cake of another height needs another
        // number here.
        var cakeTop = p.ScreenOf(World.Find("Cake")!.Transform.Position + new Vector3(0f, 0.19f, 0f)).Y;
        float handAbove = p.ScreenOf(p.Hand.Position).Y - cakeTop;
        Assert.True(handAbove > 0.02f * height, $"the hand is {handAbove:F0} px above the cake's top as it lights the candle");
    }
}
