using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;

namespace Handful.Game.Flow;

/// <summary>The start panel's story button: replays the story from the saved story position.</summary>
public sealed class StartSceneButton : Component
{
    [NotCopied] public Button? _button;

    protected override void OnStart()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnButtonClick);
    }

    public void OnButtonClick()
    {
        ButtonHaptics.Selection(Context);
        SLManager.INSTANCE?.LoadPlotScene();
    }
}
