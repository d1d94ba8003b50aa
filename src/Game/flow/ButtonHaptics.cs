using Handful.Engine.Core;
using Handful.Engine.Services;

namespace Handful.Game.Flow;

/// <summary>Every button tap cuts a running haptic short before its own tick, so taps never blur into a long buzz.</summary>
internal static class ButtonHaptics
{
    public static void Selection(EngineContext context)
    {
        var haptics = PlatformServices.Haptics(context);
        haptics.StopAll();
        haptics.Play(HapticKind.Selection);
    }

    public static void Success(EngineContext context)
    {
        var haptics = PlatformServices.Haptics(context);
        haptics.StopAll();
        haptics.Play(HapticKind.Success);
    }
}
