using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Cooking;

/// <summary>A pan's rim: passed through for its first second, so it settles round what already lies in the pan, then solid.</summary>
public sealed class PanCube : Component
{
    public const float SolidAfter = 1f;

    public Collider? _collider;
    private float delayTime;

    protected override void OnCreate()
    {
        _collider = GetComponent<Collider>();
        if (_collider != null)
        {
            _collider.IsTrigger = true;
        }
    }

    protected override void OnUpdate()
    {
        if (_collider == null || !_collider.IsTrigger)
        {
            return;
        }

        delayTime += Time.DeltaTime;
        if (delayTime > SolidAfter)
        {
            _collider.IsTrigger = false;
        }
    }
}
