using Handful.Engine.Core;
using Handful.Game.Core.Saves;

namespace Handful.Game.Core;

/// <summary>Loading and saving the seven save files.</summary>
public sealed partial class SLManager
{
    /// <summary>
    /// Reads every save file into the manager. Files that exist are read first and files that
    /// are missing are written afterwards, so a missing early file never overwrites a later one
    /// with defaults. A file that cannot be read is kept beside itself as a ".bad" copy, its
    /// record keeps the defaults, and every other record is still read.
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

    /// <summary>Writes all seven files from the manager's current values.</summary>
    public void GameSaveJson()
    {
        var storage = Context.Storage;
        try
        {
            storage.WriteAllBytes(SaveFile.Level, SaveFile.Encode(CreateLevelSaveObject()));
            storage.WriteAllBytes(SaveFile.Appearance, SaveFile.Encode(CreateAppearanceSaveObject()));
            storage.WriteAllBytes(SaveFile.Money, SaveFile.Encode(CreateMoneySaveObject()));
            storage.WriteAllBytes(SaveFile.EXLevel, SaveFile.Encode(CreateEXLevelSaveObject()));
            storage.WriteAllBytes(SaveFile.EXSkin, SaveFile.Encode(CreateEXSkinSaveObject()));
            storage.WriteAllBytes(SaveFile.CatLevel, SaveFile.Encode(CreateCatLevelSaveObject()));
            storage.WriteAllBytes(SaveFile.PlotScene, SaveFile.Encode(CreatePlotSceneSaveObject()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Progress stays in memory and the next change tries again.
            Log.Info("Save failed: " + e.Message);
        }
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
            KeepBadCopy(fileName, e.Message);
            return false;
        }

        take(record);
        return true;
    }

    private void KeepBadCopy(string fileName, string reason)
    {
        var path = Context.Storage.PathOf(fileName);
        try
        {
            File.Copy(path, path + ".bad", overwrite: true);
            Log.Info($"{fileName.TrimStart('/')} could not be read ({reason}); kept as {Path.GetFileName(path)}.bad");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"{fileName.TrimStart('/')} could not be read ({reason}) nor copied aside: {e.Message}");
        }
    }

    private void TakeLevel(LevelSave r)
    {
        saveIndex = r.sceneIndex == 0 ? 1 : r.sceneIndex;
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
        // The saved array itself takes over, with its own length.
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
