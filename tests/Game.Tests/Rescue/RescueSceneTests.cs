/*
 * Plays the GrabTheCash row through LevelRun, once aiming to lose and once with the default goal,
 * and checks what is left in the scene as well as the result. LevelRun has to come first, because
 * SceneHandles.Find then looks up the arm and the bills in the scene it brought up.
 */
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Autoplay;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Scenes.Rescue;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Rescue;

/// <summary>The body and rescue scenes played through, where the end shows more than won or lost.</summary>
public sealed class RescueSceneTests
{
    [Fact]
    public void Under_the_blade_the_forearm_really_comes_off_with_the_hand_and_the_bill_it_held_drops()
    {
        using var run = new LevelRun(RescueRows.GrabTheCash, PlayGoal.Lose);
        var h = SceneHandles.Find<CashHandles>()!;
        // The second argument caps the wait, so this can return with the arm still on; the
        // assertion after it tells the two endings apart.
        run.Host.RunUntil(() => h.Arm.isDead, 60 * 20);
        Assert.True(h.Arm.isDead);

        var piece = h.Arm.Arm!;
        Assert.Equal(Level7LeftArm.ArmPieceName, piece.Name);
        // Either the forearm or the hand under the piece is enough here; the next check is
        // stricter and wants the hand as its direct child.
        Assert.NotNull(piece.Transform.FindDeep("RightForeArm") ?? piece.Transform.FindDeep(GameNames.Hand));
        Assert.Same(piece.Transform, World.Find(GameNames.Hand)!.Transform.Parent);
        run.Host.RunSeconds(1);
        // The bill in the hand when the blade fell is loose again, falling on its own.
        Assert.Contains(h.Bills, b => b.isCatch);
        Assert.All(h.Bills, b => Assert.False(b.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.True(run.PlayToEnd());
        Assert.True(run.Lost);
    }

    [Fact]
    public void Both_bills_carried_out_win_and_each_drops_past_the_table()
    {
        using var run = new LevelRun(RescueRows.GrabTheCash);
        var h = SceneHandles.Find<CashHandles>()!;
        Assert.True(run.PlayToEnd());
        Assert.True(run.Won);
        Assert.Equal(2, h.Arm.dollarCurrentNumber);
        Assert.False(h.Arm.isDead);
        Assert.All(h.Bills, b => Assert.False(b.GetComponent<Rigidbody>()!.IsKinematic));
    }
}
