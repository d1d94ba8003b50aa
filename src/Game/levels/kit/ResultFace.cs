using Handful.Engine.Core;
using Handful.Game.Services;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// The player's face answering how the level went, once: a smile when the scene's goal is met,
/// a sad face when it is lost, each with its sound. The scene's builder says what counts as
/// either, from the state of its own components.
/// </summary>
public sealed class ResultFace : Component
{
    public FaceController? face;
    public Func<bool>? won;
    public Func<bool>? lost;
    public string winFace = "smile";
    public string loseFace = "sad";
    public string? winEffect;
    public string? loseEffect;
    public bool isShown;

    protected override void OnUpdate()
    {
        if (isShown)
        {
            return;
        }

        if (won?.Invoke() == true)
        {
            Show(winFace, winEffect);
        }
        else if (lost?.Invoke() == true)
        {
            Show(loseFace, loseEffect);
        }
    }

    private void Show(string name, string? effect)
    {
        isShown = true;
        if (face != null)
        {
            face.SetFace(name);
            face.isLockFace = true;
        }

        if (effect != null)
        {
            VoiceManager.INSTANCE?.PlayAudioEffect(effect);
        }
    }
}
