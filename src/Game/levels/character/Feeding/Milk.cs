using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>
/// The teat's spout: a squeeze lets milk run for two seconds, a drop a frame, from the pool.
/// A squeeze while it runs does not make it run longer.
/// </summary>
public sealed class Milk : Component
{
    public const float RunSeconds = 2f;
    public const float DropSeconds = 2f;
    public const float Spread = 0.1f;

    public GameObject? milkDrop;
    public bool isMilking;
    private float timer;

    protected override void OnUpdate()
    {
        if (!isMilking)
        {
            return;
        }

        Emit();
        timer += Time.DeltaTime;
        if (timer >= RunSeconds)
        {
            isMilking = false;
            timer = 0f;
        }
    }

    private void Emit()
    {
        var pool = ObjectPool.INSTANCE;
        if (!pool.Alive())
        {
            if (Resources.Load<GameObject>(ObjectPool.ResourcePath) is { } template)
            {
                Instantiate(template);
            }

            return;
        }

        if (milkDrop == null)
        {
            return;
        }

        var drop = pool!.GetObject(milkDrop, Transform.Position, Quaternion.Identity);
        pool.PutObject(drop, DropSeconds);
        drop.GetComponent<Rigidbody>()?.AddForce(new Vector3(Rng.Range(-Spread, Spread), -1f, Rng.Range(-Spread, Spread)), ForceMode.Impulse);
    }
}
