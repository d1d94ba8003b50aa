/*
 * Starts a level through FlowHarness and checks the UI state and the visible parts before and
 * after play begins, which catches a canvas whose panels are not wired to the state changes.
 */
using Handful.Game.Flow;

namespace Handful.Game.Tests.Flow;

public class CanvasSetSmokeTests
{
    [Fact]
    public void A_level_opens_on_its_start_panel_and_a_tap_starts_play()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        h.Host.RunFrames(2);
        Assert.Equal(UIController.UIState.startState, h.State);
        Assert.True(h.Active(h.UI.StartPanel));
        Assert.False(h.Active(h.UI.RetryButton));

        h.StartPlaying();

        Assert.Equal(UIController.UIState.GameState, h.State);
        Assert.False(h.Active(h.UI.StartPanel));
        Assert.True(h.Active(h.UI.RetryButton));
        Assert.True(h.Active(h.UI.TipText));
    }
}
