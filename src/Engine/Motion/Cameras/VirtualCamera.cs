using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// A camera rig: a pose (its own transform), a priority, optional follow and look-at targets,
/// and a lens (vertical field of view, degrees). With a follow target the rig's object moves to the
/// target plus <see cref="FollowOffset"/>; with a look-at target it turns to face it. Among the
/// enabled rigs the highest priority is live (on a tie, the one enabled last), unless a timeline shot
/// picks one.
/// </summary>
public sealed class VirtualCamera : Component
{
    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    /// <summary>World offset from the follow target.</summary>
    public Vector3 FollowOffset { get; set; }

    public Transform? LookAt { get; set; }

    public float FieldOfView { get; set; } = 60f;

    internal long EnabledOrder { get; private set; }

    public bool IsLive => Context.FindSystem<CameraRigSystem>()?.Live == this;

    protected internal override void OnEnabled()
    {
        var rigs = Context.GetSystem<CameraRigSystem>();
        EnabledOrder = rigs.NextOrder();
        rigs.Add(this);
    }

    protected internal override void OnDisabled() => Context.GetSystem<CameraRigSystem>().Remove(this);

    /// <summary>Moves the rig's own object after its targets; the brain reads the pose from it.</summary>
    internal void UpdateRig()
    {
        if (Follow.Alive())
        {
            Transform.Position = Follow!.Position + FollowOffset;
        }

        if (LookAt.Alive())
        {
            var dir = LookAt!.Position - Transform.Position;
            if (dir.LengthSquared() > 1e-10f)
            {
                Transform.Rotation = EulerMath.LookRotation(dir, Vector3.UnitY);
            }
        }
    }
}
