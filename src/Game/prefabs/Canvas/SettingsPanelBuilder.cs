/*
 * Lays out the settings card over a dimmed layer and hands its working parts back in a record.
 * Build gets the vibration and sound rows from Switch, each a button with an ON and an OFF mark,
 * and gives the row's component references to both marks. The finished panel goes back inactive;
 * CanvasSet passes it to the UIController and its buttons and marks to SettingsPanelServices.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Services;

namespace Handful.Game.Prefabs;

/// <summary>
/// The objects of the settings panel, each already carrying its settings component (vibration,
/// sound, privacy, close).
/// </summary>
public sealed record SettingsPanelParts(
    GameObject Panel,
    Button HapticButton,
    GameObject HapticTrue,
    GameObject HapticFalse,
    Button VoiceButton,
    GameObject VoiceTrue,
    GameObject VoiceFalse,
    Button InfoButton,
    Button CloseButton);

/// <summary>Builds the settings panel: vibration and sound switches, privacy, the desktop's keys, and a close button.</summary>
public static class SettingsPanelBuilder
{
    /// <summary>The keyboard shortcuts the desktop build answers, as the panel lists them.</summary>
    public const string Shortcuts = "ESC  settings\nF11  fullscreen\nM  sound on / off";

    public static SettingsPanelParts Build(Transform root)
    {
        var panel = UiKit.Stretch("Settings", root);
        panel.GameObject.AddComponent<Image>().Color = Palette.Dim;
        var card = UiKit.Box("Card", panel.Transform, new Vector2(0.5f), new Vector2(820f, 1060f), new Vector2(0f, 40f), Palette.Cream, 60f, 16f);
        card.GameObject.AddComponent<PopIn>();
        UiKit.Label("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(700f, 140f), new Vector2(0f, -40f), "SETTINGS", 100f, Palette.Sunny, 8f);

        // The two rows and the privacy button below sit at heights 220, 20 and -180. That is a
        // step of 200 for boxes 150 high, so 50 stays free between neighbours; a taller row needs
        // a wider step.
        var (haptic, hapticOn, hapticOff) = Switch(card.Transform, "HapticButton", "VIBRATION", new Vector2(0f, 220f));
        var (voice, voiceOn, voiceOff) = Switch(card.Transform, "VoiceButton", "SOUND", new Vector2(0f, 20f));
        var sound = voice.GameObject.AddComponent<VoiceButton>();
        sound.VoiceTrue = voiceOn;
        sound.VoiceFalse = voiceOff;
        var vibration = haptic.GameObject.AddComponent<HapticButton>();
        vibration.hapticTrue = hapticOn;
        vibration.hapticFalse = hapticOff;
        var info = UiKit.Button("InfoButton", card.Transform, new Vector2(0.5f), new Vector2(620f, 150f), new Vector2(0f, -180f), Palette.Sky, Palette.SkyDark, "PRIVACY", 64f);
        info.GameObject.AddComponent<InfoButton>();
        UiKit.Label("Shortcuts", card.Transform, new Vector2(0.5f, 0f), new Vector2(620f, 190f), new Vector2(0f, 40f), Shortcuts, 46f, Palette.Ink, 0f);

        // Anchored to the card's top right corner with a positive offset, so the button sticks out
        // 30 past both edges and stays clear of the title.
        var close = UiKit.RoundButton("SettingCloseButton", card.Transform, new Vector2(1f, 1f), 120f, new Vector2(30f, 30f), Palette.Coral, Palette.CoralDark);
        UiKit.Caption(close.Transform, "X", 72f);
        close.GameObject.AddComponent<SettingCloseButton>();

        // Hidden only once the card is complete. Each later showing enables the card's PopIn
        // again, which grows it from 0.6 to full size.
        panel.GameObject.SetActive(false);
        return new SettingsPanelParts(panel.GameObject, haptic, hapticOn, hapticOff, voice, voiceOn, voiceOff, info, close);
    }

    private static (Button Button, GameObject On, GameObject Off) Switch(Transform card, string name, string caption, Vector2 position)
    {
        // The row's own caption is left empty because the text goes to the left and the mark to
        // the right. Caption (30 + 330) and mark (25 + 200) use 585 of the 620 width, leaving 35
        // between them.
        var button = UiKit.Button(name, card, new Vector2(0.5f), new Vector2(620f, 150f), position, Color.White, Palette.CardEdge, string.Empty, 0f);
        UiKit.Label("Caption", button.Transform, new Vector2(0f, 0.5f), new Vector2(330f, 110f), new Vector2(30f, 0f), caption, 60f, Palette.Ink, 0f)
            .Alignment = TextAnchor.MiddleLeft;
        var on = UiKit.Button("On", button.Transform, new Vector2(1f, 0.5f), new Vector2(200f, 100f), new Vector2(-25f, 0f), Palette.Mint, Palette.MintDark, "ON", 56f);
        var off = UiKit.Button("Off", button.Transform, new Vector2(1f, 0.5f), new Vector2(200f, 100f), new Vector2(-25f, 0f), Palette.Track, Palette.CardEdge, "OFF", 56f);

        // The on/off marks show state only; the row itself takes the tap.
        foreach (var mark in new[] { on, off })
        {
            // White as the disabled colour keeps the mark's palette colours from being tinted
            // while it is not interactable.
            mark.Interactable = false;
            mark.DisabledColor = Color.White;
            mark.Enabled = false;
            ((Image)mark.TargetGraphic!).RaycastTarget = false;
        }

        // Both marks share one place and size, so just one may be active at a time. A new row
        // reads ON until something switches the marks.
        off.GameObject.SetActive(false);
        return (button, on.GameObject, off.GameObject);
    }
}
