using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// A hand that swings back to where it started whenever the player lets go: the drag handle is
/// kept at its starting place while it is not held. Each grab then starts from the same place and
/// the same depth, so a stroke repeated is the same stroke.
/// </summary>
public sealed class HandHome : Component
{
    public MoveIK? handle;
    public Vector3 home;
    public bool isHomed;

    protected override void OnStart()
    {
        if (handle != null && !isHomed)
        {
            home = handle.Transform.Position;
            isHomed = true;
        }
    }

    protected override void OnLateUpdate()
    {
        if (handle != null && isHomed && !handle.isCatch)
        {
            handle.Transform.Position = home;
        }
    }
}
