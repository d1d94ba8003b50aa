/*
 * Adds up frame time in OnUpdate and calls Fire when the count reaches createDelayTime, at most
 * once a frame. Fire spawns the coin, spins it and, if the cannon has a Rigidbody, may nudge the
 * cannon too. Clearing create stops the firing and holds the count where it stands.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Money;

/// <summary>
/// A coin cannon: while firing, it lets a tumbling coin go from its muzzle every
/// <see cref="createDelayTime"/> seconds. A cannon with a body of its own hops and sways as it fires.
/// </summary>
public sealed class MoneyShooter : Component
{
    public const float MaxSpin = 10f;
    public const float StillSpeed = 0.02f;
    public const float Hop = 0.03f;
    public const float Sway = 0.4f;

    public Transform? createTransform;
    public GameObject? moneyPrefab;
    public float createDelayTime = 0.15f;
    /// <summary>
    /// Starts part filled: with the default delay of 0.15 the first coin is due after about 0.05
    /// seconds.
    /// </summary>
    public float _createDelayTime = 0.1f;
    public Rigidbody? _rigidbody;
    public bool create = true;

    protected override void OnStart() => _rigidbody ??= GetComponent<Rigidbody>();

    protected override void OnUpdate()
    {
        if (!create)
        {
            return;
        }

        _createDelayTime += Time.DeltaTime;
        if (_createDelayTime < createDelayTime)
        {
            return;
        }

        _createDelayTime = 0f;
        Fire();
    }

    private void Fire()
    {
        if (moneyPrefab == null || createTransform == null)
        {
            return;
        }

        var coin = Instantiate(moneyPrefab, createTransform.Position, Quaternion.Identity);
        coin.SetActive(true);
        if (coin.GetComponent<BoxCollider>() is { } box)
        {
            box.IsTrigger = true;
        }

        if (coin.GetComponent<Rigidbody>() is { } body)
        {
            float r = Rng.Range(-MaxSpin, MaxSpin);
            body.AddTorque(new Vector3(r, r, r), ForceMode.Impulse);
        }

        // Only a cannon nearly still along Z is pushed: a sway of 0.3 takes its Z speed past 0.02,
        // so later coins add nothing until it slows.
        if (_rigidbody != null && MathF.Abs(_rigidbody.Velocity.Z) < StillSpeed)
        {
            _rigidbody.Velocity += new Vector3(0f, Hop, Rng.Range(-Sway, Sway));
        }
    }
}
