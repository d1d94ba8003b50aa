using Handful.Engine.Core;
using Raylib_cs;

namespace Handful.Engine.Audio;

/// <summary>Runs the clocks of playing sources each frame and holds the global pause and master volume.</summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> playing = new();
    private bool paused;
    private bool suspended;
    private bool holding;
    private float masterVolume = 1f;

    /// <summary>Every source holds still while this is on (adverts use it).</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            paused = value;
            ApplyHold();
        }
    }

    /// <summary>
    /// The host's own pause (the window is not in front), kept apart from <see cref="Paused"/> so
    /// that neither ends the other.
    /// </summary>
    internal bool Suspended
    {
        get => suspended;
        set
        {
            suspended = value;
            ApplyHold();
        }
    }

    /// <summary>True while either pause holds the sources.</summary>
    internal bool Holding => holding;

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            if (AudioDevice.IsReady)
            {
                Raylib.SetMasterVolume(masterVolume);
            }
        }
    }

    /// <summary>Sources playing now (or held by the pause).</summary>
    public int PlayingCount => playing.Count;

    protected internal override void Attached()
    {
        if (!AudioDevice.IsReady && !Context.HasWindow)
        {
            Log.Info("Audio: headless run; sounds play silently");
        }
    }

    private void ApplyHold()
    {
        bool hold = paused || suspended;
        if (hold == holding)
        {
            return;
        }

        holding = hold;
        for (int i = 0; i < playing.Count; i++)
        {
            playing[i].DevicePause(hold);
        }
    }

    protected internal override void Update()
    {
        if (holding)
        {
            return;
        }

        float dt = Context.Clock.UnscaledFrameDelta;
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            if (!playing[i].Advance(dt))
            {
                playing.RemoveAt(i);
            }
        }
    }

    internal void Started(AudioSource s)
    {
        if (!playing.Contains(s))
        {
            playing.Add(s);
        }
    }

    internal void Forget(AudioSource s) => playing.Remove(s);
}

/// <summary>The current game's global audio switches.</summary>
public static class AudioListener
{
    private static AudioSystem System => EngineContext.Current.GetSystem<AudioSystem>();

    /// <summary>True holds every audio source, those of cut-scenes included, where it is.</summary>
    public static bool Pause
    {
        get => System.Paused;
        set => System.Paused = value;
    }

    /// <summary>Master volume, 0 to 1.</summary>
    public static float Volume
    {
        get => System.MasterVolume;
        set => System.MasterVolume = value;
    }
}
