using Handful.Engine.Core;
using Handful.Engine.Services;
using Handful.Engine.Storage;

namespace Handful.Game.Core.Startup;

/// <summary>Applies the stored start-up settings.</summary>
public sealed class GameManager : Component
{
    protected override void OnCreate() => InitSetting();

    /// <summary>Haptics on exactly when the preference "Haptic" is 0 (or absent).</summary>
    public void InitSetting() => PlatformServices.Haptics(Context).Enabled = Prefs.GetInt("Haptic", 0) == 0;
}
