/*
 * Plays the sausage-feeding scene in the headless host and checks what shows on screen. Two tests
 * steer the pointer through SceneHand, while the third lets LevelRun play the level to its end.
 * The run has to be built first, because the handles and named objects are looked up in the world
 * it creates. Pixel limits refer to the 540 by 960 screen that SceneHand sets up.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.Feeding;

namespace Handful.Game.Tests.Levels;

/// <summary>Level 2 as a player meets it: a fork that keeps pointing at him, a sausage big enough to aim, and an ending that shows what became of it.</summary>
public sealed class SausageFeedingTests
{
    private const int Scene = FeedingRows.SausageForHim;

    /// <summary>
    /// Pointer offsets in screen pixels from the grip point, with positive y up the screen: one
    /// towards the mouth, one well above it, one down and away.
    /// </summary>
    public static TheoryData<string, float, float> Lifts => new()
    {
        { "up to his mouth", -40f, 130f },
        { "high over his head", -20f, 260f },
        { "low and away", 60f, -120f },
    };

    [Theory]
    [MemberData(nameof(Lifts))]
    public void The_fork_keeps_pointing_at_him_however_the_hand_moves(string where, float dx, float dy)
    {
        using var run = new SceneHand(Scene);
        var h = SceneHandles.Find<SausageHandles>()!;
        run.Start();
        var fork = World.Find(GameNames.Fork)!.Transform;
        run.Press(run.OnScreen(run.Hand.Position));
        run.Drag(run.Host.Context.Input.PointerPosition + new Vector2(dx, dy), 1.2f);
        // Twenty more frames with the pointer held still, so the fork is measured after the
        // movement and not in the middle of it.
        run.Host.RunFrames(20);

        var along = Vector3.Normalize(fork.TransformDirection(Vector3.UnitY));
        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN,
        // hence the clamp.
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(along, SausageScene.ForkAim), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(off < 8f, $"{where}: the fork turned {off:F1} degrees off its aim");
        // A drag that ends the feeding may rightly leave the fork empty, so either state passes.
        Assert.True(h.OnTheFork || h.Head.isEnd, where + ": the sausage was shaken off");
    }

    [Fact]
    public void The_fork_and_sausage_are_big_enough_on_screen_to_aim_with()
    {
        using var run = new SceneHand(Scene);
        var h = SceneHandles.Find<SausageHandles>()!;
        run.Host.RunFrames(30);
        var fork = World.Find(GameNames.Fork)!.Transform;
        float forkPixels = Vector2.Distance(run.OnScreen(fork.Position), run.OnScreen(fork.TransformPoint(new Vector3(0f, SausageScene.ForkLength, 0f))));
        // Measured from the centre to both sides, so the span on screen covers twice SausageSize
        // along the sausage's own X axis.
        var along = Vector3.Transform(Vector3.UnitX, h.Sausage.Rotation) * SausageScene.SausageSize;
        float sausagePixels = Vector2.Distance(run.OnScreen(h.Sausage.Position - along), run.OnScreen(h.Sausage.Position + along));
        Assert.True(forkPixels > 70f, $"the fork is {forkPixels:F0} px long");
        Assert.True(sausagePixels > 40f, $"the sausage is {sausagePixels:F0} px long");
    }

    [Fact]
    public void Fed_he_smiles_under_a_heart_and_the_sausage_stays_on_his_plate_with_a_bite_gone()
    {
        using var run = new LevelRun(Scene);
        Assert.True(run.PlayToEnd(20), "the level never ended: " + string.Join("; ", run.Player.Failures));
        Assert.True(run.Won);
        var h = SceneHandles.Find<SausageHandles>()!;
        // The whole sausage must be hidden by now, or it would show together with the bitten one.
        Assert.False(h.Sausage.GameObject.ActiveSelf);
        var bitten = World.Find("BittenSausage");
        Assert.True(bitten is { ActiveInHierarchy: true }, "no bitten sausage on his plate");
        Assert.True(Vector3.Distance(bitten!.Transform.Position, World.Find("Plate")!.Transform.Position) < 0.1f);
        Assert.True(World.Find("Emoji_Heart") is { ActiveInHierarchy: true }, "no heart over him");
    }
}
