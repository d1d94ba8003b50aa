using Handful.Engine.Audio;
using Handful.Engine.Core;

namespace Handful.Game.Services;

/// <summary>Where the game's sound clips live as resources.</summary>
public static class GameAudio
{
    public const string EffectFolder = "Audios/AudioClips/Effect";
    public const string VoiceFolder = "Audios/AudioClips/Voice";

    /// <summary>Registers every shipped clip under "Audios/..." by its path without the extension.</summary>
    public static int Register(EngineContext context) => AudioClips.RegisterFolder(context.Resources, "Audios");
}
