using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Levels.Kit;

/// <summary>A hand that chases the drag handle itself, without the arm: it turns toward the handle and closes in each physics step.</summary>
public sealed class ThiefHandController : Component
{
    public MoveIK? move;
    public Transform? hand;

    protected override void OnCreate()
    {
        move = World.FindObjectOfType<MoveIK>();
        hand = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
    }

    protected override void OnPhysicsStep()
    {
        if (move == null || !move.isCatch)
        {
            return;
        }

        var target = move.Transform.Position;
        var position = Transform.Position;
        if ((target - position).Length() <= 0.05f)
        {
            return;
        }

        if (hand != null)
        {
            hand.Rotation = EulerMath.LookRotation(target - position, Vector3.UnitY);
        }

        Transform.Position = position + (target - position) * MathF.Min(1f, Time.DeltaTime * 10f);
    }
}
