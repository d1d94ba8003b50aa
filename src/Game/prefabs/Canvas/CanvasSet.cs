using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Services;
using Handful.Game.Services.Diagnostics;
using Handful.Game.Shop;

namespace Handful.Game.Prefabs;

/// <summary>What a level scene asks of its canvas set.</summary>
public sealed class CanvasSetOptions
{
    /// <summary>A story scene: the controller starts in the story start state.</summary>
    public bool StoryScene { get; init; }

    /// <summary>The level's hint, shown while playing.</summary>
    public string Tip { get; init; } = string.Empty;

    /// <summary>The complete page's base reward.</summary>
    public int Reward { get; init; } = 20;
}

/// <summary>
/// The canvas set every level scene carries: start panel, settings panel, complete and defeat
/// pages, the in-level buttons and hints, the coin counter and the win confetti, switched by one
/// <see cref="UIController"/>. A scene calls <see cref="Build"/> once and wires the level-end
/// controller with <see cref="Wire"/>.
/// </summary>
public sealed class CanvasSet
{
    public required UIController Controller { get; init; }
    public required Canvas Canvas { get; init; }
    public required TapToStart StartPanel { get; init; }
    public required Complete Complete { get; init; }
    public required Defeat Defeat { get; init; }
    public required SettingsPanelParts Settings { get; init; }
    public required ProgressBar ProgressBar { get; init; }
    public required Text TipText { get; init; }
    public required Image HandMoveUI { get; init; }
    public required RefreshGold CoinCounter { get; init; }
    public required Button RetryButton { get; init; }
    public required Button SkipButton { get; init; }
    public required ConfettiBurst Confetti { get; init; }
    public required CompletePageParts CompleteParts { get; init; }
    public required ShopParts Shop { get; init; }

    /// <summary>The win confetti, for <see cref="MainCamera.Conf"/>.</summary>
    public GameObject Conf => Confetti.GameObject;

    public static CanvasSet Build(SceneBuilder scene, CanvasSetOptions? options = null)
    {
        options ??= new CanvasSetOptions();
        CrossPromoCanvas.EnsureRegistered(scene.Context);
        var canvasObject = scene.Object("Canvas");
        canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        var root = canvasObject.Transform;

        // Sibling order is drawing order: the in-level hints under the pages, the win's confetti
        // over the level but behind the complete page it celebrates, the coins on top.
        var hud = HudBuilder.Build(root, options.Tip);
        var start = StartPanelBuilder.Build(root);
        var shop = ShopPanelBuilder.Build(root);
        var settings = SettingsPanelBuilder.Build(root);
        var defeat = DefeatPageBuilder.Build(root);
        var confetti = ConfettiBurst.Build(root, 70);
        var complete = CompletePageBuilder.Build(root, options.Reward);
        var coins = HudBuilder.BuildCoinCounter(root);
        complete.Flight.to = coins.Icon;
        DevOverlay.AddIfDev(scene.Context, root, options.Tip);

        var ui = canvasObject.AddComponent<UIController>();
        ui.currentState = options.StoryScene ? UIController.UIState.PlotStartState : UIController.UIState.startState;
        ui.RetryButton = hud.Retry.GameObject;
        ui.SkipButton = hud.Skip.GameObject;
        ui.HandMoveUI = hud.HandHint.GameObject;
        ui.DefeatPage = defeat.GameObject;
        ui.CompletePage = complete.Page.GameObject;
        ui.TipText = hud.Tip.GameObject;
        ui.StartPanel = start.Panel.GameObject;
        ui.ShopPanel = shop.Shop.GameObject;
        ui.Settings = settings.Panel;
        ui.RedPointImg = start.Badges;
        ui.PlotExitButton = start.PlotExit;
        start.SettingButton.OnClick.AddListener(() => UIController.INSTANCE?.OpenSettingPanel());
        SettingsPanelServices.AttachHaptics(settings.HapticButton.GameObject, settings.HapticTrue, settings.HapticFalse);
        SettingsPanelServices.AttachVoice(settings.VoiceButton.GameObject, settings.VoiceTrue, settings.VoiceFalse);
        SettingsPanelServices.AttachPrivacy(settings.InfoButton.GameObject);
        SettingsPanelServices.AttachClose(settings.CloseButton.GameObject);
        SettingsPanelServices.AttachTip(hud.Tip.GameObject);

        return new CanvasSet
        {
            Controller = ui,
            Canvas = canvas,
            StartPanel = start.Panel,
            Complete = complete.Page,
            Defeat = defeat,
            Settings = settings,
            ProgressBar = hud.Progress,
            TipText = hud.Tip,
            HandMoveUI = hud.HandHint,
            CoinCounter = coins.Counter,
            RetryButton = hud.Retry,
            SkipButton = hud.Skip,
            Confetti = confetti,
            CompleteParts = complete,
            Shop = shop,
        };
    }

    /// <summary>A point of the view (pixels, origin bottom-left) where a tap starts the level: the empty middle, clear of every button.</summary>
    public static Vector2 StartTapPoint(EngineContext context) => new(context.Screen.Width * 0.5f, context.Screen.Height * 0.45f);

    /// <summary>Where to tap a widget (its centre in view pixels, as last laid out), for scripted play-throughs.</summary>
    public static Vector2 TapPointOf(Component widget) => widget.RectTransform().ScreenRect.Center;

    /// <summary>Points the level-end controller at this set's pages and confetti.</summary>
    public void Wire(MainCamera mainCamera)
    {
        mainCamera.Conf = Conf;
        mainCamera.completePage = Complete.GameObject;
        mainCamera.defeatPage = Defeat.GameObject;
    }
}
