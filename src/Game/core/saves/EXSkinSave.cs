namespace Handful.Game.Core.Saves;

/// <summary>"/GameEXSkinSave.txt": the skin the skin-progress bar fills toward, and its fill in percent.</summary>
public sealed class EXSkinSave
{
    public int EXSkinIndex = FirstRun.CurrentSkinCountIndex;
    public float EXSkinPercentage = FirstRun.SkinCountPercentage;
}
