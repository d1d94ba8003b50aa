using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Core.Saves;

namespace Handful.Game.Core;

/// <summary>
/// The progress manager: all of the player's progress in memory, written through to the seven
/// save files on every change; it opens the saved level once start-up is ready and chooses the
/// scene that follows each level. Created with the start-up scene, it lives for the whole run.
/// </summary>
public sealed partial class SLManager : Component
{
    /// <summary>The kind of level being played.</summary>
    public enum LevelType
    {
        Normal = 0,
        Challenge = 1,
        Bonus = 2,
        Plot = 3,
    }

    public static SLManager? INSTANCE;

    public LevelType currentLevelType = LevelType.Normal;

    /// <summary>Retries since a normal level was last completed or skipped.</summary>
    public int sceneAgainCount;

    public bool isBeginPlay;

    /// <summary>The character's skin materials, indexed by <see cref="skinIndex"/>.</summary>
    public Material[] skinMaterials = Array.Empty<Material>();

    public int skinIndex;
    public bool[] skinIsLock = FirstRun.SkinIsLock.Create();
    public bool[] skinIsPreLock = FirstRun.SkinIsPreLock.Create();
    public int ringIndex;
    public bool[] ringIsLock = FirstRun.RingIsLock.Create();
    public int bandIndex;
    public bool[] bandIsLock = FirstRun.BandIsLock.Create();

    /// <summary>Build index of the current normal level.</summary>
    public int saveIndex = FirstRun.SaveIndex;

    /// <summary>The level counter shown to the player; it never wraps.</summary>
    public int saveLevel = FirstRun.SaveLevel;

    public int goldNumber;

    /// <summary>The set being played while the kind is <see cref="LevelType.Challenge"/>.</summary>
    public int[] currentChanllengeLevels = new int[8];

    public bool[] chanllengeLevelIsLock = FirstRun.ChanllengeLevelIsLock.Create();

    /// <summary>Build index of the special level offered on the complete page.</summary>
    public int currentChanllengeLevelIndex;

    /// <summary>Which offer that is: challenge set 0 to 4, 888 the cat series, 999 a bonus level.</summary>
    public int currentChanllengeLevelIndexIndex;

    public bool[] catLevelIsLock = FirstRun.CatLevelIsLock.Create();
    public bool[] catLevelIsClear = FirstRun.CatLevelIsClear.Create();

    /// <summary>Story progress: position in <see cref="GameParameter.PlotLevelNumer"/>.</summary>
    public int plotSceneIndex;

    public int currentSkinCountIndex = FirstRun.CurrentSkinCountIndex;
    public float skinCountPercentage;

    private IPublisherSdk Publisher => PlatformServices.Publisher(Context);

    protected override void OnCreate()
    {
        if (INSTANCE == null || INSTANCE.IsDestroyed || INSTANCE.Context != Context)
        {
            INSTANCE = this;
            InstanceReset.OnEnd(Context, static game =>
            {
                if (INSTANCE?.Context == game)
                {
                    INSTANCE = null;
                }
            });
            World.KeepAcrossLoads(GameObject);
            if (!isBeginPlay)
            {
                isBeginPlay = true;
                GameLoadJson();
                StartSequence(LoadSaveSceneIE(saveIndex == 0 ? 1 : saveIndex));
            }
        }
        else
        {
            Destroy(GameObject);
        }

        Time.TargetFrameRate = 60;
    }

    protected override void OnDestroyed()
    {
        if (INSTANCE == this)
        {
            INSTANCE = null;
        }
    }

    // ---- Setters: one value each, then a save. The Lock… operations unlock (clear the flag); a
    // flag past the end of a short saved array grows the array rather than failing. ----

    public void ChangeSkin(int i)
    {
        skinIndex = i;
        GameSaveJson();
    }

    public void LockSkin(int i)
    {
        skinIsLock = FirstRun.SkinIsLock.Write(skinIsLock, i, false);
        GameSaveJson();
    }

    public void LockPreSkin(int i)
    {
        skinIsPreLock = FirstRun.SkinIsPreLock.Write(skinIsPreLock, i, false);
        GameSaveJson();
    }

    public void ChangeRing(int i)
    {
        ringIndex = i;
        GameSaveJson();
    }

    public void LockRing(int i)
    {
        ringIsLock = FirstRun.RingIsLock.Write(ringIsLock, i, false);
        GameSaveJson();
    }

    public void ChangeBand(int i)
    {
        bandIndex = i;
        GameSaveJson();
    }

    public void LockBand(int i)
    {
        bandIsLock = FirstRun.BandIsLock.Write(bandIsLock, i, false);
        GameSaveJson();
    }

    public void LockEXLevel(int i)
    {
        chanllengeLevelIsLock = FirstRun.ChanllengeLevelIsLock.Write(chanllengeLevelIsLock, i, false);
        GameSaveJson();
    }

    public void LockCatLevel(int i)
    {
        catLevelIsLock = FirstRun.CatLevelIsLock.Write(catLevelIsLock, i, false);
        GameSaveJson();
    }

    public void ClearCatLevel(int i)
    {
        catLevelIsClear = FirstRun.CatLevelIsClear.Write(catLevelIsClear, i, true);
        GameSaveJson();
    }

    public void ChangePlotScene(int i)
    {
        plotSceneIndex = i;
        GameSaveJson();
    }
}
