using Handful.Engine.Core;
using Handful.Game.Levels.Kit;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Affection;

/// <summary>
/// The answer to a counted hit, on the hit effect's object: each time the effect is shown again
/// it sounds, and the player's face lights up, so every hit is felt the moment it lands.
/// </summary>
public sealed class HitAnswer : Component
{
    public string effect = "fx_target_hit";
    public FaceController? face;
    public string faceName = "smile";

    protected override void OnEnabled()
    {
        VoiceManager.INSTANCE?.PlayAudioEffect(effect);
        face?.SetFace(faceName);
    }
}
