using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;

namespace Handful.Game.Modes.Plot;

/// <summary>The story complete page's continue: the next chapter, or back to the saved level after the last.</summary>
public sealed class PlotContinueButton : Component
{
    [NotCopied] public Button? thisButton;

    protected override void OnCreate()
    {
        thisButton = GetComponent<Button>();
        thisButton?.OnClick.AddListener(OnPlotContinueButtonClick);
    }

    public void OnPlotContinueButtonClick()
    {
        // The next scene loads a second later; a second tap in that time would book the move twice
        // and load the next chapter again over the one just started.
        if (thisButton != null)
        {
            if (!thisButton.Interactable)
            {
                return;
            }

            thisButton.Interactable = false;
        }

        SLManager.INSTANCE?.ToNextScene(1);
    }
}
