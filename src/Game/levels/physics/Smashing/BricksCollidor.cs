using System.Collections;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Smashing;

/// <summary>
/// A wall whose children are its bricks. A tool (layer 7) that enters it, or comes down on it,
/// bursts it: every brick gets a body, then one brick a frame is thrown loose and tumbling.
/// Bursting a winning wall wins once the last brick is away.
/// </summary>
public sealed class BricksCollidor : Component
{
    public const float BurstForce = 300f;
    public const float BurstRadius = 100f;

    /// <summary>How far under the wall the burst comes from, so the bricks fly up and out.</summary>
    public const float BurstDepth = 0.8f;

    public const float MaxSpin = 10f;

    /// <summary>Downward speed a tool must come down at to burst the wall by touching it.</summary>
    public const float DropSpeed = 0.01f;

    public List<Transform> transforms = new();
    public Rigidbody? itemRigidbody;
    public bool isWinBrick;

    [NotCopied] private bool bursting;

    public bool IsBurst => bursting;

    protected override void OnStart()
    {
        transforms.Clear();
        Collect(Transform);
    }

    private void Collect(Transform t)
    {
        transforms.Add(t);
        foreach (var child in t.Children)
        {
            Collect(child);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer == GameLayers.Tool)
        {
            Burst();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        bool tool = collision.GameObject.Layer == GameLayers.Tool || collision.Rigidbody?.GameObject.Layer == GameLayers.Tool;
        if (tool && collision.Rigidbody != null && collision.Velocity.Y < -DropSpeed)
        {
            Burst();
        }
    }

    /// <summary>
    /// Once only: a wall already bursting has no colliders left to be hit through. Only in play,
    /// as every level script acts: the hammer settling into the fist behind the start panel
    /// must not smash the wall before the player has touched it.
    /// </summary>
    private void Burst()
    {
        if (bursting || UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return;
        }

        bursting = true;
        Haptics.RigidImpact();
        foreach (var box in GetComponents<BoxCollider>())
        {
            box.Enabled = false;
        }

        if (GetComponent<MeshRenderer>() is { } look)
        {
            look.Enabled = false;
        }

        StartSequence(BurstIE());
    }

    private IEnumerator BurstIE()
    {
        foreach (var t in transforms)
        {
            if (t != Transform && t.Alive())
            {
                t.GameObject.AddComponent<Rigidbody>();
            }
        }

        yield return null;
        var from = Transform.Position - new Vector3(0f, BurstDepth, 0f);
        foreach (var t in transforms)
        {
            if (t == Transform || !t.Alive())
            {
                continue;
            }

            itemRigidbody = t.GameObject.GetComponent<Rigidbody>();
            t.SetParent(null, true);
            t.GameObject.AddComponent<BoxCollider>();
            if (itemRigidbody != null)
            {
                itemRigidbody.AddExplosionForce(BurstForce, from, BurstRadius);
                float r = Rng.Range(-MaxSpin, MaxSpin);
                itemRigidbody.AngularVelocity = new Vector3(r, r, r);
            }

            yield return null;
        }

        if (isWinBrick)
        {
            MainCamera.INSTANCE?.Win(1f);
        }
    }
}
