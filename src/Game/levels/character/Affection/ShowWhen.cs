using Handful.Engine.Core;

namespace Handful.Game.Levels.Character.Affection;

/// <summary>Shows a hidden object (a heart over her head) the frame the scene's own condition first holds.</summary>
public sealed class ShowWhen : Component
{
    public GameObject? target;
    public Func<bool>? when;

    protected override void OnUpdate()
    {
        if (target.Alive() && !target!.ActiveSelf && when?.Invoke() == true)
        {
            target.SetActive(true);
            Enabled = false;
        }
    }
}
