namespace Handful.Game.Core.Saves;

/// <summary>"/GameLevelSave.txt": the current normal level.</summary>
public sealed class LevelSave
{
    public int sceneIndex = FirstRun.SaveIndex;
    public int level = FirstRun.SaveLevel;
}
