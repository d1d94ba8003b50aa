using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// An on/off widget. Setting <see cref="IsOn"/> to a new value notifies the value-changed
/// listeners with the value, as a tap does. In a group, turning one on turns the others off
/// (they notify first); a tap on the one that is on does nothing unless the group allows all off.
/// Only active, enabled toggles belong to their group: a hidden toggle can be set on or off alone.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private ToggleGroup? group;

    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Shown while the toggle is on (its enabled flag follows the value).</summary>
    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            if (IsActiveAndEnabled)
            {
                group?.Register(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    internal void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;

        // A hidden or disabled toggle is out of its group: setting it touches no other toggle.
        if (group != null && !group.IsDestroyed && IsActiveAndEnabled)
        {
            if (isOn || (!group.AnyTogglesOn() && !group.AllowSwitchOff))
            {
                isOn = true;
                group.NotifyToggleOn(this, notify);
            }
        }

        if (Checkmark != null)
        {
            Checkmark.Enabled = isOn;
        }

        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    internal override void PointerClicked()
    {
        if (isOn && group != null && !group.AllowSwitchOff)
        {
            return;
        }

        IsOn = !isOn;
    }

    protected internal override void OnCreate()
    {
        if (Checkmark != null)
        {
            Checkmark.Enabled = isOn;
        }
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        group?.Register(this);
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        group?.Unregister(this);
    }

    protected internal override void OnCopied(Component source) => OnValueChanged = ((Toggle)source).OnValueChanged.Copy();
}
