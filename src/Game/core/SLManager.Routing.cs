using System.Collections;
using System.Globalization;
using Handful.Engine.Core;
using Handful.Game.Services;
using Handful.Game.Core.Startup;

namespace Handful.Game.Core;

/// <summary>Booking levels and choosing the next scene.</summary>
public sealed partial class SLManager
{
    /// <summary>The last story scene and the scenes above it that are never challenge scenes by number.</summary>
    private const int ChallengeThreshold = 135;

    /// <summary>The kind of the active scene, by its build index (as an int of <see cref="LevelType"/>).</summary>
    public int AnalysisCurrentScene() => (int)Classify(Context.Scenes.ActiveIndex);

    internal static LevelType Classify(int i)
    {
        if (i < GameParameter.levelCount)
        {
            return LevelType.Normal;
        }

        if (Array.IndexOf(GameParameter.bonusLevelNumber, i) >= 0)
        {
            return LevelType.Bonus;
        }

        if (Array.IndexOf(GameParameter.PlotLevelNumer, i) >= 0)
        {
            return LevelType.Plot;
        }

        if (i < ChallengeThreshold)
        {
            return LevelType.Challenge;
        }

        return VideoManager.INSTANCE != null && VideoManager.INSTANCE.ABcast2 == 1 ? LevelType.Normal : LevelType.Challenge;
    }

    /// <summary>Opens the saved level (no caller in code; for controls placed in scenes).</summary>
    public void LoadSaveScene() => StartSequence(LoadSaveSceneIE(saveIndex == 0 ? 1 : saveIndex));

    /// <summary>Opens the saved level once the publisher SDK is ready and the loading bar is full.</summary>
    public IEnumerator LoadSaveSceneIE(int sceneIndex)
    {
        int startScene = Context.Scenes.ActiveIndex;
        int forced = ForcedStartScene();
        while (!StartUpReady(forced > 0))
        {
            yield return null;
        }

        if (Context.Scenes.ActiveIndex != startScene || Context.Scenes.PendingIndex != null)
        {
            // Something else (the start-up watchdog) has already left the start-up scene.
            yield break;
        }

        if (forced > 0)
        {
            Context.Scenes.Load(forced);
            yield break;
        }

        Context.Scenes.Load(WithVariant(sceneIndex));
    }

    /// <summary>Chooses the scene after the active one and loads it after <paramref name="waitTime"/> seconds.</summary>
    public void ToNextScene(float waitTime)
    {
        int i = Context.Scenes.ActiveIndex;
        int next = saveIndex;
        var set = currentChanllengeLevels;
        if (currentLevelType == LevelType.Challenge && set.Length > 0 && i == set[^1])
        {
            // The last scene of a set ends it whatever its number says (scene 137 counts as
            // normal by number, and must still hand the player back to the normal chain).
            currentLevelType = LevelType.Normal;
            next = saveIndex;
        }
        else
        {
            switch ((LevelType)AnalysisCurrentScene())
            {
                case LevelType.Normal:
                    next = saveIndex;
                    break;
                case LevelType.Bonus:
                    currentLevelType = LevelType.Normal;
                    next = saveIndex;
                    break;
                case LevelType.Plot:
                    next = NextPlotScene(i);
                    break;
                case LevelType.Challenge:
                    next = NextInSet(i);
                    break;
            }
        }

        var plot = GameParameter.PlotLevelNumer;
        if (next == 5 && saveIndex == 5 && plotSceneIndex == 0)
        {
            // The story is played once, between normal levels 4 and 5.
            currentLevelType = LevelType.Plot;
            next = plot[0];
        }

        StartSequence(ToNextSceneIE(WithVariant(next), waitTime));
    }

    public IEnumerator ToNextSceneIE(int nextIndex, float waitTime)
    {
        Log.Info("LoadNextScene:" + nextIndex);
        yield return Wait.Seconds(waitTime);
        Context.Scenes.Load(nextIndex == 0 ? 1 : nextIndex);
    }

