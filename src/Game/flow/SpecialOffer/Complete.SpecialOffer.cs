/*
 * Decides whether a special level is offered, shows it and carries out the answer. GetEXLevel
 * picks the offer and stores its scene in SLManager; InitChanllengeLevelPage then has
 * GetChanllengeSprite turn that scene into a picture and an offer code, which the caption and the
 * accept button read. Accepting waits in a coroutine for the video reward, and AcceptOffer then
 * unlocks, saves and loads. The calls must keep that order, because each step reads what the one
 * before left in SLManager. UpdateLaterPages runs each frame for both this page and the skin page.
 */
using System.Collections;
using System.Globalization;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Modes.Cat;
using Handful.Game.Modes.Challenge;
using Handful.Game.Services;

namespace Handful.Game.Flow;

/// <summary>
/// The special-level offer: every tenth normal level a locked challenge set or a bonus level,
/// after a level with a cat entrance the cat series, each for a rewarded video. Accepting
/// switches the level kind and loads the offered scene; declining goes on to the next level.
/// </summary>
public sealed partial class Complete
{
    public const string CatEntranceName = "CatEntrance";
    public const string ChallengePlacement = "Level_Challenge";
    public const string BonusPlacement = "Level_Bonus";
    /// <summary>
    /// This code and BonusOffer share one field with the challenge set positions, so both must stay
    /// above any valid position. The accept button tests the set range first and would otherwise
    /// take them for sets.
    /// </summary>
    public const int CatOffer = 888;
    public const int BonusOffer = 999;
    public const int CatLevelsPerOffer = 3;

    /// <summary>What an accepted offer switches to.</summary>
    public enum OfferKind
    {
        Challenge = 0,
        Cat = 1,
        Bonus = 2,
    }

    /// <summary>The page root (picture frame, caption and buttons sit under it).</summary>
    public GameObject? chanllengeLevelObject;
    /// <summary>
    /// Lock against repeated taps, set when an offer is accepted or declined and released by
    /// UpdateLaterPages after GuardReleaseSeconds.
    /// </summary>
    public bool isChanllengeLevelEnd;
    public bool isChallengeReward;
    public bool isBonusReward;
    public float challengeLevelEndResetCount;
    /// <summary>
    /// Ordered by the picture numbers in GetChanllengeSprite: sets 0, 2, 3 and 4 at their own
    /// positions, the cat series at 1 and bonus at 5.
    /// </summary>
    public Sprite?[] exLevelSprites = new Sprite?[6];
    public Image? chanllengeLevelImg;
    public Text? chanllengeText;
    public Button? chanllengeADButton;
    public Button? chanllengeNoADButton;
    public bool isCatLevel;
    /// <summary>
    /// A position in GameParameter.catLevelNumbers, not a scene number; the same holds for
    /// catLevelUnclearSceneIndex.
    /// </summary>
    public int catLevelLockSceneIndex;
    public int catLevelUnclearSceneIndex;

    /// <summary>The offer check, run before the level is booked so it sees the level just won.</summary>
    public bool GetEXLevel()
    {
        // A cat entrance in the world takes precedence: it sets isCatLevel, which rules out the
        // tenth-level offer below even when saveLevel is a multiple of ten.
        if (World.Find(CatEntranceName) != null)
        {
            isCatLevel = true;
        }

        if (SLManager.INSTANCE is not { } progress)
        {
            return false;
        }

        if (progress.saveIndex != 0 && progress.saveLevel % 10 == 0 && progress.currentLevelType == SLManager.LevelType.Normal && !isCatLevel)
        {
            OfferSetOrBonus(progress);
            return true;
        }

        if (isCatLevel)
        {
            Log.Info("GetCatEntrance");
            bool offered = GetCatEntrance();
            Log.Info("They are:" + catLevelLockSceneIndex.ToString(CultureInfo.InvariantCulture) + "   " + catLevelUnclearSceneIndex.ToString(CultureInfo.InvariantCulture));
            return offered;
        }

        return false;
    }

