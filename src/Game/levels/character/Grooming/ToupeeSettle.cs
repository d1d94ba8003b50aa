using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>
/// Once the toupee has caught on the head, it slides into place flat on the crown, so however it
/// swung in, it ends up sitting where a toupee sits.
/// </summary>
public sealed class ToupeeSettle : Component
{
    public const float Seconds = 0.35f;

    public ToupeeTrigger? trigger;

    /// <summary>The top of the head, in the head's own space; the toupee's parent once it has landed.</summary>
    public Vector3 crown;

    public bool settled;

    protected override void OnUpdate()
    {
        if (settled || trigger is not { IsEnd: true } || trigger.toupee is not { } toupee)
        {
            return;
        }

        settled = true;
        toupee.LocalMoveTo(crown, Seconds).SetEase(Ease.OutBack).SetLink(GameObject);
        toupee.LocalRotateTo(Vector3.Zero, Seconds).SetLink(GameObject);
    }
}
