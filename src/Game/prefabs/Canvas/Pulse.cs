using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Prefabs;

/// <summary>Breathes its object's scale up and down while shown, to draw the eye to what to tap.</summary>
public sealed class Pulse : Component
{
    public float amount = 0.07f;
    public float period = 0.6f;

    protected override void OnEnabled()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        Transform.ScaleTo(Vector3.One * (1f + amount), period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }

    protected override void OnDisabled()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }
}
