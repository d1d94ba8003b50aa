using Handful.Engine.Core;

namespace Handful.Game.Services;

/// <summary>Stand-in for the sound manager until the services land: silent, with the effect call the win sequence makes.</summary>
public sealed class VoiceManager : Component
{
    public static VoiceManager? INSTANCE;

    public void PlayAudioEffect(string audioEffectName) => _ = audioEffectName;
}
