using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Services;

/// <summary>Closes the settings panel through the UI controller, which puts the start panel back.</summary>
public sealed class SettingCloseButton : Component
{
    public GameObject? panel;

    protected override void OnStart()
    {
        panel = Transform.Parent?.GameObject;
        GetComponent<Button>()?.OnClick.AddListener(closeButton);
    }

    public void closeButton() => UIController.INSTANCE?.CloseSettingPanel();
}
