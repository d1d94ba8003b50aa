using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Prefabs;

/// <summary>Each time its object is shown it grows in from a little smaller with a soft overshoot.</summary>
public sealed class PopIn : Component
{
    public float from = 0.6f;
    public float duration = 0.35f;
    public float delay;

    protected override void OnEnabled()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One * from;
        Transform.ScaleTo(Vector3.One, duration).SetEase(Ease.OutBack).SetDelay(delay);
    }

    protected override void OnDisabled()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }
}
