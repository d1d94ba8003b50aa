using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Levels.Physics.Smashing;

/// <summary>A broken piece that has had its moment: after a wait it shrinks to nothing and is gone, so debris never piles up.</summary>
public sealed class ShrinkAway : Component
{
    public float waitSeconds = 0.5f;
    public float shrinkSeconds = 1f;

    protected override void OnStart() => Invoke(Shrink, waitSeconds);

    private void Shrink() =>
        Transform.ScaleTo(0f, shrinkSeconds).SetLink(GameObject).OnComplete(() => Destroy(GameObject));
}
