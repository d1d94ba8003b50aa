/*
 * Each method reuses the component already on the object or adds one, so attaching twice does not
 * stack a second click listener or tip. The haptic and voice methods then assign their marks in
 * either case, so a later call replaces them.
 */
using Handful.Engine.Core;

namespace Handful.Game.Services;

/// <summary>Gives a settings panel's buttons and a level's tip label their behaviour.</summary>
public static class SettingsPanelServices
{
    public static void AttachHaptics(GameObject button, GameObject on, GameObject off)
    {
        var haptic = button.GetComponent<HapticButton>() ?? button.AddComponent<HapticButton>();
        haptic.hapticTrue = on;
        haptic.hapticFalse = off;
    }

    public static void AttachVoice(GameObject button, GameObject on, GameObject off)
    {
        // A state shown while the component is being added would miss these marks; VoiceButton
        // shows it again at start.
        var voice = button.GetComponent<VoiceButton>() ?? button.AddComponent<VoiceButton>();
        voice.VoiceTrue = on;
        voice.VoiceFalse = off;
    }

    public static void AttachPrivacy(GameObject button) => _ = button.GetComponent<InfoButton>() ?? button.AddComponent<InfoButton>();

    public static void AttachClose(GameObject button) => _ = button.GetComponent<SettingCloseButton>() ?? button.AddComponent<SettingCloseButton>();

    public static void AttachTip(GameObject label) => _ = label.GetComponent<TipText>() ?? label.AddComponent<TipText>();
}
