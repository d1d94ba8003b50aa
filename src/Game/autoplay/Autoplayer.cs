using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Input;
using Handful.Engine.Services.Panels;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Prefabs.Placeholder;


namespace Handful.Game.Autoplay;

/// <summary>
/// Plays the game by itself through the pointer, as a player would: taps to start, plays each
/// level's play-through, takes the base coins, declines offers, closes interstitials, sits
/// through rewarded videos, and goes on. With <see cref="UntilLevel"/> set it stops once a normal
/// level's start panel shows at that level number. With <see cref="AcceptOffers"/> it takes every
/// offer paid with a rewarded video instead, so the special levels get played too.
/// </summary>
public sealed class Autoplayer : EngineSystem, IPointerDriver
{
    /// <summary>The pause between a player's taps (so one tap is never read as two).</summary>
    public const float TapGap = 0.6f;

    /// <summary>How long a level stays in play after its play-through ended before it is tried again.</summary>
    public const float RetryAfter = 4f;

    /// <summary>Buttons on an ended level, in the order a player who just wants to go on would press them.</summary>
    public static readonly string[] GoOnButtons =
    {
        "NoADButton", "SkinCountNextButton", "SkinCountNoADButton", "ChanllengeNoADButton", "PlotContinueButton", "AgainButton",
    };

    /// <summary>Offers a player who wants everything takes, each paid with a rewarded video.</summary>
    public static readonly string[] AcceptButtons = { "SkinCountADButton", "ChanllengeADButton" };

    /// <summary>The engine setting that makes an attached autoplayer accept offers ("true").</summary>
    public const string AcceptSetting = "autoplay.accept";

    /// <summary>How soon it looks again when there was nothing to do.</summary>
    public const float LookAgain = 0.1f;

    private IEnumerator<PointerFrame>? running;
    private PlayView? view;
    private PointerFrame pointer;
    private double nextActionAt;
    private int playedScene = -1;
    private double playEndedAt = double.NaN;

    // An accepted offer is pressed once per page: its button may stay up while the video plays out.
    private readonly HashSet<GameObject> accepted = new();

    /// <summary>The level number (`saveLevel`) whose start panel ends the run.</summary>
    public int? UntilLevel { get; set; }

    /// <summary>Which end the levels' play-throughs head for.</summary>
    public PlayGoal Goal { get; set; } = PlayGoal.Win;

    /// <summary>Take every offer that a rewarded video pays for, instead of declining it.</summary>
    public bool AcceptOffers { get; set; }

    /// <summary>Play only the level in front of it; on its end page, stop.</summary>
    public bool SingleLevel { get; set; }

    /// <summary>Stop the host once the run is over (the command line's self-playing run).</summary>
    public bool QuitWhenDone { get; set; }

    /// <summary>Set once the run is over: 0 when the level asked for was reached.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>The play-through steps that did not happen in time, each with its scene.</summary>
    public List<string> Failures { get; } = new();

    /// <summary>Scenes it found still a placeholder and won with a tap.</summary>
    public List<int> TappedPlaceholders { get; } = new();

    /// <summary>Where it looks up each level's play-through; tests hand it a table of their own rows.</summary>
    public SceneRowTable Rows { get; set; } = SceneRowTable.Game;

    /// <summary>Levels that reached their end page while playing, in order of build index as they came.</summary>
    public List<int> Finished { get; } = new();

    /// <summary>Starts self-play on a running game: from now on this decides the pointer.</summary>
    public static Autoplayer Attach(EngineContext context)
    {
        var player = context.GetSystem<Autoplayer>();
        player.AcceptOffers = context.Options.Settings.TryGetValue(AcceptSetting, out var accept) && accept == "true";
        context.Input.Driver = player;
        return player;
    }

    public void Drive(ref bool held, ref Vector2 position)
    {
        held = pointer.Held;
        position = pointer.Position;
    }

    protected override void SceneLoaded(int buildIndex)
    {
        running = null;
        pointer = pointer with { Held = false };
        playedScene = -1;
        playEndedAt = double.NaN;
        accepted.Clear();
        nextActionAt = Context.Clock.UnscaledTime + 0.3;
    }

