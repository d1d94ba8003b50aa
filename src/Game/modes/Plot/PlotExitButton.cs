using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;

namespace Handful.Game.Modes.Plot;

/// <summary>Leaves a story scene from its start panel, back to the saved normal level.</summary>
public sealed class PlotExitButton : Component
{
    [NotCopied] public Button? button;

    protected override void OnStart()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnButtonClick);
    }

    public void OnButtonClick() => SLManager.INSTANCE?.PlotSceneExit();
}
