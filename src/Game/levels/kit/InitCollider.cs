using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// Lets everything pass through its object's colliders for the first second of the scene, so
/// what starts overlapping them can settle, then gives each collider back the trigger flag the
/// scene set on it.
/// </summary>
public sealed class InitCollider : Component
{
    public const float PassSeconds = 1f;

    public Collider[] _colliders = Array.Empty<Collider>();
    public bool[] collidersIsTrigger = Array.Empty<bool>();
    public float delayTime;
    public bool isChange;

    protected override void OnCreate()
    {
        _colliders = GetComponents<Collider>().ToArray();
        collidersIsTrigger = new bool[_colliders.Length];
        for (int i = 0; i < _colliders.Length; i++)
        {
            collidersIsTrigger[i] = _colliders[i].IsTrigger;
            _colliders[i].IsTrigger = true;
        }
    }

    protected override void OnUpdate()
    {
        if (delayTime > PassSeconds && !isChange)
        {
            isChange = true;
            for (int i = 0; i < _colliders.Length; i++)
            {
                if (_colliders[i].Alive())
                {
                    _colliders[i].IsTrigger = collidersIsTrigger[i];
                }
            }
        }

        delayTime += Time.DeltaTime;
    }
}
