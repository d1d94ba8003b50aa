namespace Handful.Game.Core.Saves;

/// <summary>
/// What a first run holds before any file is read, and so what it writes. A field a save file
/// leaves out, or a flag its array does not reach, takes the value here.
/// </summary>
public static class FirstRun
{
    public const int SaveIndex = 1;
    public const int SaveLevel = 1;
    public const int GoldNumber = 0;
    public const int CurrentSkinCountIndex = 8;
    public const float SkinCountPercentage = 0f;
    public const int PlotSceneIndex = 0;

    public static readonly FlagDefaults SkinIsLock = new(40, i => i >= 4);
    public static readonly FlagDefaults SkinIsPreLock = new(40, i => i >= 8 && i <= 27);
    public static readonly FlagDefaults RingIsLock = new(10, i => i >= 1);
    public static readonly FlagDefaults BandIsLock = new(8, i => i >= 1);
    public static readonly FlagDefaults ChanllengeLevelIsLock = new(5, _ => true);
    public static readonly FlagDefaults CatLevelIsLock = new(9, _ => true);
    public static readonly FlagDefaults CatLevelIsClear = new(9, _ => false);
}
