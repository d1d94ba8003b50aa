/*
 * Cuts a tray fruit in two when a tool enters its trigger. The whole fruit's collider and mesh are
 * switched off, the two halves are switched on and pushed apart, and TransferFruit has the woman
 * count the cut and serve the next item.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Fruit;

/// <summary>A fruit on the serving tray: a cutting tool through it splits it in two halves that hop apart, and the server brings the next.</summary>
public sealed class SlashFruitTriggerAB : Component
{
    public GameObject? top;
    public GameObject? bot;
    public ParticleSystem? particle;
    public CapsuleCollider? capsuleCollier;
    /// <summary>
    /// Read by SlashFruitWoman, which parents the served fruit to this spot and slides it to the
    /// spot's origin.
    /// </summary>
    public Transform? targetPos;
    public SlashFruitWoman? woman;

    protected override void OnCreate()
    {
        capsuleCollier ??= GetComponent<CapsuleCollider>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Tool)
        {
            return;
        }

        // Switched off before anything else so that a second touch does not count the same fruit
        // again; each TransferFruit call moves the woman one cut nearer the win.
        if (capsuleCollier != null)
        {
            capsuleCollier.Enabled = false;
        }

        particle?.Play();
        Haptics.Play(HapticKind.RigidImpact);
        if (GetComponent<MeshRenderer>() is { } mesh)
        {
            mesh.Enabled = false;
        }

        // The sideways ranges never overlap: bot goes 0.4 to 0.8 toward positive X, top 0.4 to 1
        // toward negative X.
        Split(bot, new Vector3(Rng.Range(0.4f, 0.8f), Rng.Range(0f, 1f), 0f));
        Split(top, new Vector3(Rng.Range(-1f, -0.4f), Rng.Range(0f, 1f), 0f));
        woman?.TransferFruit();
    }

    private static void Split(GameObject? half, Vector3 push)
    {
        if (half == null)
        {
            return;
        }

        half.SetActive(true);
        half.GetComponent<Rigidbody>()?.AddForce(push, ForceMode.Impulse);
    }
}
