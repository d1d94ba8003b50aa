using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.Services;
using Handful.Engine.Storage;
using Handful.Game.Core;

namespace Handful.Game.Services;

/// <summary>
/// Plays the spoken tips and the short effects for the whole run, and owns the sound switch
/// that silences both. It lives from scene 0 on; a copy in a later scene removes itself.
/// The first audio source on its object speaks, the second plays effects.
/// </summary>
public sealed class VoiceManager : Component
{
    public const string VoicePref = "Voice";
    public const string HapticPref = "Haptic";

    public static VoiceManager? INSTANCE;

    /// <summary>0 sound on, 1 sound off (the preference "Voice").</summary>
    public int VoiceValue;

    private Dictionary<string, AudioClip> _effectAudioDictionary = new(StringComparer.Ordinal);
    private Dictionary<string, AudioClip> _voiceAudioDictionary = new(StringComparer.Ordinal);

    public AudioSource[] audioSources = Array.Empty<AudioSource>();
    public AudioSource? audioSourceVoice;
    public AudioSource? audioSourceEffect;

    /// <summary>True while sound is switched on.</summary>
    public bool SoundOn => VoiceValue == 0;

    internal IReadOnlyDictionary<string, AudioClip> EffectClips => _effectAudioDictionary;

    internal IReadOnlyDictionary<string, AudioClip> VoiceClips => _voiceAudioDictionary;

    protected override void OnCreate()
    {
        if (INSTANCE != null && !INSTANCE.IsDestroyed && INSTANCE.Context == Context)
        {
            Destroy(GameObject);
            return;
        }

        INSTANCE = this;
        InstanceReset.OnEnd(Context, static game =>
        {
            if (INSTANCE?.Context == game)
            {
                INSTANCE = null;
            }
        });
        VoiceValue = Prefs.GetInt(VoicePref, 0);
        InitHapticSetting();
        World.KeepAcrossLoads(GameObject);
    }

    protected override void OnDestroyed()
    {
        if (INSTANCE == this)
        {
            INSTANCE = null;
        }
    }

    protected override void OnStart()
    {
        if (INSTANCE != this)
        {
            return;
        }

        _effectAudioDictionary = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        _voiceAudioDictionary = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        var effects = Resources.LoadAll<AudioClip>(GameAudio.EffectFolder);
        var voices = Resources.LoadAll<AudioClip>(GameAudio.VoiceFolder);

        audioSources = GetComponents<AudioSource>().ToArray();
        audioSourceVoice = audioSources.Length > 0 ? audioSources[0] : null;
        audioSourceEffect = audioSources.Length > 1 ? audioSources[1] : null;

        foreach (var clip in effects)
        {
            AddOnce(_effectAudioDictionary, clip.Name, clip, "effect");
        }

        foreach (var clip in voices)
        {
            AddOnce(_voiceAudioDictionary, clip.Name.InitUpperString(), clip, "voice");
        }
    }

    /// <summary>Speaks the clip whose key matches <paramref name="audioName"/>, cutting off the line already playing.</summary>
    public void PlayVoiceaudio(string audioName)
    {
        var key = audioName.InitUpperString();
        Log.Info("isPlayVoice:" + key);
        if (VoiceValue == 0 && audioSourceVoice != null && _voiceAudioDictionary.TryGetValue(key, out var clip))
        {
            audioSourceVoice.Clip = clip;
            Log.Info("isPlayingVoice");
            audioSourceVoice.Play();
        }
    }

    /// <summary>Plays the effect of exactly this name, cutting off the effect already playing.</summary>
    public void PlayAudioEffect(string audioEffectName)
    {
        if (VoiceValue == 0 && audioSourceEffect != null && _effectAudioDictionary.TryGetValue(audioEffectName, out var clip))
        {
            audioSourceEffect.Clip = clip;
            audioSourceEffect.Play();
        }
    }

    /// <summary>Flips the sound switch and stores it; a stored value other than 0 or 1 is left as it is.</summary>
    public void ChangeVoice()
    {
        if (VoiceValue == 1)
        {
            VoiceValue = 0;
            Prefs.SetInt(VoicePref, 0);
        }
        else if (VoiceValue == 0)
        {
            VoiceValue = 1;
            Prefs.SetInt(VoicePref, 1);
        }
    }

    /// <summary>Haptics on exactly when the preference "Haptic" is 0 (or absent).</summary>
    public void InitHapticSetting() => PlatformServices.Haptics(Context).Enabled = Prefs.GetInt(HapticPref, 0) == 0;

    private static void AddOnce(Dictionary<string, AudioClip> map, string key, AudioClip clip, string kind)
    {
        // Two clips with one key are a content mistake; the first keeps the key and the log says which lost.
        if (!map.TryAdd(key, clip))
        {
            Log.Info("Duplicate " + kind + " clip key:" + key + " (" + clip.Name + " ignored)");
        }
    }
}
