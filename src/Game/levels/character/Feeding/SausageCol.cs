/*
 * Spawns a short-lived copy of oilEffect at the contact point when a collision begins, turned from
 * that point toward the other object.
 */
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>The hot sausage sizzles wherever it touches something (the effect's template waits switched off).</summary>
public sealed class SausageCol : Component
{
    public const float OilSeconds = 2f;

    public GameObject? oilEffect;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (oilEffect == null)
        {
            return;
        }

        var point = collision.Collider.ClosestPoint(Transform.Position);
        var toward = collision.Transform.Position - point;
        // A vector of almost no length has no usable direction to normalise, so at 0.0001 units or
        // less the effect gets no rotation.
        var rotation = toward.LengthSquared() > 1e-8f
            ? EulerMath.LookRotation(System.Numerics.Vector3.Normalize(toward), System.Numerics.Vector3.UnitY)
            : System.Numerics.Quaternion.Identity;
        var oil = Instantiate(oilEffect, point, rotation);
        oil.SetActive(true);
        Destroy(oil, OilSeconds);
    }
}
