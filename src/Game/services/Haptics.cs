using Handful.Engine.Core;
using Handful.Engine.Services;

namespace Handful.Game.Services;

/// <summary>
/// The game's haptic vocabulary in one place. Callers just play a kind: the global switch
/// ("Haptic") lives in the haptics service, so no caller tests it.
/// </summary>
public static class Haptics
{
    public const string Pref = "Haptic";

    public static IHaptics Service => PlatformServices.Haptics(EngineContext.Current);

    public static void Play(HapticKind kind) => Service.Play(kind);

    public static void StopAll() => Service.StopAll();

    /// <summary>A UI button tap: cut any running feedback short, then the selection tick.</summary>
    public static void ButtonTap()
    {
        var service = Service;
        service.StopAll();
        service.Play(HapticKind.Selection);
    }

    public static void Selection() => Play(HapticKind.Selection);

    public static void Success() => Play(HapticKind.Success);

    public static void Failure() => Play(HapticKind.Failure);

    public static void LightImpact() => Play(HapticKind.LightImpact);

    public static void MediumImpact() => Play(HapticKind.MediumImpact);

    public static void HeavyImpact() => Play(HapticKind.HeavyImpact);

    public static void RigidImpact() => Play(HapticKind.RigidImpact);

    public static void SoftImpact() => Play(HapticKind.SoftImpact);

    /// <summary>Haptics on exactly when the stored setting is 0; any other value is off.</summary>
    public static void ApplySetting(int hapticValue) => Service.Enabled = hapticValue == 0;
}
