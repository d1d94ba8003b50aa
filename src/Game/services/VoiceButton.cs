using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Services;

/// <summary>The settings panel's sound switch: flips the voice manager's setting and shows which way it is.</summary>
public sealed class VoiceButton : Component
{
    public GameObject? VoiceTrue;
    public GameObject? VoiceFalse;
    public Button? voiceButton;

    // Shown as soon as the panel opens, not a frame later at start.
    protected override void OnEnabled() => ShowState();

    protected override void OnStart()
    {
        voiceButton = GetComponent<Button>();
        voiceButton?.OnClick.AddListener(OnVoiceClick);
        ShowState();
    }

    public void OnVoiceClick()
    {
        if (VoiceManager.INSTANCE is not { } voice)
        {
            return;
        }

        voice.ChangeVoice();
        ShowState();
    }

    /// <summary>Shows the on or off mark for the current setting (the M key changes it too).</summary>
    public void ShowState()
    {
        if (VoiceManager.INSTANCE is not { } voice)
        {
            return;
        }

        bool off = voice.VoiceValue != 0;
        SceneMarks.Show(VoiceTrue, !off);
        SceneMarks.Show(VoiceFalse, off);
    }

}