    /// <summary>
    /// Scans the series once for the first locked and the first uncleared level. With levels 0 to 2
    /// unlocked, 0 and 1 cleared and the rest untouched, it stores 3 as locked and 2 as uncleared.
    /// </summary>
    public bool GetCatEntrance()
    {
        if (SLManager.INSTANCE is not { } progress)
        {
            return false;
        }

        bool allUnlocked = true;
        bool allCleared = true;
        int firstUncleared = -1;
        int firstLocked = -1;
        for (int i = 0; i < GameParameter.catLevelNumbers.Length; i++)
        {
            bool locked = progress.CatLevelIsLockAt(i);
            bool cleared = progress.CatLevelIsClearAt(i);
            allUnlocked &= !locked;
            allCleared &= cleared;
            if (firstUncleared < 0 && !cleared)
            {
                firstUncleared = i;
            }

            if (firstLocked < 0 && locked)
            {
                firstLocked = i;
            }
        }

        // Nothing is offered when no level is left to unlock or none left to play. An empty series
        // also stops here, since both flags start true, so entry 0 below exists; past this point
        // both positions are at least 0.
        if (allUnlocked || allCleared)
        {
            return false;
        }

        progress.currentChanllengeLevels = GameParameter.catLevelNumbers;
        progress.currentChanllengeLevelIndex = GameParameter.catLevelNumbers[0];
        catLevelLockSceneIndex = firstLocked;
        catLevelUnclearSceneIndex = firstUncleared;
        return true;
    }

    /// <summary>
    /// Besides returning the picture, this stores the offer code in SLManager, so it must run
    /// before the caption or the accept button reads that code. It recognises the offer by
    /// comparing the chosen scene with the first scene of each set, the bonus list and the first
    /// cat level.
    /// </summary>
    public Sprite? GetChanllengeSprite()
    {
        if (SLManager.INSTANCE is not { } progress)
        {
            return null;
        }

        var sets = GameParameter.chanllengeLevelLists;
        int scene = progress.currentChanllengeLevelIndex;
        int picture;
        int offer;
        if (scene == sets[0][0])
        {
            (picture, offer) = (0, 0);
        }
        else if (scene == sets[2][0])
        {
            (picture, offer) = (2, 2);
        }
        else if (scene == sets[3][0])
        {
            (picture, offer) = (3, 3);
        }
        else if (scene == sets[4][0])
        {
            (picture, offer) = (4, 4);
        }
        else if (Array.IndexOf(GameParameter.bonusLevelNumber, scene) >= 0)
        {
            (picture, offer) = (5, BonusOffer);
        }
        else if (scene == GameParameter.catLevelNumbers[0])
        {
            (picture, offer) = (1, CatOffer);
        }
        else
        {
            // An unrecognised scene leaves the earlier offer code in place.
            return null;
        }

        progress.currentChanllengeLevelIndexIndex = offer;
        // A picture array shorter than expected gives no picture, but the offer code is already
        // stored and the offer still works.
        return picture < exLevelSprites.Length ? exLevelSprites[picture] : null;
    }

    /// <summary>
    /// Opens the page. The picture is fetched before the caption because fetching it sets the code
    /// the caption is built from.
    /// </summary>
    public void InitChanllengeLevelPage()
    {
        currentCompleteState = CompleteState.ChanllengeLevelPage;
        UIController.Show(chanllengeLevelObject, true);
        Show(chanllengeADButton, true);
        // The image sits two levels below its frame, so the grandparent is what has to be shown.
        UIController.Show(chanllengeLevelImg?.Transform.Parent?.Parent?.GameObject, true);
        UIController.Show(chanllengeText?.GameObject, true);
        var picture = GetChanllengeSprite();
        if (chanllengeLevelImg != null)
        {
            chanllengeLevelImg.Sprite = picture;
        }

        if (chanllengeText != null && SLManager.INSTANCE is { } progress)
        {
            chanllengeText.Value = OfferCaption(progress.currentChanllengeLevelIndexIndex);
        }

        Show(chanllengeNoADButton, true);
    }

    public void HideChanllengeLevelPage()
    {
    }

