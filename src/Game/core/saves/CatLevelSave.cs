namespace Handful.Game.Core.Saves;

/// <summary>"/GameCatLevelSave.txt": per cat level, locked and cleared.</summary>
public sealed class CatLevelSave
{
    public bool[]? catLevelIsLock;
    public bool[]? catLevelIsClear;
}
