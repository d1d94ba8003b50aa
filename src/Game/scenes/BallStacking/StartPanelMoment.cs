using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>The scene as the player first meets it: its start panel up and drawn for a couple of frames.</summary>
public static class StartPanelMoment
{
    public const string Name = "start panel";

    /// <summary>
    /// Frames the panel is up before the picture, so the scene's first frame has settled. Counted in
    /// frames, not seconds: a slow first frame must not let the panel be tapped away first.
    /// </summary>
    public const int Settled = 2;

    /// <summary>A fresh moment for one row; it keeps only frame numbers, never an object of a scene.</summary>
    public static SceneMoment Create(Vector2 figureAt)
    {
        long lastFrame = long.MinValue;
        int frames = 0;
        return new SceneMoment(Name, _ =>
        {
            if (UIController.INSTANCE is not { currentState: UIController.UIState.startState })
            {
                return false;
            }

            frames = lastFrame == Time.FrameCount - 1 ? frames + 1 : 1;
            lastFrame = Time.FrameCount;
            return frames > Settled;
        })
        { FigureAt = figureAt };
    }
}
