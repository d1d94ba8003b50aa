using Handful.Engine.Core;
using Handful.Engine.Storage;
using Handful.Game.Core.Saves;

namespace Handful.Game.Core;

/// <summary>Loading and saving the seven save files.</summary>
public sealed partial class SLManager
{
    /// <summary>
    /// Reads every save file into the manager. Files that exist are read first and files that
    /// are missing are written afterwards, so a missing early file never overwrites a later one
    /// with defaults. A file that cannot be read (which includes a number that is not finite or
    /// does not fit its field) is set aside under a ".bad" name, its record keeps the defaults,
    /// and every other record is still read.
    /// </summary>
    public void GameLoadJson()
    {
        Log.Info("Loading");
        bool rewrite = false;
        rewrite |= !TryLoad<LevelSave>(SaveFile.Level, "No Json Load", TakeLevel);
        rewrite |= !TryLoad<AppearanceSave>(SaveFile.Appearance, "No Json Load", TakeAppearance);
        rewrite |= !TryLoad<MoneySave>(SaveFile.Money, "No Json Load", r => goldNumber = r.goldNumber);
        rewrite |= !TryLoad<EXLevelSave>(SaveFile.EXLevel, "No Json Load", TakeEXLevel);
        rewrite |= !TryLoad<EXSkinSave>(SaveFile.EXSkin, "No Json Load", TakeEXSkin);
        rewrite |= !TryLoad<CatLevelSave>(SaveFile.CatLevel, "No CatLevel Json Load", TakeCatLevel);
        rewrite |= !TryLoad<PlotSceneSave>(SaveFile.PlotScene, "No PlotScene Json Load", r => plotSceneIndex = r.PlotSceneIndex);
        if (rewrite)
        {
            GameSaveJson();
        }
    }

    /// <summary>
    /// Writes all seven files from the manager's current values. Each file is written on its
    /// own: one that cannot be written is logged and the others are still written; progress stays
    /// in memory and the next change tries that file again. It never throws.
    /// </summary>
    public void GameSaveJson()
    {
        Save(SaveFile.Level, CreateLevelSaveObject());
        Save(SaveFile.Appearance, CreateAppearanceSaveObject());
        Save(SaveFile.Money, CreateMoneySaveObject());
        Save(SaveFile.EXLevel, CreateEXLevelSaveObject());
        Save(SaveFile.EXSkin, CreateEXSkinSaveObject());
        Save(SaveFile.CatLevel, CreateCatLevelSaveObject());
        Save(SaveFile.PlotScene, CreatePlotSceneSaveObject());
    }

    public LevelSave CreateLevelSaveObject() => new() { sceneIndex = saveIndex, level = saveLevel };

    public AppearanceSave CreateAppearanceSaveObject() => new()
    {
        skinIndex = skinIndex,
        skinIsLock = skinIsLock,
        skinIsPreLock = skinIsPreLock,
        ringIndex = ringIndex,
        ringIsLock = ringIsLock,
        bandIndex = bandIndex,
        bandIsLock = bandIsLock,
    };

    public MoneySave CreateMoneySaveObject() => new() { goldNumber = goldNumber };

    public EXLevelSave CreateEXLevelSaveObject() => new() { levelIsLock = chanllengeLevelIsLock, levelIndex = saveIndex };

    public EXSkinSave CreateEXSkinSaveObject() => new() { EXSkinIndex = currentSkinCountIndex, EXSkinPercentage = skinCountPercentage };

    public CatLevelSave CreateCatLevelSaveObject() => new() { catLevelIsLock = catLevelIsLock, catLevelIsClear = catLevelIsClear };

    public PlotSceneSave CreatePlotSceneSaveObject() => new() { PlotSceneIndex = plotSceneIndex };

    /// <summary>Reads one file into the manager; false when it is missing or unreadable (so it must be written).</summary>
    private bool TryLoad<T>(string fileName, string failureMessage, Action<T> take) where T : class
    {
        var storage = Context.Storage;
        if (!storage.Exists(fileName))
        {
            return false;
        }

        T record;
        try
        {
            record = SaveFile.Decode<T>(storage.ReadAllBytes(fileName));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error(failureMessage);
            SetAside(fileName, e.Message);
            return false;
        }

        take(record);
        return true;
    }

    private void Save<T>(string fileName, T record)
    {
        try
        {
            Context.Storage.WriteAllBytes(fileName, SaveFile.Encode(record));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Info($"{fileName.TrimStart('/')} could not be saved: {e.Message}");
        }
    }

    /// <summary>Moves an unreadable file aside by renaming it, so nothing is ever written through whatever sits at the ".bad" name.</summary>
    private void SetAside(string fileName, string reason)
    {
        var name = fileName.TrimStart('/');
        var failure = Context.Storage.SetAside(fileName);
        Log.Info(failure == null
            ? $"{name} could not be read ({reason}); set aside as {name}{BadFile.Suffix}"
            : $"{name} could not be read ({reason}) and could not be set aside: {failure}");
    }

    private void TakeLevel(LevelSave r)
    {
        // A scene index outside the normal chain (0, or one no build list holds) opens level 1,
        // as a first run does, rather than leaving the player on the start-up scene.
        saveIndex = r.sceneIndex >= 1 && r.sceneIndex < GameParameter.levelCount ? r.sceneIndex : FirstRun.SaveIndex;
        saveLevel = r.level;
    }

    private void TakeAppearance(AppearanceSave r)
    {
        skinIndex = r.skinIndex;
        CopyOver(r.skinIsLock, skinIsLock);
        CopyOver(r.skinIsPreLock, skinIsPreLock);
        ringIndex = r.ringIndex;
        CopyOver(r.ringIsLock, ringIsLock);
        bandIndex = r.bandIndex;
        CopyOver(r.bandIsLock, bandIsLock);
    }

    private void TakeEXLevel(EXLevelSave r)
    {
        if (r.levelIsLock == null)
        {
            return;
        }

        CopyOver(r.levelIsLock, chanllengeLevelIsLock);
        // The saved array itself takes over, with its own length; sets it does not reach read
        // as locked (ChanllengeLevelIsLockAt).
        chanllengeLevelIsLock = r.levelIsLock;
    }

    private void TakeEXSkin(EXSkinSave r)
    {
        currentSkinCountIndex = r.EXSkinIndex;
        skinCountPercentage = r.EXSkinPercentage;
    }

    private void TakeCatLevel(CatLevelSave r)
    {
        CopyOver(r.catLevelIsLock, catLevelIsLock);
        CopyOver(r.catLevelIsClear, catLevelIsClear);
    }

    /// <summary>Saved flags over the defaults, position by position: newer items keep their default state; extra saved positions are dropped.</summary>
    private static void CopyOver(bool[]? saved, bool[] target)
    {
        if (saved == null)
        {
            return;
        }

        int n = Math.Min(saved.Length, target.Length);
        Array.Copy(saved, target, n);
    }
}
