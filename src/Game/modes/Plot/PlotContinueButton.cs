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

    public void OnPlotContinueButtonClick() => SLManager.INSTANCE?.ToNextScene(1);
}
