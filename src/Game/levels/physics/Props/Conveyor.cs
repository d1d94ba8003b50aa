using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Physics.Props;

/// <summary>
/// A belt that stays where it is while what rests on it is carried. Each step the belt's body is
/// set back by the distance to travel and then moved to its place, so friction takes the load
/// along by that distance while the belt itself never goes anywhere.
/// </summary>
public sealed class Conveyor : Component, IConveyorDrag
{
    public float DragSpeed;
    public Rigidbody? rb;

    /// <summary>
    /// Where the belt rests. Kept from the start rather than read each step: a pull and the
    /// belt's own run in one step would otherwise take the other's shifted position for home,
    /// and the belt would creep off its table.
    /// </summary>
    private Vector3 home;

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>();
        home = rb?.Position ?? Transform.Position;
    }

    protected override void OnPhysicsStep()
    {
        if (DragSpeed != 0f)
        {
            Shift(-Transform.Forward * DragSpeed * Time.FixedDeltaTime);
        }
    }

    public void DoDragMove(float distance) => Shift(Vector3.Normalize(Transform.Forward) * distance);

    private void Shift(Vector3 by)
    {
        if (rb == null)
        {
            return;
        }

        rb.Position = home + by;
        rb.MovePosition(home);
    }
}
