/*
 * Compares the Selectable's pressed state with last frame's on each update and starts a scale
 * tween only when it changes. The tweens run unscaled, so the feedback still plays while game time
 * is slowed or stopped.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.UI;

namespace Handful.Game.Prefabs;

/// <summary>Squashes a button a little while it is held, so a press is felt before the release acts.</summary>
public sealed class PressSquash : Component
{
    public const float PressedScale = 0.92f;

    [NotCopied] private Selectable? selectable;
    private bool wasPressed;
    private Vector3 restScale = Vector3.One;

    protected override void OnStart() => selectable = GetComponent<Selectable>();

    protected override void OnUpdate()
    {
        bool pressed = selectable != null && selectable.IsPressed;
        if (pressed == wasPressed)
        {
            return;
        }

        wasPressed = pressed;
        Transform.KillTweens();
        if (pressed)
        {
            // The scale at the moment of pressing is what release returns to, so a button resting
            // at 1.1 squashes to 1.012 and comes back to 1.1.
            restScale = Transform.LocalScale;
            Transform.ScaleTo(restScale * PressedScale, 0.06f).SetUnscaled();
        }
        else
        {
            Transform.ScaleTo(restScale, 0.12f).SetEase(Ease.OutBack).SetUnscaled();
        }
    }

    protected override void OnDisabled()
    {
        // A button hidden while held gets no release update, so its scale is put back here at
        // once.
        if (wasPressed)
        {
            wasPressed = false;
            Transform.KillTweens();
            Transform.LocalScale = restScale;
        }
    }
}
