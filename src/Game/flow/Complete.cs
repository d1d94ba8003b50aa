/*
 * Runs the end-of-level page as a small state machine over currentCompleteState. OnStart looks up
 * the managers, may play an interstitial, binds the buttons, books the level and opens the gold
 * page; after that, clicks and sequences move the state forward. OnUpdate reopens the gold page's
 * click guard and keeps the video buttons in step with ad availability. Either manager may be
 * absent, and its steps are then skipped.
 */
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Services;

namespace Handful.Game.Flow;

/// <summary>
/// The complete page. Opening it books the level; its gold page pays the coins (or more for a
/// rewarded video); normal levels may then show the skin-progress and offer pages before the
/// page routes on to the next scene.
/// </summary>
public sealed partial class Complete : Component
{
    public enum CompleteState
    {
        GoldCountPage = 0,
        SkinCountPage = 1,
        ChanllengeLevelPage = 2,
    }

    public const string WinningsPlacement = "End_Level_Winnings";
    public const string GooglePlayInfoeName = "GooglePlayInfoe";
    /// <summary>
    /// How long a click guard stays shut before its page takes taps again; the gold, skin and offer
    /// pages share it.
    /// </summary>
    public const float GuardReleaseSeconds = 2f;

    public bool isEditorTest;
    public CompleteState currentCompleteState = CompleteState.GoldCountPage;
    public SceneHandle currentScene;
    [NotCopied] public GameObject? googlePlayInfoe;
    public bool isPlayInterstitialVideo;
    public GameObject? CompleteFX;
    public GameObject? Gold;
    public Text? GoldText;
    public int completeAddNumber = 20;
    public bool isGoldCountEnd;
    public float goldCountEndResetCount;
    public Button? NoADButton;
    public Button? ADButton;
    public Button? ADPlusButton;
    public Button? ADSliderButton;
    public bool canSkinCount;
    public bool canChanllenge;
    public GameObject? PlotGrogressBar;

    private static SLManager.LevelType? Kind => SLManager.INSTANCE?.currentLevelType;

    protected override void OnStart()
    {
        if (!Context.DevMode)
        {
            // The flag feeds videoReady in OnUpdate, so left set it would enable video buttons
            // with no video ready.
            isEditorTest = false;
        }

        // Looked up before the ad check, because finding this object suppresses the interstitial
        // both here and on leaving.
        googlePlayInfoe = World.Find(GooglePlayInfoeName);
        var ads = VideoManager.INSTANCE;
        var progress = SLManager.INSTANCE;
        if (ads != null && googlePlayInfoe == null && progress != null && progress.saveLevel >= ads.ABlevel && ads.ABcountpage == 1)
        {
            isPlayInterstitialVideo = true;
            ads.PlayInterstitialVideo();
        }

        ADButton?.OnClick.AddListener(ADButtonClick);
        NoADButton?.OnClick.AddListener(NoADButtonClick);
        BindLaterPageButtons();

        currentScene = Context.Scenes.Active;
        TakeSkinPageParts();
        UIController.Show(World.Find("TipText"), false);
        UIController.INSTANCE?.InitEndUI();

        if (progress != null)
        {
            // The page keeps its own copy: once the bar fills, the manager's index moves to the
            // next skin while this one still names the skin just earned.
            currentSkinCountIndex = progress.currentSkinCountIndex;
            if (progress.currentLevelType == SLManager.LevelType.Normal)
            {
                // Both answers are fixed here for the life of the page; other level kinds keep
                // them false and so skip the later pages.
                canSkinCount = GetCurrentSkinCount();
                canChanllenge = GetEXLevel();
                progress.LoadNextScene();
            }

            // IndexOf gives -1 for a scene outside the list; otherwise the zero-based position is
            // what gets cleared, so the third entry clears 2.
            int cat = Array.IndexOf(GameParameter.catLevelNumbers, currentScene.BuildIndex);
            if (cat >= 0)
            {
                progress.ClearCatLevel(cat);
            }
        }

        InitGoldCountPage();
    }

    protected override void OnUpdate()
    {
        if (currentCompleteState == CompleteState.GoldCountPage && isGoldCountEnd)
        {
            goldCountEndResetCount += Time.DeltaTime;
            if (goldCountEndResetCount > GuardReleaseSeconds)
            {
                isGoldCountEnd = false;
                goldCountEndResetCount = 0f;
            }
        }

        // Asked again each frame because the answer can change while the page is open; with no
        // video manager the buttons stay enabled.
        bool videoReady = VideoManager.INSTANCE == null || VideoManager.INSTANCE.CanRewardVideo() || isEditorTest;
        SetInteractable(ADButton, videoReady);
        UpdateLaterPages(videoReady);
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button != null)
        {
            button.Interactable = on;
        }
    }

    private static void Show(Button? button, bool on) => UIController.Show(button?.GameObject, on);
}
