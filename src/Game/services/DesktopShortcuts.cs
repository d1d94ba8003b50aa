using Handful.Engine.Core;
using Handful.Engine.Input;
using Handful.Game.Flow;

namespace Handful.Game.Services;

/// <summary>
/// The desktop's keys: Esc closes the open panel (settings, shop), or on a start panel opens
/// the settings; M flips sound through the same setting as the settings panel's sound switch.
/// It sits on the voice manager's object, so it answers in every scene.
/// </summary>
public sealed class DesktopShortcuts : Component
{
    private readonly List<VoiceButton> voiceButtons = new();

    protected override void OnUpdate()
    {
        if (Pointer.KeyPressed(Key.Escape))
        {
            Escape();
        }

        if (Pointer.KeyPressed(Key.M))
        {
            ToggleSound();
        }
    }

    public static void Escape()
    {
        if (UIController.INSTANCE is not { } ui)
        {
            return;
        }

        if (IsShown(ui.Settings))
        {
            ui.CloseSettingPanel();
        }
        else if (IsShown(ui.ShopPanel))
        {
            ui.CloseShop();
        }
        else if (ui.currentState is UIController.UIState.startState or UIController.UIState.PlotStartState && IsShown(ui.StartPanel))
        {
            ui.OpenSettingPanel();
        }
    }

    public void ToggleSound()
    {
        if (VoiceManager.INSTANCE is not { } voice)
        {
            return;
        }

        voice.ChangeVoice();
        Log.Info(voice.VoiceValue == 0 ? "Sound:on" : "Sound:off");
        World.FindObjectsOfType(voiceButtons, includeInactive: true);
        foreach (var button in voiceButtons)
        {
            button.ShowState();
        }
    }

    private static bool IsShown(GameObject? panel) => panel.Alive() && panel!.ActiveInHierarchy;
}
