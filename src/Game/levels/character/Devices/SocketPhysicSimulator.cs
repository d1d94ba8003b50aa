using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Devices;

/// <summary>
/// A plug sitting in a wall socket, its appliance running ("Er"). Pulled out of the socket, it
/// switches the appliance off ("Un"), gets a kick back out along its own axis, and the level is won.
/// </summary>
public sealed class SocketPhysicSimulator : Component
{
    public const string SocketName = "SockettekcoS";
    public const string RunningTrigger = "Er";
    public const string OffTrigger = "Un";
    public const float Kick = -50f;
    public const float WinDelay = 2f;

    public Animator? _animator;
    public Rigidbody? _rigidbody;
    private bool isEnd;

    public bool IsEnd => isEnd;

    protected override void OnCreate()
    {
        _animator ??= GetComponent<Animator>();
        _rigidbody ??= GetComponent<Rigidbody>();
        _animator?.SetTrigger(RunningTrigger);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (isEnd || other.Name != SocketName)
        {
            return;
        }

        isEnd = true;
        _animator?.SetTrigger(OffTrigger);
        if (_rigidbody != null)
        {
            // Its up as the world sees it, pushed along as if it were in its own axes.
            var up = Transform.TransformDirection(System.Numerics.Vector3.UnitY);
            _rigidbody.AddRelativeForce(up * Kick, ForceMode.Impulse);
        }

        MainCamera.INSTANCE?.Win(WinDelay);
    }
}
