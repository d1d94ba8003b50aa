using Handful.Engine.Core;
using Handful.Engine.Storage;
using Handful.Engine.UI;

namespace Handful.Game.Services;

/// <summary>The settings panel's vibration switch: stores "Haptic" and switches the haptics service with it.</summary>
public sealed class HapticButton : Component
{
    public GameObject? hapticTrue;
    public GameObject? hapticFalse;
    public Button? hapticButton;

    /// <summary>0 haptics on, anything else off (mirrors "Haptic").</summary>
    public int HapticValue;

    protected override void OnStart()
    {
        HapticValue = Prefs.GetInt(Haptics.Pref, 0);
        hapticButton = GetComponent<Button>();
        hapticButton?.OnClick.AddListener(OnButtonClick);
        ChangeHaptic();
    }

    public void OnButtonClick()
    {
        HapticValue = HapticValue != 0 ? 0 : 1;
        Prefs.SetInt(Haptics.Pref, HapticValue);
        ChangeHaptic();
    }

    public void ChangeHaptic()
    {
        SceneMarks.Show(hapticTrue, HapticValue == 0);
        SceneMarks.Show(hapticFalse, HapticValue != 0);
        Haptics.ApplySetting(HapticValue);
    }
}
