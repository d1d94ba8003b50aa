using System.Numerics;
using Handful.Game.Flow;
using Handful.Game.Tests.Kit;

namespace Handful.Game.Tests.Flow;

/// <summary>One level from its start panel to the next level, as a player goes through it.</summary>
public class LevelRoadTests
{
    [Fact]
    public void Tap_to_start_drag_the_hand_win_take_the_coins_and_the_next_level_loads()
    {
        using var level = KitLevel.Enter();
        var h = level.Flow;
        h.Progress.saveIndex = FlowHarness.Level;
        h.Progress.saveLevel = FlowHarness.Level;

        // No skin left to earn, so the gold page is the whole complete page.
        Array.Fill(h.Progress.skinIsPreLock, false);

        // A tap on the hand before the level starts only starts it (the start panel takes it); it never grabs.
        h.Host.PointerDown(level.OnScreen(level.Handle.Transform.Position));
        h.Host.RunFrame();
        Assert.False(level.Handle.isCatch);
        Assert.Equal(UIController.UIState.startState, h.State);
        h.Host.PointerUp();
        h.Host.RunFrame();
        Assert.Equal(UIController.UIState.GameState, h.State);

        var start = level.Handle.Transform.Position;
        level.PressOnHandle();
        Assert.True(level.Handle.isCatch);
        level.DragTo(level.OnScreen(start) + new Vector2(-120f, 160f));
        level.Frames(5);
        Assert.True(Vector3.Distance(start, level.Handle.Transform.Position) > 0.1f);
        level.Release();
        Assert.False(level.Handle.isCatch);

        h.Camera.Win();
        h.RunSeconds(2.5);
        Assert.True(h.Active(h.UI.CompletePage));
        Assert.Equal(UIController.UIState.EndState, h.State);
        Assert.Equal(FlowHarness.Level + 1, h.Progress.saveLevel);

        h.Tap(h.Canvas.Complete.NoADButton!);
        Assert.Equal(20, h.Progress.goldNumber);
        h.RunSeconds(0.6);
        Assert.Equal(FlowHarness.Level + 1, h.Context.Scenes.ActiveIndex);
        h.Host.RunFrame();
        Assert.Equal(UIController.UIState.startState, h.State);
        Assert.Equal("20", h.Canvas.CoinCounter.goldText!.Value);
    }
}
