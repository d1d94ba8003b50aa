using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>Lowers a seated figure onto the chair once the chair has taken him, so he is seen sitting, not standing against it.</summary>
public sealed class SitDown : Component
{
    public const float Seconds = 0.5f;

    public ChairTrigger? chair;
    public float drop = 0.38f;
    private bool sat;

    protected override void OnUpdate()
    {
        if (sat || chair is not { Counter: > 0 })
        {
            return;
        }

        sat = true;
        Transform.LocalMoveYTo(Transform.LocalPosition.Y - drop, Seconds);
    }
}
