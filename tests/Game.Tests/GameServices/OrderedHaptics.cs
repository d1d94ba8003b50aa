using Handful.Engine.Services;

namespace Handful.Game.Tests.GameServices;

/// <summary>A haptics double that keeps stops and plays in one list, so a test sees their order.</summary>
internal sealed class OrderedHaptics : IHaptics
{
    public bool Enabled { get; set; } = true;

    public List<string> Events { get; } = new();

    public void Play(HapticKind kind)
    {
        if (Enabled)
        {
            Events.Add(HapticKinds.NameOf(kind));
        }
    }

    public void StopAll() => Events.Add("stop");
}
