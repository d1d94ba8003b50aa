using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Services;

/// <summary>
/// Speaks a level's tip once: on the first frame the label is showing with sound on, or, if
/// sound was off then, on the first frame after the player turns it on.
/// </summary>
public sealed class TipText : Component
{
    public Text? tip;
    public bool isReady;

    protected override void OnStart() => tip = GetComponent<Text>();

    protected override void OnUpdate()
    {
        if (isReady || VoiceManager.INSTANCE is not { VoiceValue: 0 } voice)
        {
            return;
        }

        isReady = true;
        voice.PlayVoiceaudio(tip?.Value ?? string.Empty);
        Log.Info("isTipText");
    }
}
