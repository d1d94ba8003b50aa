using Handful.Engine.Core;

namespace Handful.Game.Levels.Character.Devices;

/// <summary>A holder that slides back and forth along its local x between two stops.</summary>
public sealed class Level5HolderMove : Component
{
    public float moveSpeed = 5f;
    public int numberFlag = 1;
    public float leftLocalPositionX = 2f;
    public float rightLocalPositionX = -2f;

    protected override void OnUpdate()
    {
        var p = Transform.LocalPosition;
        p.X += moveSpeed * numberFlag * Time.DeltaTime;
        Transform.LocalPosition = p;
        if (p.X > leftLocalPositionX)
        {
            numberFlag = -1;
        }

        if (p.X < rightLocalPositionX)
        {
            numberFlag = 1;
        }
    }
}
