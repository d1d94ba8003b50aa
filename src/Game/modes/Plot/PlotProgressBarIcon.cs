using Handful.Engine.Core;

namespace Handful.Game.Modes.Plot;

/// <summary>One chapter icon of the story row: a complete and an empty look, switched by the row.</summary>
public sealed class PlotProgressBarIcon : Component
{
    public GameObject? completeIcon;
    public GameObject? uncompleteIcon;
}
