/*
 * Exercises the voice manager and the components that use it: the sound switch, spoken tips,
 * effects, the haptics setting applied at start-up, the tip text and the sound button. Each test
 * starts its own services harness, optionally with stored preferences, a level scene or no manager
 * at all, and calls Enter when it needs the level. Results are read from the two audio sources,
 * the stored preferences and the log, whose lines tell how far a request for speech got. Tip and
 * SoundButton at the end build the small scenes for the last two components.
 */
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Services;

namespace Handful.Game.Tests.GameServices;

public class VoiceManagerTests
{
    [Theory]
    [InlineData(null, 0, 1, 1)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(1, 1, 0, 0)]
    // Anything else is left alone, in memory and in the preference.
    [InlineData(2, 2, 2, 2)]
    public void The_voice_switch_reads_and_flips_the_preference(int? stored, int atStart, int afterChange, int storedAfter)
    {
        // Null leaves the preference out altogether, and the manager then reads it as 0, sound on.
        var prefs = stored is { } v ? new Dictionary<string, int> { ["Voice"] = v } : null;
        using var h = ServicesHarness.Start(prefs: prefs);
        Assert.Equal(atStart, h.Voice.VoiceValue);

        h.Voice.ChangeVoice();

        // Only 0 and 1 are flipped: 1 becomes 0 in memory and in the preference, while a 2 stays 2
        // in both.
        Assert.Equal(afterChange, h.Voice.VoiceValue);
        Assert.Equal(storedAfter, h.Pref("Voice"));
    }

    [Fact]
    public void A_turn_of_the_switch_and_back_restores_sound_on()
    {
        using var h = ServicesHarness.Start();
        h.Voice.ChangeVoice();
        h.Voice.ChangeVoice();
        Assert.Equal(0, h.Voice.VoiceValue);
        Assert.Equal(0, h.Pref("Voice"));
    }

    [Fact]
    public void The_first_source_speaks_and_the_second_plays_effects_and_both_can_play_together()
    {
        using var h = ServicesHarness.Start();
        var voice = h.Voice;
        // The order of the array decides the roles, so swapping the two sources would send speech
        // to the effects source.
        Assert.Same(voice.audioSources[0], voice.audioSourceVoice);
        Assert.Same(voice.audioSources[1], voice.audioSourceEffect);

        voice.PlayVoiceaudio("<color=#FFD000>Help</color> him!");
        voice.PlayAudioEffect("fx_win");
        h.Host.RunFrame();

        // The clip is found by the normalised key: the colour tags and the space go and the
        // letters become capitals.
        Assert.Equal("HELPHIM!", voice.audioSourceVoice!.Clip!.Name);
        Assert.True(voice.audioSourceVoice.IsPlaying);
        Assert.Equal("fx_win", voice.audioSourceEffect!.Clip!.Name);
        Assert.True(voice.audioSourceEffect.IsPlaying);
        // Two separate log lines: the first gives the requested key, the second appears only when
        // a clip really starts.
        Assert.True(h.LogHas("isPlayVoice:HELPHIM!"));
        Assert.True(h.LogHas("isPlayingVoice"));
    }

