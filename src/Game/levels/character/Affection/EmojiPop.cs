using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Levels.Character.Affection;

/// <summary>
/// A spawned reaction emoji: it pops out of where it was spawned in a random upward direction,
/// spins, shrinks away and removes itself, so a burst of them never piles up.
/// </summary>
public sealed class EmojiPop : Component
{
    public float distance = 0.35f;
    public float seconds = 0.8f;

    protected override void OnStart()
    {
        var way = new Vector3(Rng.Range(-1f, 1f), Rng.Range(0.6f, 1.2f), Rng.Range(-1f, 1f));
        var start = Transform.LocalScale;
        Transform.LocalScale = start * 0.3f;
        Transform.ScaleTo(start, seconds * 0.3f).OnComplete(() => Transform.ScaleTo(Vector3.Zero, seconds * 0.7f));
        Transform.MoveTo(Transform.Position + Vector3.Normalize(way) * distance, seconds);
        Transform.LocalRotateBy(new Vector3(0f, 0f, Rng.Range(-180f, 180f)), seconds);
        Destroy(GameObject, seconds + 0.05f);
    }
}
