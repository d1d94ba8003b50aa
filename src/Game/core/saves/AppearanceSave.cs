namespace Handful.Game.Core.Saves;

/// <summary>"/GameAppearanceSave.txt": the chosen skin, ring and band and their lock flags.</summary>
public sealed class AppearanceSave
{
    public int skinIndex;
    public bool[]? skinIsLock;
    public bool[]? skinIsPreLock;
    public int ringIndex;
    public bool[]? ringIsLock;
    public int bandIndex;
    public bool[]? bandIsLock;
}
