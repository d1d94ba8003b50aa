using Handful.Engine.Core;

namespace Handful.Game.Levels.Physics.Laser;

/// <summary>A beam carried by something that moves (the guard's head): it takes that thing's place and turn each frame.</summary>
public sealed class RedLineFollow : Component
{
    public GameObject? followTarget;

    protected override void OnUpdate()
    {
        if (followTarget == null)
        {
            return;
        }

        Transform.Position = followTarget.Transform.Position;
        Transform.Rotation = followTarget.Transform.Rotation;
    }
}