    /// <summary>
    /// Turns the stored offer code into a video placement and an OfferKind. Cat uses the challenge
    /// placement, so both are answered by the same reward flag, while bonus has its own.
    /// </summary>
    public void ChanllengeLevelADButtonClick()
    {
        if (isChanllengeLevelEnd)
        {
            return;
        }

        int offer = SLManager.INSTANCE?.currentChanllengeLevelIndexIndex ?? -1;
        var ads = VideoManager.INSTANCE;
        OfferKind kind;
        if (offer >= 0 && offer < GameParameter.chanllengeLevelLists.Count)
        {
            ads?.PlayRewardVideo(ChallengePlacement);
            kind = OfferKind.Challenge;
        }
        else if (offer == CatOffer)
        {
            ads?.PlayRewardVideo(ChallengePlacement);
            kind = OfferKind.Cat;
        }
        else if (offer == BonusOffer)
        {
            ads?.PlayRewardVideo(BonusPlacement);
            kind = OfferKind.Bonus;
        }
        else
        {
            kind = OfferKind.Challenge;
        }

        ButtonHaptics.Selection(Context);
        // The test path accepts immediately, without waiting for a reward.
        if (isEditorTest)
        {
            ChanllengeLevelADButtonClickTest((int)kind);
        }
        else
        {
            StartSequence(ChanllengeLevelADButtonClickIE((int)kind));
        }
    }

    /// <summary>
    /// Takes the lock before leaving, so a second tap cannot start another scene change.
    /// </summary>
    public void ChanllengeLevelNoADButtonClick()
    {
        if (isChanllengeLevelEnd)
        {
            return;
        }

        isChanllengeLevelEnd = true;
        ButtonHaptics.Selection(Context);
        GoNextScene();
    }

    /// <summary>Waits, one check a frame, for the offer's reward, then switches kind and loads the offered scene.</summary>
    public IEnumerator ChanllengeLevelADButtonClickIE(int levelType)
    {
        var kind = (OfferKind)levelType;
        // The reward is copied into a field on one pass and acted on in the next, so the offer is
        // accepted one frame after the flag is seen.
        while (true)
        {
            var ads = VideoManager.INSTANCE;
            if (kind == OfferKind.Bonus)
            {
                if (isBonusReward)
                {
                    break;
                }

                isBonusReward = ads?.isGetBonusReward ?? false;
            }
            else
            {
                if (isChallengeReward)
                {
                    break;
                }

                isChallengeReward = ads?.isGetChallengeReward ?? false;
            }

            yield return null;
        }

        AcceptOffer(kind, test: false);
    }

    /// <summary>The development shortcut: accepts without a video.</summary>
    public void ChanllengeLevelADButtonClickTest(int levelType)
    {
        var kind = (OfferKind)levelType;
        Log.Info("LevelType is" + kind);
        AcceptOffer(kind, test: true);
    }

    public void invokeChanllengeNoADButton()
    {
        if (currentCompleteState == CompleteState.ChanllengeLevelPage)
        {
            Show(chanllengeNoADButton, true);
        }
    }

    /// <summary>
    /// Carries out an accepted offer. Each case clears its reward flag first, even when there is no
    /// progress to change, so a used reward cannot satisfy a later wait. The new level type is
    /// saved before the scene loads.
    /// </summary>
    private void AcceptOffer(OfferKind kind, bool test)
    {
        var progress = SLManager.INSTANCE;
        var ads = VideoManager.INSTANCE;
        isChanllengeLevelEnd = true;
        switch (kind)
        {
            case OfferKind.Bonus:
                if (ads != null)
                {
                    ads.isGetBonusReward = false;
                }

                if (progress == null)
                {
                    return;
                }

                progress.currentLevelType = SLManager.LevelType.Bonus;
                progress.GameSaveJson();
                Context.Scenes.Load(progress.currentChanllengeLevelIndex);
                break;

            case OfferKind.Cat:
                if (ads != null)
                {
                    ads.isGetChallengeReward = false;
                }

                if (progress == null)
                {
                    return;
                }

                progress.currentLevelType = SLManager.LevelType.Challenge;
                // The test path handles just the first locked level, while a watched video asks
                // CatSeries for up to three.
                if (test)
                {
                    if (catLevelLockSceneIndex >= 0)
                    {
                        progress.LockCatLevel(catLevelLockSceneIndex);
                    }
                }
                else
                {
                    CatSeries.UnlockLocked(progress, CatLevelsPerOffer);
                }

                progress.GameSaveJson();
                // Starts at the first uncleared level rather than at the scene stored for the
                // offer, which is the first of the series. Math.Max turns a position of -1 into 0.
                Context.Scenes.Load(GameParameter.catLevelNumbers[Math.Max(0, catLevelUnclearSceneIndex)]);
                break;

            default:
                if (ads != null)
                {
                    ads.isGetChallengeReward = false;
                }

                if (progress == null)
                {
                    return;
                }

                int set = progress.currentChanllengeLevelIndexIndex;
                // Prefers the shop's button for the set, so that the button does the unlocking
                // itself.
                if (ChallengeButton(set) is { } button)
                {
                    button.UnLockByAD();
                }
                else if ((uint)set < (uint)GameParameter.chanllengeLevelLists.Count)
                {
                    // A canvas without a challenge list still records the set as unlocked.
                    progress.LockEXLevel(set);
                }

                progress.currentLevelType = SLManager.LevelType.Challenge;
                progress.GameSaveJson();
                Context.Scenes.Load(progress.currentChanllengeLevelIndex);
                break;
        }
    }

