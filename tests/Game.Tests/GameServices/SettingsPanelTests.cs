/*
 * Exercises the settings panel from the player's side: each test opens a level with the shared
 * canvas set, sends key presses or taps, and checks what is visible, stored and played. Level
 * builds the scene and leaves its canvas in a static field, which tests read after Open has
 * entered the scene. Haptics go either to the harness's recorder or to an OrderedHaptics passed in
 * when the order of stops and plays matters. The two switches store 0 for on and 1 for off.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Input;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Game.Flow;
using Handful.Game.Prefabs;
using Handful.Game.Services;

namespace Handful.Game.Tests.GameServices;

/// <summary>The settings panel of the shared canvas set, driven by taps and the desktop keys.</summary>
public class SettingsPanelTests
{
    /// <summary>
    /// Replaced each time Level builds a scene, so it is valid only after Open. The tests of one
    /// xUnit class run one after another, so they do not overwrite each other's canvas.
    /// </summary>
    private static CanvasSet? canvas;

    private static readonly Action<SceneBuilder> Level = b =>
    {
        var cam = b.Object("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 1.5f, -6f);
        var main = cam.AddComponent<MainCamera>();
        canvas = CanvasSet.Build(b, new CanvasSetOptions { Tip = "Help him!" });
        canvas.Wire(main);
    };

    /// <summary>
    /// Preferences are stored before the scenes start, as for a returning player. When haptics is
    /// given it replaces the harness's own recorder, so h.Haptics then records nothing.
    /// </summary>
    private static ServicesHarness Open(IReadOnlyDictionary<string, int>? prefs = null, IHaptics? haptics = null)
    {
        var h = ServicesHarness.Start(level: Level, prefs: prefs, haptics: haptics);
        h.Enter();
        return h;
    }

    /// <summary>Opens the settings with Esc and lets the card finish popping in.</summary>
    private static void OpenSettings(ServicesHarness h)
    {
        h.Press(Key.Escape);
        h.Host.RunSeconds(1);
    }

    /// <summary>
    /// A panel counts as shown only if its parents are active too, and a missing one counts as
    /// hidden.
    /// </summary>
    private static bool Shown(GameObject? go) => go != null && go.ActiveInHierarchy;

    [Fact]
    public void The_settings_list_the_desktop_keys_on_the_card_clear_of_its_buttons()
    {
        using var h = Open();
        OpenSettings(h);
        var parts = canvas!.Settings;
        var keys = World.Find("Shortcuts")!;
        var text = keys.GetComponent<Handful.Engine.UI.Text>()!.Value;

        Assert.True(Shown(keys));
        // The space after M keeps an M followed by another letter from passing as the key's name.
        foreach (var key in new[] { "ESC", "F11", "M " })
        {
            Assert.Contains(key, text, StringComparison.Ordinal);
        }

        var shown = keys.GetComponent<Handful.Engine.UI.RectTransform>()!.ScreenRect;
        var card = keys.Transform.Parent!.GameObject.GetComponent<Handful.Engine.UI.RectTransform>()!.ScreenRect;
        Assert.True(shown.X >= card.X && shown.XMax <= card.XMax && shown.Y >= card.Y && shown.YMax <= card.YMax, $"the keys {shown} leave the card {card}");
        foreach (var button in new[] { parts.HapticButton, parts.VoiceButton, parts.InfoButton, parts.CloseButton })
        {
            var r = button.GetComponent<Handful.Engine.UI.RectTransform>()!.ScreenRect;
            // Two rectangles overlap when each starts before the other ends on both axes. The
            // comparisons are strict, so edges that merely touch are allowed.
            Assert.False(shown.X < r.XMax && r.X < shown.XMax && shown.Y < r.YMax && r.Y < shown.YMax, $"the keys {shown} overlap {button.GameObject.Name} {r}");
        }
    }

    [Fact]
    public void Esc_on_the_start_panel_opens_the_settings_and_Esc_again_closes_them()
    {
        using var h = Open();
        var ui = UIController.INSTANCE!;
        Assert.Equal(UIController.UIState.startState, ui.currentState);
        Assert.False(Shown(ui.Settings));

        h.Press(Key.Escape);
        Assert.True(Shown(ui.Settings));
        Assert.False(Shown(ui.StartPanel));

        h.Press(Key.Escape);
        Assert.False(Shown(ui.Settings));
        Assert.True(Shown(ui.StartPanel));
    }

    [Fact]
    public void Esc_closes_an_open_shop_and_does_nothing_while_playing()
    {
        using var h = Open();
        var ui = UIController.INSTANCE!;
        // A bare object will do here, since the test reads only whether it is active.
        ui.ShopPanel = new GameObject("ShopPanel");
        ui.ShowShop(0);
        h.Host.RunFrame();
        Assert.True(Shown(ui.ShopPanel));

        h.Press(Key.Escape);
        Assert.False(Shown(ui.ShopPanel));
        Assert.True(Shown(ui.StartPanel));

        // Esc depends on the UI state: it opened the settings from the start panel, but in
        // GameState it must leave both state and panel alone.
        ui.InitGameUI();
        h.Press(Key.Escape);
        Assert.Equal(UIController.UIState.GameState, ui.currentState);
        Assert.False(Shown(ui.Settings));
    }

    [Fact]
    public void The_close_button_closes_the_panel_after_stopping_haptics_and_ticking()
    {
        var haptics = new OrderedHaptics();
        using var h = Open(haptics: haptics);
        var ui = UIController.INSTANCE!;
        OpenSettings(h);
        // Drops whatever opening the panel recorded, so the list below holds the close tap alone.
        haptics.Events.Clear();

        h.Tap(canvas!.Settings.CloseButton);

        Assert.False(Shown(ui.Settings));
        Assert.True(Shown(ui.StartPanel));
        // The stop has to come first, because a stop sent after the tick would cut the tick off.
        Assert.Equal(new[] { "stop", "selection" }, haptics.Events);
        Assert.Same(canvas.Settings.CloseButton.Transform.Parent!.GameObject, canvas.Settings.CloseButton.GetComponent<SettingCloseButton>()!.panel);
    }

    [Fact]
    public void A_tap_stops_a_long_level_haptic_before_its_own_tick()
    {
        var haptics = new OrderedHaptics();
        using var h = Open(haptics: haptics);
        // The static Haptics calls reach the double installed by Open. HeavyImpact adds a play
        // with no stop before it, while ButtonTap adds the stop and then its own tick.
        Haptics.HeavyImpact();
        Haptics.ButtonTap();
        Assert.Equal(new[] { "heavy impact", "stop", "selection" }, haptics.Events);
    }

    [Theory]
    // Fresh install: on; a tap turns it off and stores 1, a second tap restores 0.
    [InlineData(null, true, 1, false)]
    [InlineData(1, false, 0, true)]
    // Any stored value but 0 is off, and the next tap turns haptics on.
    [InlineData(7, false, 0, true)]
    public void The_vibration_switch_stores_Haptic_and_switches_the_service(int? stored, bool onAtStart, int storedAfterTap, bool onAfterTap)
    {
        // Null passes no preferences at all, which tests a missing key and not a stored 0.
        var prefs = stored is { } v ? new Dictionary<string, int> { ["Haptic"] = v } : null;
        using var h = Open(prefs);
        var parts = canvas!.Settings;
        h.Press(Key.Escape);
        Assert.Equal(onAtStart, h.Haptics.Enabled);
        Assert.Equal(onAtStart, Shown(parts.HapticTrue));
        Assert.Equal(!onAtStart, Shown(parts.HapticFalse));
        // The switch is checked as soon as the panel opens, but the card must finish popping in
        // before a tap is aimed at the button's place on screen.
        h.Host.RunSeconds(1);

        h.Tap(parts.HapticButton);

        // Pref falls back to -99, so a key that was never written cannot pass as a stored 0.
        Assert.Equal(storedAfterTap, h.Pref("Haptic"));
        Assert.Equal(onAfterTap, h.Haptics.Enabled);
        Assert.Equal(onAfterTap, Shown(parts.HapticTrue));
        Assert.Equal(!onAfterTap, Shown(parts.HapticFalse));

        h.Tap(parts.HapticButton);
        Assert.Equal(!onAfterTap, h.Haptics.Enabled);
    }

    [Fact]
    public void With_haptics_off_no_kind_plays()
    {
        using var h = Open(new Dictionary<string, int> { ["Haptic"] = 1 });
        Haptics.Success();
        Haptics.ButtonTap();
        Assert.Empty(h.Haptics.Played);
    }

    [Fact]
    public void The_sound_switch_and_the_M_key_share_one_setting()
    {
        using var h = Open();
        var parts = canvas!.Settings;
        h.Press(Key.Escape);
        Assert.True(Shown(parts.VoiceTrue));
        h.Host.RunSeconds(1);

        h.Tap(parts.VoiceButton);
        Assert.Equal(1, h.Pref("Voice"));
        Assert.True(Shown(parts.VoiceFalse));
        Assert.False(Shown(parts.VoiceTrue));

        // The tap stored 1, so M brings the setting back to 0. The panel is still open and has to
        // change its icons without being reopened.
        h.Press(Key.M);
        Assert.Equal(0, h.Voice.VoiceValue);
        Assert.Equal(0, h.Pref("Voice"));
        Assert.True(Shown(parts.VoiceTrue));
        Assert.False(Shown(parts.VoiceFalse));
    }

    [Fact]
    public void M_while_playing_turns_sound_off_and_the_panel_shows_it_when_opened_later()
    {
        using var h = Open();
        var ui = UIController.INSTANCE!;
        ui.InitGameUI();
        h.Press(Key.M);
        Assert.Equal(1, h.Voice.VoiceValue);

        // Esc does nothing during play, so the start panel must return before the settings can
        // open. The panel was closed when M was pressed, so it has to take the current setting as
        // it opens.
        ui.InitStartUI(0);
        h.Press(Key.Escape);
        Assert.True(Shown(canvas!.Settings.VoiceFalse));
        Assert.False(Shown(canvas.Settings.VoiceTrue));
    }
}
