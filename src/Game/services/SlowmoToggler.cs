using Handful.Engine.Core;

namespace Handful.Game.Services;

/// <summary>Quarter speed on and off; scenes bind it to a control or a sequence marker.</summary>
public sealed class SlowmoToggler : Component
{
    public const float SlowScale = 0.25f;

    /// <summary>Off always means normal speed, whatever the time scale was before.</summary>
    public void Slowmo(bool slowmo) => Time.TimeScale = slowmo ? SlowScale : 1f;
}
