/*
 * Starts play from the start panel by calling UIController.InitGameUI. UIController.InitStartUI
 * sets currentState and then calls InitStartPanel, which reads that state to pick the normal or
 * the story layout. A normal tap enters through TapGame, while OnStart wires the story panel's
 * button to PlotTapGame, which goes through the IEReward sequence. Both paths share isStartButton,
 * which nothing here resets.
 */
using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.Storage;
using Handful.Engine.UI;
using Handful.Game.Services;

namespace Handful.Game.Flow;

/// <summary>
/// The start panel: arranges itself for a normal or a story start and turns the first accepted
/// tap into the start of play. Later taps are ignored, so a double tap starts the level once.
/// </summary>
public sealed class TapToStart : Component
{
    public bool isTest;
    public GameObject? normalTapToStart;
    public GameObject? plotTapToStart;
    public GameObject? StartPlotSceneButon;
    public GameObject? settingButton;
    [NotCopied] public Button? startButton;
    public bool isStartButton;
    public Button? shopButton_0;
    public Button? shopButton_1;
    public Button? shopButton_2;

    protected override void OnStart()
    {
        startButton = plotTapToStart?.GetComponent<Button>();
        startButton?.OnClick.AddListener(PlotTapGame);
    }

    public void InitStartPanel()
    {
        UIController.Show(settingButton, true);
        var ui = UIController.INSTANCE;
        if (ui != null && ui.currentState == UIController.UIState.startState)
        {
            // The story replay button is only switched on here, once FirstPlot is non-zero; at
            // zero it keeps whatever active state it had.
            if (Prefs.GetInt("FirstPlot") != 0)
            {
                UIController.Show(StartPlotSceneButon, true);
            }

            UIController.Show(normalTapToStart, true);
            UIController.Show(plotTapToStart, false);
        }
        else if (ui != null && ui.currentState == UIController.UIState.PlotStartState)
        {
            UIController.Show(StartPlotSceneButon, false);
            UIController.Show(normalTapToStart, false);
            UIController.Show(plotTapToStart, true);
        }

        // One flag picks between two layouts: ABcast3 equal to 1 shows shopButton_1 and
        // shopButton_2, and anything else, including no VideoManager, shows shopButton_0 alone.
        bool twoShops = VideoManager.INSTANCE is { } ads && ads.ABcast3 == 1;
        UIController.Show(shopButton_0?.GameObject, !twoShops);
        UIController.Show(shopButton_1?.GameObject, twoShops);
        UIController.Show(shopButton_2?.GameObject, twoShops);
    }

    public void TapGame()
    {
        var ui = UIController.INSTANCE;
        if (ui != null && !isStartButton && ui.currentState == UIController.UIState.startState)
        {
            isStartButton = true;
            ui.InitGameUI();
        }
    }

    public void PlotTapGame()
    {
        // In test mode play starts within the tap itself, without the one-frame wait or the check
        // of isStartButton.
        if (isTest)
        {
            isStartButton = true;
            UIController.INSTANCE?.InitGameUI();
        }
        else if (!isStartButton)
        {
            StartSequence(IEReward());
        }
    }

    public IEnumerator IEReward()
    {
        yield return null;
        isStartButton = true;
        if (VideoManager.INSTANCE is { } ads)
        {
            ads.isGetChallengeReward = false;
        }

        UIController.INSTANCE?.InitGameUI();
    }
}
