using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Physics.Ropes;

/// <summary>
/// The body at the top of the thief's rope: held, it is pushed down and lets the thief descend;
/// let go, it falls back on gravity with little drag; once the diamond is taken it pulls hard and
/// the thief's hand grows heavy with the prize.
/// </summary>
public sealed class RopeHolder : Component
{
    public const float CarryMass = 20f;
    public const float HeldDrag = 3f;
    public const float LooseDrag = 1f;

    public float force = 100f;
    public MoveIK? move;
    public Rigidbody? _rigidbody;
    public Rigidbody? controllerRigidbody;
    public DiamondTouch? touch;
    public ThiefHandController? controller;

    protected override void OnStart()
    {
        move ??= World.FindObjectOfType<MoveIK>();
        _rigidbody ??= GetComponent<Rigidbody>();
        controller ??= World.FindObjectOfType<ThiefHandController>();
        controllerRigidbody ??= controller?.GetComponent<Rigidbody>();
        touch ??= World.FindObjectOfType<DiamondTouch>();
    }

    protected override void OnUpdate()
    {
        if (_rigidbody == null)
        {
            return;
        }

        var push = new Vector3(0f, -force, 0f);
        if (touch != null && touch.touched)
        {
            _rigidbody.AddForce(push);
            if (controllerRigidbody != null)
            {
                controllerRigidbody.Mass = CarryMass;
            }
        }
        else if (move != null && move.isCatch)
        {
            _rigidbody.AddForce(push);
            _rigidbody.UseGravity = false;
            _rigidbody.Drag = HeldDrag;
        }
        else
        {
            _rigidbody.UseGravity = true;
            _rigidbody.Drag = LooseDrag;
        }
    }
}
