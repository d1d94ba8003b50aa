/*
 * Checks the sliding-glass scene through SceneHand: the glass's timing and visible range, then the
 * jug's pose after a drag. The first test never taps the start panel and just samples the glass
 * frame by frame, reading a change of numberFlag as a turn. The second starts the level, drags the
 * hand, lets things settle and compares spout, jug and shadow in world units.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.WaterCleaning;

namespace Handful.Game.Tests.Levels;

/// <summary>Level 5 as a player meets it: the glass's whole ride is in view, and the jug pours where the glass runs.</summary>
public sealed class SlidingGlassTests
{
    private const int Scene = WaterCleaningRows.FillTheSlidingGlass;

    [Fact]
    public void The_glass_rides_stop_to_stop_in_about_two_seconds_and_stays_in_view_all_the_way()
    {
        using var run = new SceneHand(Scene);
        var h = SceneHandles.Find<GlassHandles>()!;
        // Both extremes start at the opposite end of the float range, so the first sample replaces
        // them.
        float left = float.MaxValue, right = float.MinValue;
        var turns = new List<double>();
        int heading = h.Holder.numberFlag;
        // 420 frames are about seven seconds at sixty a second, room for three turns two seconds
        // apart.
        for (int frame = 0; frame < 60 * 7; frame++)
        {
            run.Host.RunFrame();
            // Both rims are projected, since the centre could stay in view while an edge slid off
            // the screen.
            foreach (var edge in new[] { -GlassScene.GlassRadius, GlassScene.GlassRadius })
            {
                float x = run.OnScreen(h.Glass.Transform.Position + new Vector3(edge, 0f, 0f)).X;
                left = MathF.Min(left, x);
                right = MathF.Max(right, x);
            }

            if (h.Holder.numberFlag != heading)
            {
                heading = h.Holder.numberFlag;
                turns.Add(Time.Elapsed);
            }
        }

        Assert.True(left > 10f && right < run.Host.Context.Screen.Width - 10f, $"the glass reached {left:F0} to {right:F0} px of {run.Host.Context.Screen.Width}");
        Assert.True(turns.Count >= 3, "the glass turned " + turns.Count + " times");
        for (int i = 1; i < turns.Count; i++)
        {
            // Only gaps between turns are judged. The stretch before the first turn is left out,
            // as the glass need not begin it at a stop.
            Assert.InRange(turns[i] - turns[i - 1], 1.85, 2.15);
        }
    }

    public static TheoryData<string, float, float> Drags => new()
    {
        { "far left", -140f, 0f },
        { "far right", 120f, 0f },
        { "raised", 0f, 90f },
        { "lowered", 0f, -70f },
        { "raised and left", -110f, 60f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Wherever_the_hand_takes_the_jug_it_stays_upright_with_its_spout_over_the_rail(string where, float dx, float dy)
    {
        using var run = new SceneHand(Scene);
        var h = SceneHandles.Find<GlassHandles>()!;
        run.Start();
        var jug = h.Spout.Parent!;
        run.Press(run.OnScreen(run.Hand.Position));
        run.Drag(run.Host.Context.Input.PointerPosition + new Vector2(dx, dy), 0.8f);
        // Half a second for the jug to come to rest before its pose is read.
        run.Host.RunFrames(30);

        float railZ = h.Glass.Transform.Position.Z;
        Assert.True(MathF.Abs(h.Spout.Position.Z - railZ) < GlassScene.GlassRadius * 0.5f, $"{where}: spout at z {h.Spout.Position.Z:F3}, rail at {railZ:F3}");
        // A dot product of 0.99 allows a lean of about eight degrees.
        Assert.True(Vector3.Dot(jug.Up, Vector3.UnitY) > 0.99f, $"{where}: the jug leans, up {jug.Up}");

        // Its spot on the counter lies right under it.
        var spot = World.Find("JugShadow")!.Transform.Position;
        Assert.True(MathF.Abs(spot.X - jug.Position.X) < 0.01f && MathF.Abs(spot.Z - jug.Position.Z) < 0.01f, $"{where}: spot at {spot}, jug at {jug.Position}");
        Assert.Equal(GlassScene.CounterHeight, spot.Y, 2);
    }
}
