/*
 * Plays the treasure chest scene through SceneHand, which turns screen points into presses and
 * drags, and reads the outcome from the scene's handles and the result page.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Scenes.Smashing;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Smashing;

/// <summary>The money scenes played with a mouse's moves: what opens, what is taken, and what the page pays.</summary>
public sealed class MoneySceneTests
{
    [Fact]
    public void Touching_the_chest_lid_throws_it_open_and_the_bar_inside_then_pays_three_hundred()
    {
        using var run = new SceneHand(SmashingRows.TreasureChest);
        run.Start();
        var h = SceneHandles.Find<ChestHandles>()!;
        // The press lands on the hand itself, so the drags that follow carry it.
        run.Press(run.OnScreen(run.Hand.Position));
        run.Drag(run.OnScreen(h.Lid.Position + new Vector3(0f, 0.1f, -0.15f)), 0.6f);
        run.Host.RunSeconds(1);
        Assert.True(h.Chest.CoinFX!.ActiveSelf, "the chest never opened");
        Assert.InRange(h.Lid.LocalEulerAngles.X, 60f, 120f);
        var top = h.Lid.Find("LidTop")!;
        // The angle alone would also pass for a lid swung downwards; the raised top shows which
        // way it went.
        Assert.True(top.Position.Y > h.Lid.Position.Y + 0.1f, $"lid top at {top.Position}, hinge {h.Lid.Position}");
        // Opening the chest must not win by itself; the bar does that.
        Assert.False(run.Won);

        run.Drag(run.OnScreen(h.Bar.Transform.Position), 0.6f);
        run.Host.RunUntil(() => run.Won, 60 * 5);
        Assert.True(run.Won);
        Assert.Equal(300, UIController.INSTANCE!.CompletePage!.GetComponent<Complete>()!.completeAddNumber);
    }
}