    [Fact]
    public void A_new_line_cuts_off_the_one_playing()
    {
        using var h = ServicesHarness.Start();
        var source = h.Voice.audioSourceVoice!;
        h.Voice.PlayVoiceaudio("Help him!");
        h.Host.RunFrames(20);
        // Lets the first line get past 0.2 seconds, so the time under 0.05 further down proves
        // that the new clip began at its start.
        Assert.True(source.Time > 0.2f);

        h.Voice.PlayVoiceaudio("touch the heart");

        Assert.Equal("TOUCHTHEHEART", source.Clip!.Name);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time < 0.05f);
    }

    [Theory]
    [InlineData("fx_win", true)]
    [InlineData("FX_WIN", false)]
    [InlineData("fx_win ", false)]
    [InlineData("fx_missing", false)]
    public void Effects_match_their_exact_name(string name, bool plays)
    {
        using var h = ServicesHarness.Start();
        h.Voice.PlayAudioEffect(name);
        // Unlike spoken lines, effect names are not normalised, so other capitals or a trailing
        // space find no clip.
        Assert.Equal(plays, h.Voice.audioSourceEffect!.IsPlaying);
    }

    [Fact]
    public void An_unknown_line_logs_its_key_and_plays_nothing()
    {
        using var h = ServicesHarness.Start();
        h.Voice.PlayVoiceaudio("Nobody recorded this");
        // The key is logged even when no clip matches it, which shows in the log which recording
        // was asked for.
        Assert.True(h.LogHas("isPlayVoice:NOBODYRECORDEDTHIS"));
        Assert.False(h.LogHas("isPlayingVoice"));
        Assert.False(h.Voice.audioSourceVoice!.IsPlaying);
    }

    [Fact]
    public void With_sound_off_nothing_plays()
    {
        using var h = ServicesHarness.Start(prefs: new Dictionary<string, int> { ["Voice"] = 1 });
        h.Voice.PlayVoiceaudio("Help him!");
        h.Voice.PlayAudioEffect("fx_win");
        Assert.False(h.Voice.audioSourceVoice!.IsPlaying);
        Assert.False(h.Voice.audioSourceEffect!.IsPlaying);
        // The key is logged although sound is off, so this line alone does not mean that anything
        // was heard.
        Assert.True(h.LogHas("isPlayVoice:HELPHIM!"));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    public void The_stored_haptics_setting_is_applied_at_start_up(int? stored, bool enabled)
    {
        var prefs = stored is { } v ? new Dictionary<string, int> { ["Haptic"] = v } : null;
        using var h = ServicesHarness.Start(prefs: prefs);
        // Only a missing value or 0 enables haptics; 7 counts as off just like 1.
        Assert.Equal(enabled, h.Haptics.Enabled);
    }

    [Fact]
    public void A_second_manager_in_a_later_scene_removes_itself_and_the_first_keeps_playing()
    {
        // The level carries a manager of its own, so entering it creates a duplicate beside the
        // one kept from the first scene.
        using var h = ServicesHarness.Start(level: b => ServicesHarness.AddVoiceManager(b));
        var first = h.Voice;
        first.PlayVoiceaudio("Help him!");

        h.Enter();

        Assert.Same(first, VoiceManager.INSTANCE);
        // Inactive objects are searched too, so a duplicate that was merely switched off would
        // still be counted.
        Assert.Single(World.FindObjectsOfType<VoiceManager>(includeInactive: true));
        Assert.True(first.audioSourceVoice!.IsPlaying);
    }

    [Fact]
    public void Callers_do_nothing_when_a_level_is_opened_without_the_manager()
    {
        using var h = ServicesHarness.Start(voiceManager: false, level: Tip("Help him!"));
        h.Enter();
        h.Host.RunFrames(5);
        // Without a manager INSTANCE is null, and the tip has to cope with that on every frame it
        // is shown.
        Assert.Null(VoiceManager.INSTANCE);
        Assert.False(h.LogHas("isTipText"));
    }

    [Fact]
    public void The_tip_is_spoken_once_on_its_first_frame_with_sound_on()
    {
        using var h = ServicesHarness.Start(level: Tip("<color=#FFD000>Help</color> him!"));
        h.Enter();
        // Thirty frames are far more than the tip needs, so a count of one shows that it does not
        // speak again on later frames.
        h.Host.RunFrames(30);

        Assert.Equal(1, h.LogCount("isTipText"));
        Assert.Equal(1, h.LogCount("isPlayVoice:HELPHIM!"));
        Assert.Equal("HELPHIM!", h.Voice.audioSourceVoice!.Clip!.Name);
    }

    [Fact]
    public void A_tip_shown_with_sound_off_is_spoken_once_sound_is_turned_on()
    {
        using var h = ServicesHarness.Start(level: Tip("Help him!"), prefs: new Dictionary<string, int> { ["Voice"] = 1 });
        h.Enter();
        h.Host.RunFrames(10);
        var tip = World.FindObjectOfType<TipText>()!;
        // isReady stays false while sound is off. The tip therefore keeps trying, and one frame
        // after the switch is flipped it speaks.
        Assert.False(tip.isReady);
        Assert.False(h.LogHas("isTipText"));

        h.Voice.ChangeVoice();
        h.Host.RunFrame();

        Assert.True(tip.isReady);
        Assert.Equal(1, h.LogCount("isTipText"));
        Assert.True(h.Voice.audioSourceVoice!.IsPlaying);
    }

    [Fact]
    public void A_hidden_tip_waits_until_it_shows()
    {
        using var h = ServicesHarness.Start(level: Tip("Help him!", active: false));
        h.Enter();
        h.Host.RunFrames(10);
        Assert.False(h.LogHas("isTipText"));

        // The tip is still inactive, so a search without includeInactive would return null here.
        World.FindObjectOfType<TipText>(includeInactive: true)!.GameObject.SetActive(true);
        h.Host.RunFrames(2);

        Assert.Equal(1, h.LogCount("isTipText"));
    }

    [Fact]
    public void The_sound_button_flips_the_setting_and_its_marks()
    {
        VoiceButton? button = null;
        // The delegate hands the button out of the scene while it is being built, so the variable
        // is null until the level is entered.
        using var h = ServicesHarness.Start(level: b => button = SoundButton(b));
        h.Enter();
        var on = button!.VoiceTrue!;
        var off = button.VoiceFalse!;
        // With nothing stored, sound is on, so the button starts with its on mark showing.
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);

        button.voiceButton!.Click();

        Assert.Equal(1, h.Voice.VoiceValue);
        Assert.Equal(1, h.Pref("Voice"));
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
    }

    [Fact]
    public void The_sound_button_does_nothing_without_a_manager()
    {
        VoiceButton? button = null;
        using var h = ServicesHarness.Start(voiceManager: false, level: b => button = SoundButton(b));
        h.Enter();
        button!.voiceButton!.Click();
        // Nothing was stored and nothing may be written: the harness reads the untouched
        // preference as -99, whereas a flip would have left a 1.
        Assert.Equal(-99, h.Pref("Voice"));
    }

    /// <summary>
    /// Returns a scene builder for one tip label. The object is switched on or off last, after its
    /// text and TipText component are in place, so a hidden tip is complete and only waits to be
    /// activated.
    /// </summary>
    internal static Action<SceneBuilder> Tip(string text, bool active = true) => b =>
    {
        var label = b.Object("TipText");
        label.AddComponent<RectTransform>();
        label.AddComponent<Text>().Value = text;
        label.AddComponent<TipText>();
        label.SetActive(active);
    };

    /// <summary>
    /// Builds a sound button with its two marks as children, Off hidden. VoiceButton is added after
    /// the Button on the same object, and its marks are assigned before the scene starts running.
    /// </summary>
    internal static VoiceButton SoundButton(SceneBuilder b)
    {
        var go = b.Object("VoiceButton");
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        var on = b.Object("On", go.Transform);
        var off = b.Object("Off", go.Transform);
        off.SetActive(false);
        var button = go.AddComponent<VoiceButton>();
        button.VoiceTrue = on;
        button.VoiceFalse = off;
        return button;
    }
}