    /// <summary>
    /// Draws one scene from the locked sets and all bonus levels with equal weight per entry: two
    /// locked sets and three bonus levels give each a chance of one in five. The two lists run in
    /// parallel, so every scene added needs its set position added too, with -1 marking a bonus.
    /// </summary>
    private void OfferSetOrBonus(SLManager progress)
    {
        var sets = GameParameter.chanllengeLevelLists;
        var scenes = new List<int>();
        var setOf = new List<int>();
        for (int k = 0; k < sets.Count; k++)
        {
            if (progress.ChanllengeLevelIsLockAt(k))
            {
                scenes.Add(sets[k][0]);
                setOf.Add(k);
            }
        }

        foreach (int bonus in GameParameter.bonusLevelNumber)
        {
            scenes.Add(bonus);
            setOf.Add(-1);
        }

        int pick = Rng.Range(0, scenes.Count);
        // A bonus pick has no set, so the current level list stays as it was.
        if (setOf[pick] >= 0)
        {
            progress.currentChanllengeLevels = sets[setOf[pick]];
        }

        progress.currentChanllengeLevelIndex = scenes[pick];
        // Redirecting set 1 gives set 4 a second entry in the draw whenever both are locked. List
        // and scene must change together to describe the same set.
        if (scenes[pick] == sets[1][0])
        {
            // Set 1 is the start of the cat series, which has its own offer.
            progress.currentChanllengeLevelIndex = sets[4][0];
            progress.currentChanllengeLevels = sets[4];
        }
    }

    /// <summary>
    /// Returns null without a shop or for a position outside its buttons; AcceptOffer then records
    /// the unlock directly.
    /// </summary>
    private EXLevelItemButton? ChallengeButton(int set) => SameCanvasShop() is { } shop && (uint)set < (uint)shop.exLevelItemButtons.Length
        ? shop.exLevelItemButtons[set]
        : null;

    /// <summary>
    /// Set positions start at 0 but captions at 1, so position 4 reads "CHALLENGE 5".
    /// </summary>
    private static string OfferCaption(int offer) => offer switch
    {
        CatOffer => "CAT LEVELS",
        BonusOffer => "BONUS LEVEL",
        _ => "CHALLENGE " + (offer + 1).ToString(CultureInfo.InvariantCulture),
    };

    private void BindLaterPageButtons()
    {
        chanllengeADButton?.OnClick.AddListener(ChanllengeLevelADButtonClick);
        chanllengeNoADButton?.OnClick.AddListener(ChanllengeLevelNoADButtonClick);
    }

    /// <summary>
    /// Per-frame work for both later pages. The lock timer advances only while the offer page is
    /// current and locked, and returns to zero on release so the next lock lasts its full time.
    /// </summary>
    private void UpdateLaterPages(bool videoReady)
    {
        SetInteractable(chanllengeADButton, videoReady);
        UpdateSkinPage(videoReady);
        if (currentCompleteState == CompleteState.ChanllengeLevelPage && isChanllengeLevelEnd)
        {
            challengeLevelEndResetCount += Time.DeltaTime;
            if (challengeLevelEndResetCount > GuardReleaseSeconds)
            {
                isChanllengeLevelEnd = false;
                challengeLevelEndResetCount = 0f;
            }
        }
    }
}
