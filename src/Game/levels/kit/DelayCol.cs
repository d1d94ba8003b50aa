using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// Keeps its object's colliders soft (triggers) for the first second, then makes them all solid
/// and switches itself off: a prop that starts touching the hand or its neighbours does not
/// shove them while the scene settles.
/// </summary>
public sealed class DelayCol : Component
{
    public const float SoftSeconds = 1f;

    public Collider[] colliders = Array.Empty<Collider>();
    public float delayTime;

    protected override void OnCreate()
    {
        colliders = GetComponents<Collider>().ToArray();
        foreach (var c in colliders)
        {
            c.IsTrigger = true;
        }
    }

    protected override void OnUpdate()
    {
        delayTime += Time.DeltaTime;
        if (delayTime <= SoftSeconds)
        {
            return;
        }

        foreach (var c in colliders)
        {
            if (c.Alive())
            {
                c.IsTrigger = false;
            }
        }

        Enabled = false;
    }
}
