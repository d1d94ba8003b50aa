using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>The scene as the player first meets it: its start panel up and settled for a moment.</summary>
public static class StartPanelMoment
{
    public const string Name = "start panel";

    /// <summary>How long the panel is up before the picture, so the scene's first frames have settled.</summary>
    public const float Settled = 0.3f;

    /// <summary>A fresh moment for one row; it keeps only frame numbers, never an object of a scene.</summary>
    public static SceneMoment Create()
    {
        long lastFrame = long.MinValue;
        float since = 0f;
        return new SceneMoment(Name, _ =>
        {
            if (UIController.INSTANCE is not { currentState: UIController.UIState.startState })
            {
                return false;
            }

            if (lastFrame != Time.FrameCount - 1)
            {
                since = Time.Elapsed;
            }

            lastFrame = Time.FrameCount;
            return Time.Elapsed - since >= Settled;
        });
    }
}
