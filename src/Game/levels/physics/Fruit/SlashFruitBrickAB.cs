/*
 * Breaks a brick into its child blocks when a tool touches it. Both touch callbacks lead to Break,
 * which hides the brick and starts BreakIE; that sequence gives the blocks bodies, waits a frame,
 * then frees and throws them one per frame. A win brick reports to the woman only after the last
 * block has gone, so the brick's object has to live until the sequence ends.
 */
using System.Collections;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Fruit;

/// <summary>
/// A brick on the tray or the counter: a cutting tool through it, or one brought down on it,
/// bursts it into its blocks; a win brick counts as a cut fruit.
/// </summary>
public sealed class SlashFruitBrickAB : Component
{
    public const float ExplosionForce = 300f;
    public const float ExplosionBelow = 0.8f;
    public const float ExplosionRadius = 100f;
    public const float MaxSpin = 10f;

    public Transform[] transforms = Array.Empty<Transform>();
    /// <summary>
    /// Working slot for BreakIE: it holds the body of whichever block was handled last.
    /// </summary>
    public Rigidbody? itemRigidbody;
    public bool isWinBrick;
    public SlashFruitWoman? woman;

    // A tool's touch can arrive as a trigger and as a contact in one step; the brick breaks once.
    [NotCopied] private bool isBroken;

    protected override void OnCreate()
    {
        // Depth first, with the brick's own transform as the first entry; BreakIE skips that entry
        // in both loops.
        var all = new List<Transform>();
        Gather(Transform, all);
        transforms = all.ToArray();
    }

    private static void Gather(Transform t, List<Transform> into)
    {
        into.Add(t);
        foreach (var child in t.Children)
        {
            Gather(child, into);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer == GameLayers.Tool)
        {
            Break();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // A solid contact counts only when its body is moving down faster than 0.01, so a tool
        // resting on the brick or sliding sideways leaves it whole.
        if (collision.GameObject.Layer == GameLayers.Tool && collision.Rigidbody is { } body && body.Velocity.Y < -0.01f)
        {
            Break();
        }
    }

    private void Break()
    {
        if (isBroken)
        {
            return;
        }

        isBroken = true;
        Haptics.Play(HapticKind.RigidImpact);
        if (GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        if (GetComponent<MeshRenderer>() is { } mesh)
        {
            mesh.Enabled = false;
        }

        StartSequence(BreakIE());
    }

    private IEnumerator BreakIE()
    {
        foreach (var t in transforms)
        {
            if (t != Transform && t.Alive())
            {
                // A block that already has a body keeps it, and one without gets a new one.
                itemRigidbody = t.GameObject.GetComponent<Rigidbody>() ?? t.GameObject.AddComponent<Rigidbody>();
            }
        }

        yield return null;
        // Taken once, 0.8 below the brick, so blocks above that point are thrown upward and
        // outward from one shared centre.
        var centre = Transform.Position - new Vector3(0f, ExplosionBelow, 0f);
        foreach (var t in transforms)
        {
            // Checked again for each block because frames pass between them and a block may have
            // been destroyed meanwhile.
            if (t == Transform || !t.Alive())
            {
                continue;
            }

            // Detached with its world pose kept, so the block flies free of the brick.
            t.SetParent(null, true);
            t.GameObject.AddComponent<BoxCollider>();
            itemRigidbody = t.GameObject.GetComponent<Rigidbody>();
            if (itemRigidbody != null)
            {
                itemRigidbody.AddExplosionForce(ExplosionForce, centre, ExplosionRadius);
                // One value serves all three axes, so each block spins about the same diagonal, at
                // up to 10 × √3, about 17.3.
                float r = Rng.Range(-MaxSpin, MaxSpin);
                itemRigidbody.AngularVelocity = new Vector3(r, r, r);
            }

            yield return null;
        }

        // With eight blocks this is reached after nine waits: one before the throwing and one
        // after each block.
        if (isWinBrick)
        {
            woman?.TransferFruit();
        }
    }
}
