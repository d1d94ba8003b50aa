using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Levels.Physics.Laser;

/// <summary>A sliding beam: it glides to the far end of its path and back at an even pace, for as long as the level lasts.</summary>
public sealed class RedLineMove : Component
{
    public const float LegSeconds = 2f;

    public Transform? moveTransform;
    public Transform? originTransform;
    public Vector3 originV3;

    protected override void OnStart()
    {
        originTransform = Transform;
        originV3 = Transform.Position;
        if (moveTransform == null)
        {
            return;
        }

        Tweens.Sequence()
            .Append(Transform.MoveTo(moveTransform.Position, LegSeconds).SetEase(Ease.Linear))
            .Append(Transform.MoveTo(originV3, LegSeconds).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetLink(GameObject);
    }
}
