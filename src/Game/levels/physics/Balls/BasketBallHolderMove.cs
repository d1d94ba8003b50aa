using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Levels.Physics.Balls;

/// <summary>
/// A hoop that travels its path for ever: from where it stands through each point in turn, in
/// straight lines at an even speed, one lap every <see cref="moveSpeed"/> seconds, then from the
/// start again. A path whose last point is the start closes into a loop.
/// </summary>
public sealed class BasketBallHolderMove : Component
{
    public Transform[] movePaths = Array.Empty<Transform>();
    public float moveSpeed;

    protected override void OnStart()
    {
        var points = new List<Vector3>(movePaths.Length);
        foreach (var point in movePaths)
        {
            if (point != null)
            {
                points.Add(point.Position);
            }
        }

        if (points.Count == 0 || moveSpeed <= 0f)
        {
            return;
        }

        Transform.PathTo(points, moveSpeed).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetLink(GameObject);
    }
}
