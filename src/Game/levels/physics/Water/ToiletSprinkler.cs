/*
 * Gathers frame time and fires a burst whenever more than createDelayTime has passed. Each drop is
 * a new instance, doubled in size, pushed out of the nozzle and given a ToiletWater component,
 * which drives it downward on every physics step. Each shot also nudges the hose's own rigidbody,
 * if it has one.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>
/// A hose: every tenth of a second it shoots three drops out of its nozzle, against its own up
/// axis, and kicks a little in the hand with each one.
/// </summary>
public sealed class ToiletSprinkler : Component
{
    public const int DropsPerBurst = 3;
    public const float Push = 10f;
    public const float SpreadX = 0.1f, SpreadZ = 0.5f;
    public const float KickX = 0.9f, KickUp = 0.05f;

    public Transform? createTransform;
    public GameObject? waterPrefab;
    public float createDelayTime = 0.1f;
    public float _createDelayTime = 0.1f;
    [NotCopied] public Rigidbody? _rigidbody;

    protected override void OnStart() => _rigidbody = GetComponent<Rigidbody>();

    protected override void OnUpdate()
    {
        _createDelayTime += Time.DeltaTime;
        if (_createDelayTime <= createDelayTime)
        {
            return;
        }

        _createDelayTime = 0f;
        for (int i = 0; i < DropsPerBurst; i++)
        {
            Shoot();
        }
    }

    private void Shoot()
    {
        if (waterPrefab == null || createTransform == null)
        {
            return;
        }

        var drop = Instantiate(waterPrefab, createTransform.Position, Quaternion.Identity);
        // Switches the copy on, so the template itself may be kept inactive.
        drop.SetActive(true);
        drop.Transform.LocalScale *= 2f;
        if (drop.GetComponent<Rigidbody>() is { } body)
        {
            // The spread is along the world's X and Z axes, while the main push below follows the
            // hose as it tilts.
            body.AddForce(new Vector3(Rng.Range(-SpreadX, SpreadX), 0f, Rng.Range(-SpreadZ, SpreadZ)), ForceMode.Impulse);
            body.AddForce(-Push * Transform.Up, ForceMode.Impulse);
        }

        drop.AddComponent<ToiletWater>();
        // Applied once per drop, so a burst lifts the hose by an impulse of 0.15, while the random
        // sideways kicks may partly cancel out.
        _rigidbody?.AddForce(new Vector3(Rng.Range(-KickX, KickX), KickUp, 0f), ForceMode.Impulse);
    }
}
