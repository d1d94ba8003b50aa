/*
 * Plays all the listed particle systems when something on the hand layer collides with this
 * object.
 */
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>Soap that lathers: the hand touching it raises suds.</summary>
public sealed class SoapTrigger : Component
{
    public ParticleSystem[] particles = System.Array.Empty<ParticleSystem>();

    protected override void OnCollisionEnter(Collision collision)
    {
        // The rigidbody's object is tested too, so a hand collider on a child in another layer
        // still counts.
        if (collision.GameObject.Layer != GameLayers.Hand && collision.Rigidbody?.GameObject.Layer != GameLayers.Hand)
        {
            return;
        }

        foreach (var suds in particles)
        {
            suds.Play();
        }
    }
}