    /// <summary>Books a won normal level: the notification, then the next level in the chain.</summary>
    public void LoadNextScene()
    {
        sceneAgainCount = 0;
        Publisher.LevelCompleted(saveLevel, () => { }, null);
        AdvanceChain();
    }

    /// <summary>Books a skipped level; no notification.</summary>
    public void SkipToLoadNextScene()
    {
        sceneAgainCount = 0;
        AdvanceChain();
    }

    /// <summary>Books a retry; only a normal level reports a failure.</summary>
    public void LoadAgainScene()
    {
        sceneAgainCount = Counters.Add(sceneAgainCount, 1);
        if (currentLevelType == LevelType.Normal)
        {
            Publisher.LevelFailed(saveLevel, () => { }, null);
        }
    }

    /// <summary>Enters the story at its saved position.</summary>
    public void LoadPlotScene()
    {
        currentLevelType = LevelType.Plot;
        var plot = GameParameter.PlotLevelNumer;
        Context.Scenes.Load(plot[Math.Clamp(plotSceneIndex, 0, plot.Length - 1)]);
    }

    /// <summary>Leaves the story for the saved normal level (no variant swap).</summary>
    public void PlotSceneExit()
    {
        currentLevelType = LevelType.Normal;
        Context.Scenes.Load(saveIndex == 0 ? 1 : saveIndex);
    }

    private void AdvanceChain()
    {
        saveIndex = (saveIndex + 1) % GameParameter.levelCount;
        if (saveIndex == 0)
        {
            saveIndex = 1;
        }

        saveLevel = Counters.Add(saveLevel, 1);
        GameSaveJson();
    }

    private int NextPlotScene(int i)
    {
        var plot = GameParameter.PlotLevelNumer;
        if (i < plot[^1])
        {
            int p = Array.IndexOf(plot, i);
            plotSceneIndex = p + 1;
            GameSaveJson();
            return plot[p + 1];
        }

        currentLevelType = LevelType.Normal;
        return saveIndex;
    }

    private int NextInSet(int i)
    {
        var set = currentChanllengeLevels;
        int last = set.Length > 0 ? set[^1] : int.MinValue;
        if (i > last)
        {
            return saveIndex;
        }

        if (i == last)
        {
            currentLevelType = LevelType.Normal;
            return saveIndex;
        }

        int next = saveIndex;
        int j = Array.IndexOf(set, i);
        if (j >= 0 && j + 1 < set.Length)
        {
            next = set[j + 1];
        }

        var cats = GameParameter.catLevelNumbers;
        if (Array.IndexOf(cats, i) >= 0)
        {
            int k = Array.IndexOf(cats, next);
            if (k >= 0 && CatLevelIsLockAt(k))
            {
                // The cat series stops at the first cat level still locked.
                currentLevelType = LevelType.Normal;
                next = saveIndex;
            }
        }

        return next;
    }

    /// <summary>The B variant of an A scene while the remote switch asks for it and the scene is the saved level.</summary>
    private int WithVariant(int index)
    {
        var video = VideoManager.INSTANCE;
        if (video != null && saveIndex == index && video.ABcast2 == 1 && SceneVariants.TryGetB(index, out var b))
        {
            return b;
        }

        return index;
    }

    private static bool StartUpReady(bool skipLoadingBar)
    {
        var video = VideoManager.INSTANCE;
        if (video == null || !video.isKorvanTideReady)
        {
            return false;
        }

        var slider = StartLoadingSlider.INSTANCE;
        return skipLoadingBar || (slider != null && slider.isLoadingOver);
    }

    /// <summary>The development start scene ("--scene N"), or 0 to open the saved level.</summary>
    private int ForcedStartScene()
    {
        if (Context.Options.Settings.TryGetValue("scene", out var text)
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var scene) && scene > 0
            && Context.Scenes.BuildList.Contains(scene))
        {
            return scene;
        }

        return 0;
    }
}
