using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>A loose toupee that will not keep still: a small push forward every frame keeps it trembling and drifting.</summary>
public sealed class ToupeeShake : Component
{
    public const float Push = 0.01f;

    public Rigidbody? rigidbody;

    protected override void OnCreate() => rigidbody = GetComponent<Rigidbody>();

    protected override void OnUpdate() => rigidbody?.AddForce(Vector3.UnitZ * Push, ForceMode.Impulse);
}
