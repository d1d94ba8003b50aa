/*
 * Drives which of a level's UI objects are visible, with currentState recording the phase that
 * other components read. OnCreate publishes the instance and obtains the promotion canvas, then
 * OnStart lays out the start panel that matches currentState. InitGameUI and InitEndUI are the
 * later steps, called from outside when play begins and ends. Every visibility change goes through
 * Show, which tolerates missing objects, so a scene may leave references unset.
 */
using Handful.Engine.Core;
using Handful.Engine.Services;
using Handful.Engine.Storage;
using Handful.Engine.UI;
using Handful.Game.Core;

namespace Handful.Game.Flow;

/// <summary>
/// Switches a level's canvas set between its four states (waiting on the start panel, waiting
/// on a story start panel, playing, ended), tells the publisher a level began, and keeps the
/// publisher's cross-promotion canvas to normal levels' start panels.
/// </summary>
public sealed partial class UIController : Component
{
    public enum UIState
    {
        startState = 0,
        PlotStartState = 1,
        GameState = 2,
        EndState = 3,
    }

    public const string CrossPromoResource = "UIPrefabs/KqCrossPromoCanvas";
    public const string CrossPromoName = "KqCrossPromoCanvas";

    /// <summary>
    /// Read by OnStart to pick the layout, so a story level must have PlotStartState here before
    /// OnStart runs.
    /// </summary>
    public UIState currentState = UIState.startState;

    public static UIController? INSTANCE;

    public GameObject? RetryButton;
    public GameObject? SkipButton;
    public GameObject? UIFollower;
    public GameObject? HandMoveUI;
    public GameObject? ShopPanel;
    public GameObject? DefeatPage;
    public GameObject? CompletePage;
    public GameObject? TipText;
    public GameObject? StartPanel;
    public GameObject? Settings;
    public GameObject[] RedPointImg = Array.Empty<GameObject>();
    public GameObject? PlotExitButton;

    [NotCopied] public GameObject? KQCrossCanvas;
    /// <summary>
    /// Settled once in OnCreate; the panel methods test it before they touch the canvas.
    /// </summary>
    [NotCopied] public bool hasKQCross;

    /// <summary>
    /// False when there is no SLManager, which keeps the promotion canvas hidden in that case.
    /// </summary>
    private static bool NormalLevel => SLManager.INSTANCE is { } progress && progress.currentLevelType == SLManager.LevelType.Normal;

    protected override void OnCreate()
    {
        INSTANCE = this;
        // The static outlives a single game, so it is cleared when the game context that owns it
        // ends; the comparison leaves another game's controller in place.
        InstanceReset.OnEnd(Context, static game =>
        {
            if (INSTANCE?.Context == game)
            {
                INSTANCE = null;
            }
        });

        // A canvas already in the world is reused, and the prefab is instantiated only when none
        // is found. The new copy takes the searched name so that a later lookup by that name can
        // match it.
        KQCrossCanvas = World.Find(CrossPromoName);
        if (KQCrossCanvas == null && Resources.Load<GameObject>(CrossPromoResource) is { } template)
        {
            KQCrossCanvas = Instantiate(template);
            KQCrossCanvas.Name = CrossPromoName;
        }

        hasKQCross = KQCrossCanvas != null;
    }

    protected override void OnDestroyed()
    {
        // Clears the static only if it still points here, because a newer controller may have
        // replaced it already.
        if (INSTANCE == this)
        {
            INSTANCE = null;
        }
    }

    protected override void OnStart()
    {
        if (currentState == UIState.startState)
        {
            Log.Info("NormalStart");
            InitStartUI(0);
        }

        if (currentState == UIState.PlotStartState)
        {
            Log.Info("PlotStart");
            InitStartUI(1);
        }

        InitKQCrossPromo();
    }

    /// <summary>
    /// Takes 0 for a normal start and 1 for a story start; any other value resets the panels but
    /// leaves currentState and PlotExitButton as they were.
    /// </summary>
    public void InitStartUI(int startType)
    {
        if (startType == 1)
        {
            Show(PlotExitButton, true);
            currentState = UIState.PlotStartState;
        }
        else if (startType == 0)
        {
            Show(PlotExitButton, false);
            currentState = UIState.startState;
        }

        Show(RetryButton, false);
        Show(SkipButton, false);
        Show(TipText, false);
        Show(ShopPanel, false);
        Show(DefeatPage, false);
        Show(CompletePage, false);
        Show(Settings, false);
        EnableHandHint(false);
        Show(StartPanel, true);

        if (Prefs.GetInt("EnterCat") == 0)
        {
            foreach (var badge in RedPointImg)
            {
                Show(badge, true);
            }
        }

        StartPanel?.GetComponent<TapToStart>()?.InitStartPanel();
    }

    public void InitGameUI()
    {
        Log.Info("Platform:" + (Context.HasWindow ? "Desktop" : "Headless"));
        if (!Context.DevMode && SLManager.INSTANCE is { } progress)
        {
            // Reports the saved level plus one, so a saveLevel of 4 is announced as 5.
            PlatformServices.Publisher(Context).LevelStarted(Counters.Add(progress.saveLevel, 1), null);
        }

        Show(RetryButton, true);
        Show(SkipButton, true);
        Show(TipText, true);
        EnableHandHint(true);
        Show(ShopPanel, false);
        Show(DefeatPage, false);
        Show(CompletePage, false);
        Show(StartPanel, false);
        Show(Settings, false);
        if (hasKQCross)
        {
            Show(KQCrossCanvas, false);
        }

        currentState = UIState.GameState;
    }

    /// <summary>
    /// Leaves CompletePage and DefeatPage untouched, so showing the right result page is up to the
    /// caller.
    /// </summary>
    public void InitEndUI()
    {
        Show(PlotExitButton, false);
        Show(RetryButton, false);
        Show(SkipButton, false);
        Show(UIFollower, false);
        Show(TipText, false);
        Show(ShopPanel, false);
        Show(StartPanel, false);
        Show(Settings, false);
        currentState = UIState.EndState;
    }

    /// <summary>
    /// Toggles the Image component and not the object, so HandMoveUI itself stays active.
    /// </summary>
    private void EnableHandHint(bool on)
    {
        if (HandMoveUI?.GetComponent<Image>() is { } image)
        {
            image.Enabled = on;
        }
    }

    internal static void Show(GameObject? target, bool active)
    {
        if (target.Alive())
        {
            target!.SetActive(active);
        }
    }
}
