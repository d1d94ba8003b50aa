using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>The scene as the player first meets it: its start panel up and settled for a moment.</summary>
public static class StartPanelMoment
{
    public const string Name = "start panel";

    /// <summary>How long the panel is up before the picture, so the scene's first frames have settled.</summary>
    public const float Settled = 0.2f;

    /// <summary>A fresh moment for one row; it keeps only times, never an object of a scene.</summary>
    public static SceneMoment Create()
    {
        float since = float.NaN;
        return new SceneMoment(Name, _ =>
        {
            if (UIController.INSTANCE is not { currentState: UIController.UIState.startState } ui || ui.StartPanel is not { ActiveInHierarchy: true })
            {
                since = float.NaN;
                return false;
            }

            if (float.IsNaN(since) || Time.Elapsed < since)
            {
                since = Time.Elapsed;
            }

            return Time.Elapsed - since >= Settled;
        });
    }
}
