namespace Handful.Game.Core.Saves;

/// <summary>"/GamePlotSceneSave.txt": the next story scene, as a position in the story table.</summary>
public sealed class PlotSceneSave
{
    public int PlotSceneIndex = FirstRun.PlotSceneIndex;
}
