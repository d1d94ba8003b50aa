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

    // The panel opens in the middle of a frame and the start comes a frame later; showing the
    // stored state as soon as it is enabled keeps the builder's default mark from flashing.
    protected override void OnEnabled()
    {
        int value = hapticButton == null ? Prefs.GetInt(Haptics.Pref, 0) : HapticValue;
        SceneMarks.Show(hapticTrue, value == 0);
        SceneMarks.Show(hapticFalse, value != 0);
    }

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
