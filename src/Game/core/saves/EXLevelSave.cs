namespace Handful.Game.Core.Saves;

/// <summary>"/GameEXLevelSave.txt": the challenge set locks. <c>levelIndex</c> is written but never read back.</summary>
public sealed class EXLevelSave
{
    public bool[]? levelIsLock;
    public int levelIndex = FirstRun.SaveIndex;
}
