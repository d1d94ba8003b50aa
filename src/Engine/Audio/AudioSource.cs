using Handful.Engine.Core;
using Raylib_cs;

namespace Handful.Engine.Audio;

/// <summary>
/// Plays one clip at a time. An object may carry several; <c>GetComponents&lt;AudioSource&gt;()</c>
/// returns them in the order they were added. <see cref="Play"/> starts the clip from the top,
/// cutting off whatever this source was playing. A source's clock runs on unscaled frame time and
/// stands still while <see cref="AudioListener.Pause"/> is on, so <see cref="IsPlaying"/> follows
/// the clip's length the same way with and without a sound device. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    [NotCopied] private bool playing;
    [NotCopied] private bool paused;
    [NotCopied] private float time;
    [NotCopied] private Sound voice;
    [NotCopied] private AudioClip? voiceClip;
    [NotCopied] private bool hasVoice;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1, multiplied by the master volume.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (hasVoice)
            {
                Raylib.SetSoundVolume(voice, volume);
            }
        }
    }

    public bool Loop { get; set; }

    /// <summary>Started and not yet finished or stopped (a global pause does not change it).</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time => time;

    public void Play()
    {
        Stop();
        if (Clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        playing = true;
        paused = false;
        time = 0f;
        var system = Context.GetSystem<AudioSystem>();
        system.Started(this);
        if (Voice() is { } v)
        {
            Raylib.SetSoundVolume(v, volume);
            Raylib.PlaySound(v);
            if (system.Holding)
            {
                Raylib.PauseSound(v);
            }
        }
    }

    public void Stop()
    {
        if (hasVoice)
        {
            Raylib.StopSound(voice);
        }

        playing = false;
        paused = false;
        time = 0f;
    }

    /// <summary>Holds this source where it is until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (!playing || paused)
        {
            return;
        }

        paused = true;
        if (hasVoice)
        {
            Raylib.PauseSound(voice);
        }
    }

    public void UnPause()
    {
        if (!paused)
        {
            return;
        }

        paused = false;
        if (hasVoice && !Context.GetSystem<AudioSystem>().Holding)
        {
            Raylib.ResumeSound(voice);
        }
    }

    /// <summary>Advances the clock; false once the clip has ended and the source stopped.</summary>
    internal bool Advance(float dt)
    {
        if (!playing)
        {
            return false;
        }

        if (paused)
        {
            return true;
        }

        time += dt;
        float length = Clip?.Length ?? 0f;
        if (time < length)
        {
            return true;
        }

        if (Loop && length > 0f)
        {
            time %= length;
            if (hasVoice)
            {
                Raylib.PlaySound(voice);
            }

            return true;
        }

        Stop();
        return false;
    }

    internal void DevicePause(bool pause)
    {
        if (!hasVoice || !playing || paused)
        {
            return;
        }

        if (pause)
        {
            Raylib.PauseSound(voice);
        }
        else
        {
            Raylib.ResumeSound(voice);
        }
    }

    /// <summary>This source's own handle on the clip's samples, so two sources can play one clip at once.</summary>
    private Sound? Voice()
    {
        if (hasVoice && voiceClip == Clip)
        {
            return voice;
        }

        ReleaseVoice();
        if (Clip?.DeviceSound() is not { } shared)
        {
            return null;
        }

        voice = Raylib.LoadSoundAlias(shared);
        voiceClip = Clip;
        hasVoice = true;
        return voice;
    }

    private void ReleaseVoice()
    {
        if (hasVoice)
        {
            Raylib.StopSound(voice);
            Raylib.UnloadSoundAlias(voice);
        }

        hasVoice = false;
        voiceClip = null;
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed()
    {
        ReleaseVoice();
        Context.GetSystem<AudioSystem>().Forget(this);
    }
}
