using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>A hose drop: pushed down hard each step, so the jet arcs into the bowl instead of floating.</summary>
public sealed class ToiletWater : Component
{
    public const float Down = 50f;

    private Rigidbody? body;

    protected override void OnStart() => body = GetComponent<Rigidbody>();

    protected override void OnPhysicsStep() => body?.AddForce(new Vector3(0f, -Down, 0f));
}
