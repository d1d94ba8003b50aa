using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on. <see cref="SetAllTogglesOff"/> turns every one off,
/// notifying each, whatever <see cref="AllowSwitchOff"/> says; that flag only decides whether a tap
/// may turn the last one off.
/// </summary>
public sealed class ToggleGroup : Component
{
    [NotCopied] private List<Toggle>? toggles;

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles ??= new List<Toggle>();

    public bool AnyTogglesOn()
    {
        foreach (var t in Toggles)
        {
            if (t.IsOn)
            {
                return true;
            }
        }

        return false;
    }

    public Toggle? FirstActiveToggle()
    {
        foreach (var t in Toggles)
        {
            if (t.IsOn)
            {
                return t;
            }
        }

        return null;
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            // Listeners may not change the group's members, so index the live list (no copy per tap).
            var list = Toggles;
            for (int i = 0; i < list.Count; i++)
            {
                list[i].Set(false, notify);
            }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    internal void Register(Toggle t)
    {
        toggles ??= new List<Toggle>();
        if (!toggles.Contains(t))
        {
            toggles.Add(t);
        }
    }

    internal void Unregister(Toggle t) => toggles?.Remove(t);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        var list = Toggles;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] != on)
            {
                list[i].Set(false, notify);
            }
        }
    }
}