    protected override void LateUpdate()
    {
        if (ExitCode != null)
        {
            return;
        }

        if (ReachedLevel())
        {
            ExitCode = 0;
            Log.Info("Autoplay reached level " + UntilLevel);
            if (QuitWhenDone)
            {
                Context.Quit();
            }

            return;
        }

        if (running != null)
        {
            if (Advance())
            {
                return;
            }

            running = null;
            pointer = pointer with { Held = false };
            nextActionAt = Context.Clock.UnscaledTime + TapGap;
            if (UIController.INSTANCE is { currentState: UIController.UIState.GameState } && double.IsNaN(playEndedAt))
            {
                playEndedAt = Context.Clock.ScaledTime;
            }

            return;
        }

        if (Context.Clock.UnscaledTime < nextActionAt)
        {
            return;
        }

        var next = Decide();
        if (next == null)
        {
            // Nothing to do yet (an advert playing, a page still opening): look again shortly.
            nextActionAt = Context.Clock.UnscaledTime + LookAgain;
        }
        else
        {
            running = next.GetEnumerator();
            Advance();
        }
    }

    /// <summary>Runs the script one frame on; false once it has finished or one of its steps failed.</summary>
    private bool Advance()
    {
        try
        {
            if (running!.MoveNext())
            {
                pointer = running.Current;
                return true;
            }
        }
        catch (PlayStepFailed failed)
        {
            string report = $"scene {Context.Scenes.ActiveIndex}: {failed.Message}";
            Failures.Add(report);
            Log.Info("Autoplay step failed: " + report);
            running = null;
        }

        return false;
    }

    private bool ReachedLevel() =>
        UntilLevel is { } level
        && UIController.INSTANCE is { currentState: UIController.UIState.startState } ui
        && ui.StartPanel.Alive() && ui.StartPanel!.ActiveInHierarchy
        && SLManager.INSTANCE is { } progress
        && progress.currentLevelType == SLManager.LevelType.Normal
        && progress.saveLevel == level;

    private IEnumerable<PointerFrame>? Decide()
    {
        view ??= new PlayView(Context, pointer);
        view.Restart(pointer);
        if (World.FindObjectOfType<AdvertPanel>() is { } advert)
        {
            // A rewarded video is watched to its end; an interstitial is closed.
            return advert.Advert?.Kind == Engine.Services.AdvertKind.Interstitial && advert.CloseButton != null
                ? view.Tap(advert.CloseButton.RectTransform.ScreenRect.Center)
                : null;
        }

        if (World.FindObjectOfType<PrivacyPanel>() is { AcceptButton: { } accept })
        {
            return view.Tap(accept.RectTransform.ScreenRect.Center);
        }

        if (World.FindObjectOfType<ReviewDialog>() is { LaterButton: { } later })
        {
            return view.Tap(later.RectTransform.ScreenRect.Center);
        }

        var ui = UIController.INSTANCE;
        if (ui == null)
        {
            return null;
        }

        int scene = Context.Scenes.Active.BuildIndex;
        switch (ui.currentState)
        {
            case UIController.UIState.startState:
            case UIController.UIState.PlotStartState:
                return ui.StartPanel.Alive() && ui.StartPanel!.ActiveInHierarchy ? view.Tap(view.ScreenSize * new Vector2(0.5f, 0.45f)) : null;
            case UIController.UIState.GameState:
                return Play(view, scene);
            case UIController.UIState.EndState:
                if (Finished.Count == 0 || Finished[^1] != scene)
                {
                    Finished.Add(scene);
                }

                return SingleLevel ? null : GoOn(view);
            default:
                return null;
        }
    }

    private IEnumerable<PointerFrame>? Play(PlayView view, int scene)
    {
        var play = Rows.PlayFor(scene, Goal);
        if (play == null && World.FindObjectOfType<PlaceholderLevel>() != null)
        {
            if (!TappedPlaceholders.Contains(scene))
            {
                TappedPlaceholders.Add(scene);
            }

            return view.Tap(view.ScreenSize * new Vector2(0.5f, 0.5f));
        }

        bool again = playedScene == scene && !double.IsNaN(playEndedAt) && Context.Clock.ScaledTime - playEndedAt > RetryAfter;
        if (playedScene == scene && !again)
        {
            return null;
        }

        playedScene = scene;
        playEndedAt = double.NaN;
        return play?.Run(view);
    }

    private IEnumerable<PointerFrame>? GoOn(PlayView view)
    {
        if (AcceptOffers)
        {
            foreach (var name in AcceptButtons)
            {
                if (Pressable(name) is { } offer && accepted.Add(offer.GameObject))
                {
                    return view.Tap(offer.RectTransform.ScreenRect.Center);
                }
            }
        }

        foreach (var name in GoOnButtons)
        {
            if (Pressable(name) is { } button)
            {
                return view.Tap(button.RectTransform.ScreenRect.Center);
            }
        }

        return null;
    }

    private static Button? Pressable(string name) =>
        World.Find(name)?.GetComponent<Button>() is { IsInteractable: true } button && button.RectTransform.Visible ? button : null;
}
