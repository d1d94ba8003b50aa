namespace Handful.Game.Core.Saves;

/// <summary>"/GameLevelSave.txt": the current normal level.</summary>
public sealed class LevelSave
{
    public int sceneIndex;
    public int level;
}
