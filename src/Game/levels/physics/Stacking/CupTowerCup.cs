using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Stacking;

/// <summary>
/// A cup that waits where it was put for <see cref="initTime"/> seconds, passed through and
/// held still, then drops as a solid body. Catching it with the hand after that wins.
/// </summary>
public sealed class CupTowerCup : Component
{
    public const float WinDelay = 2f;

    public Collider? _collider;
    public Rigidbody? _rigid;
    public float initTime = 2f;

    protected override void OnCreate()
    {
        _collider = GetComponent<Collider>();
        _rigid = GetComponent<Rigidbody>();
        if (_collider != null)
        {
            _collider.IsTrigger = true;
        }

        if (_rigid != null)
        {
            _rigid.IsKinematic = true;
            _rigid.UseGravity = false;
        }
    }

    protected override void OnUpdate()
    {
        if (initTime >= 0f)
        {
            initTime -= Time.DeltaTime;
            if (initTime >= 0f)
            {
                return;
            }
        }

        if (_rigid is { IsKinematic: true })
        {
            _rigid.IsKinematic = false;
            _rigid.UseGravity = true;
        }

        if (_collider is { IsTrigger: true })
        {
            _collider.IsTrigger = false;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name == GameNames.Hand && initTime <= 0f)
        {
            MainCamera.INSTANCE?.Win(WinDelay);
        }
    }
}
