using Handful.Engine.Core;

namespace Handful.Engine.Services;

/// <summary>
/// The desktop's stand-in for a vibration motor: each haptic kind that plays gives the view a
/// short, subtle zoom pulse scaled by the kind's strength. The window host reads <see cref="Zoom"/>
/// when it puts the frame on screen (<see cref="SourceRect"/>), so the scene itself never moves
/// and screenshots of the frame stay still. It runs on real time, so a pulse finishes at time scale 0.
/// </summary>
public sealed class ViewPulse : EngineSystem
{
    /// <summary>Largest zoom, for the strongest kind: 1.2 % of the view.</summary>
    public const float MaxZoom = 0.012f;

    /// <summary>How long one pulse lasts, seconds of real time.</summary>
    public const float Duration = 0.14f;

    private float strength;
    private float elapsed = Duration;

    /// <summary>0 at rest, up to 1 at the top of the strongest pulse.</summary>
    public float Amount { get; private set; }

    /// <summary>1 at rest; slightly above 1 during a pulse.</summary>
    public float Zoom => 1f + MaxZoom * Amount;

    public bool IsPulsing => elapsed < Duration;

    /// <summary>How strongly each kind pulses, 0..1: taps barely, heavy knocks most.</summary>
    public static float StrengthOf(HapticKind kind) => kind switch
    {
        HapticKind.Selection => 0.2f,
        HapticKind.Success => 0.6f,
        HapticKind.Failure => 0.7f,
        HapticKind.LightImpact => 0.35f,
        HapticKind.MediumImpact => 0.55f,
        HapticKind.HeavyImpact => 1f,
        HapticKind.RigidImpact => 0.8f,
        HapticKind.SoftImpact => 0.45f,
        _ => 0f,
    };

    /// <summary>Starts a pulse; one already running is restarted at the stronger of the two.</summary>
    public void Trigger(HapticKind kind)
    {
        float s = StrengthOf(kind);
        strength = IsPulsing ? MathF.Max(strength * Envelope(elapsed), s) : s;
        elapsed = 0f;
        Amount = 0f;
    }

    /// <summary>Stops a running pulse at once (stopping all haptics does).</summary>
    public void Stop()
    {
        elapsed = Duration;
        Amount = 0f;
    }

    /// <summary>
    /// The part of a width x height frame to show this frame: centred, shrunk by <see cref="Zoom"/>,
    /// so drawing it over the whole view zooms in slightly.
    /// </summary>
    public (float X, float Y, float Width, float Height) SourceRect(float width, float height)
    {
        float w = width / Zoom;
        float h = height / Zoom;
        return ((width - w) * 0.5f, (height - h) * 0.5f, w, h);
    }

    protected internal override void Update() => Advance(Context.Clock.UnscaledFrameDelta);

    internal void Advance(float dt)
    {
        if (!IsPulsing)
        {
            return;
        }

        elapsed += dt;
        Amount = IsPulsing ? strength * Envelope(elapsed) : 0f;
    }

    // A quick rise and a softer fall: sin over the first third, cos-squared decay after.
    private static float Envelope(float t)
    {
        float x = Math.Clamp(t / Duration, 0f, 1f);
        const float peak = 1f / 3f;
        if (x < peak)
        {
            return MathF.Sin(x / peak * MathF.PI * 0.5f);
        }

        float c = MathF.Cos((x - peak) / (1f - peak) * MathF.PI * 0.5f);
        return c * c;
    }
}
